namespace Catwalk.Engine.Storage;

/// <summary>One stored value: a string (Text set) or an int (Text null).</summary>
internal readonly record struct PreferenceValue(string? Text, int Number)
{
    public static PreferenceValue Of(string text) => new(text, 0);
    public static PreferenceValue Of(int number) => new(null, number);
}
