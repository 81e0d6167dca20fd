namespace Catwalk.Engine.Storage;

/// <summary>The persistent key-value store (preferences.json in the data folder).</summary>
public sealed class PreferenceStore
{
    public PreferenceStore(string folder, Diagnostics.Log log)
    {
        Folder = folder;
        _ = log;
    }

    public string Folder { get; }
}
