/*
 * Turns a text resource into a plain JSON string and back, keeping only its path, so edited text
 * is not saved through it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Catwalk.Game.Data;

/// <summary>A text resource is written as its path; the catalogue reads the text afterwards.</summary>
internal sealed class TextResourceConverter : JsonConverter<TextResource>
{
    public override TextResource? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("a text resource is written as its path, a string");
        // Only the name is known here; text stays empty until it is set afterwards.
        return new TextResource(reader.GetString()!);
    }

    public override void Write(Utf8JsonWriter writer, TextResource value, JsonSerializerOptions options) => writer.WriteStringValue(value.name);
}
