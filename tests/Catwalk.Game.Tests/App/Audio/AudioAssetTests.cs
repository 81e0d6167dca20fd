/*
 * Checks that an AudioAsset built on a SoundBank finds clips by the name of the AudioType, and
 * only once the bank has rendered them from its JSON files.
 */
using Catwalk.Engine.Audio.Synth;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.App.Audio;

public sealed class AudioAssetTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "catwalk-asset-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Bank_clips_are_found_by_the_identifier_name_once_rendered()
    {
        Directory.CreateDirectory(Path.Combine(root, "audio"));
        File.WriteAllText(Path.Combine(root, "audio", "Click.json"), """{ "length": 0.05, "tracks": [ { "notes": ["0 C6 1"] } ] }""");
        var bank = new SoundBank(Path.Combine(root, "audio"), Path.Combine(root, "cache"));
        var asset = AudioAsset.ForBank(bank);
        asset.InitDic();
        Assert.Null(asset.GetClip(AudioType.Click)); // not rendered yet: missing for this call
        bank.LoadAll();
        Assert.Equal("Click", asset.GetClip(AudioType.Click)!.Name);
        // GetCoin has no JSON file, so it stays missing even after loading.
        Assert.Null(asset.GetClip(AudioType.GetCoin));
    }

    public void Dispose()
    {
        // A folder that is missing or still in use must not fail the test.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
