namespace Catwalk.Engine.Services;

/// <summary>A clipboard of our own, for hosts without a desktop (and for tests).</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string text) => this.text = text ?? "";
}
