using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Catwalk.Game.Data;

/// <summary>Writes a list of looks: a save copy's <see cref="AlbumRows"/> from its flat rows, any
/// other list look by look as the serializer would. Used only to write save copies.</summary>
internal sealed class AlbumRowsConverter : JsonConverter<List<SavedCharacterItemData>>
{
    public override List<SavedCharacterItemData>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("save copies are only written");

    public override void Write(Utf8JsonWriter writer, List<SavedCharacterItemData> value, JsonSerializerOptions options)
    {
        if (value is AlbumRows rows)
        {
            rows.Rows.WriteJson(writer);
            return;
        }
        var look = (JsonTypeInfo<SavedCharacterItemData>)options.GetTypeInfo(typeof(SavedCharacterItemData));
        writer.WriteStartArray();
        foreach (var item in value)
        {
            if (item == null) writer.WriteNullValue();
            else JsonSerializer.Serialize(writer, item, look);
        }
        writer.WriteEndArray();
    }
}
