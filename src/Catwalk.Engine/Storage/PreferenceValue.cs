using System.Buffers;

namespace Catwalk.Engine.Storage;

/// <summary>One stored value: a string (Text set), an int (Text null), or a string the writer is
/// still to encode (Pending set: it writes the text's UTF-8 bytes; read it through the store,
/// which resolves it).</summary>
internal readonly record struct PreferenceValue(string? Text, int Number, Action<IBufferWriter<byte>>? Pending = null)
{
    public static PreferenceValue Of(string text) => new(text, 0);
    public static PreferenceValue Of(int number) => new(null, number);
    public static PreferenceValue Later(Action<IBufferWriter<byte>> utf8) => new("", 0, utf8);

    /// <summary>The text of a pending value, made here.</summary>
    public static string Resolve(Action<IBufferWriter<byte>> utf8)
    {
        var bytes = new ArrayBufferWriter<byte>();
        utf8(bytes);
        return System.Text.Encoding.UTF8.GetString(bytes.WrittenSpan);
    }
}
