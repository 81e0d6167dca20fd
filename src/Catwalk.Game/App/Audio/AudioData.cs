using Catwalk.Game.Data;
using Catwalk.Engine.Audio;

namespace Catwalk.Game.App;

/// <summary>One entry of the sound asset: an identifier and its clip.</summary>
public sealed class AudioData
{
    public AudioType audioType;
    /// <summary>Null while the clip is still being rendered; the asset then asks the sound bank.</summary>
    public AudioClip? audioClip;
}
