using Catwalk.Engine.Audio;

namespace Catwalk.Game.App;

/// <summary>Pooled looping and one-off effect channels, copied from a template source.</summary>
public sealed class AudioSourcePool(AudioSource template) : PoolPolling<AudioSource>(template)
{
    protected override bool IsActive(AudioSource item) => item.IsPlaying;
}
