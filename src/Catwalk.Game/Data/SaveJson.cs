using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Catwalk.Game.Data;

/// <summary>
/// The JSON rules of every record written as text: public fields as keys in declaration order,
/// enumerations as their numbers, compact, and the stored value as Base64 of UTF-8.
/// </summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        // Names in other alphabets stay readable text; the value is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // The save record by its compiled metadata; anything else (rhythm charts, the level list) by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SaveJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Parses a record; throws <see cref="JsonException"/> on malformed text.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>JSON, then UTF-8, then standard Base64.</summary>
    public static string Encode<T>(T record) => Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(record, Options));

    [ThreadStatic] private static System.Buffers.ArrayBufferWriter<byte>? jsonScratch;

    /// <summary>The same text as <see cref="Encode{T}"/>, written as UTF-8 bytes into <paramref name="output"/>
    /// through a reused buffer of this thread: no new string or array for a big record.</summary>
    public static void EncodeTo<T>(T record, System.Buffers.IBufferWriter<byte> output) => EncodeTo(record, output, Options);

    // A save copy's album is written from its flat rows (AlbumRows); everything else as Options writes it.
    private static readonly JsonSerializerOptions CopyOptions = new(Options) { Converters = { new AlbumRowsConverter() } };

    /// <summary>A save copy (see <see cref="DataSaveUser.TakeSaveCopy"/>) encoded as its record would be.</summary>
    internal static void EncodeCopyTo(DataSaveUser copy, System.Buffers.IBufferWriter<byte> output) => EncodeTo(copy, output, CopyOptions);

    // One writer per thread, reset for each record: the writer thread makes no new one a save.
    [ThreadStatic] private static Utf8JsonWriter? jsonWriter;

    private static void EncodeTo<T>(T record, System.Buffers.IBufferWriter<byte> output, JsonSerializerOptions options)
    {
        var json = jsonScratch ??= new System.Buffers.ArrayBufferWriter<byte>();
        json.ResetWrittenCount();
        var writer = jsonWriter ??= new Utf8JsonWriter(json, new JsonWriterOptions { Encoder = Options.Encoder, Indented = Options.WriteIndented });
        writer.Reset(json);
        JsonSerializer.Serialize(writer, record, options);
        writer.Flush();
        var bytes = json.WrittenSpan;
        var target = output.GetSpan(System.Buffers.Text.Base64.GetMaxEncodedToUtf8Length(bytes.Length));
        System.Buffers.Text.Base64.EncodeToUtf8(bytes, target, out _, out int written);
        output.Advance(written);
    }

    /// <summary>The JSON text inside a stored value; throws <see cref="FormatException"/> when it is not Base64 of UTF-8.</summary>
    public static string DecodeText(string stored)
    {
        var bytes = Convert.FromBase64String(stored);
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
    }
}
