using Catwalk.Engine.Audio;
using Catwalk.Engine.Audio.Synth;

namespace Catwalk.Engine.Tests.Audio.Synth;

/// <summary>Renders the whole authored bank once for every test that looks at the sound itself.</summary>
public sealed class RenderedBankFixture
{
    public RenderedBankFixture()
    {
        Songs = SoundBank.ReadSongs(AudioContent.Folder).ToDictionary(s => s.Name);
        var clips = new System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip>();
        Parallel.ForEach(Songs.Values, s => clips[s.Name] = SongRenderer.Render(s));
        Clips = clips.ToDictionary(kv => kv.Key, kv => kv.Value);
    }

    public IReadOnlyDictionary<string, Song> Songs { get; }
    public IReadOnlyDictionary<string, AudioClip> Clips { get; }
}
