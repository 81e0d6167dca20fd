using Catwalk.Game.Data;
using Catwalk.Engine.Audio;
using Catwalk.Engine.Audio.Synth;

namespace Catwalk.Game.App;

/// <summary>The sound asset: identifiers mapped to clips. Clips come from the sound bank by the
/// identifier's name, so one that has not finished rendering is simply missing for now.</summary>
public sealed class AudioAsset
{
    public AudioData[] audioDataSet = [];
    private readonly Dictionary<AudioType, AudioData> dic = new();

    /// <summary>Where entries without a clip of their own look, by the identifier's name.</summary>
    public SoundBank? Bank { get; set; }

    /// <summary>An entry for every identifier, all served by the bank.</summary>
    public static AudioAsset ForBank(SoundBank bank) => new()
    {
        Bank = bank,
        audioDataSet = Enum.GetValues<AudioType>().Select(t => new AudioData { audioType = t }).ToArray(),
    };

    /// <summary>Builds the map; of two entries for one identifier the first is kept.</summary>
    public void InitDic()
    {
        dic.Clear();
        foreach (var d in audioDataSet) dic.TryAdd(d.audioType, d);
    }

    public AudioClip? GetClip(AudioType type)
    {
        if (!dic.TryGetValue(type, out var d)) return null;
        return d.audioClip ?? Bank?.Get(type.ToString());
    }
}
