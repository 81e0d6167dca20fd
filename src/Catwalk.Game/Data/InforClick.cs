using System.Text.Json.Serialization;

namespace Catwalk.Game.Data;

/// <summary>One note of a rhythm chart, in seconds from the start of the song.</summary>
[Serializable]
public class InforClick
{
    public float _idTime;
    public float _longTime;

    [JsonIgnore]
    public float idTime
    {
        get => _idTime;
        set => _idTime = value;
    }

    [JsonIgnore]
    public float longTime
    {
        get => _longTime;
        set => _longTime = value;
    }
}
