namespace Catwalk.Engine.Storage;

/// <summary>One stored value: a string (Text set), an int (Text null), or a string the writer is
/// still to encode (Pending set; read it through the store, which resolves it).</summary>
internal readonly record struct PreferenceValue(string? Text, int Number, Lazy<string>? Pending = null)
{
    public static PreferenceValue Of(string text) => new(text, 0);
    public static PreferenceValue Of(int number) => new(null, number);
    public static PreferenceValue Later(Lazy<string> text) => new("", 0, text);
}
