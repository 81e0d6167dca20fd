namespace Catwalk.Game.Data;

/// <summary>One dance of a dance set and the song it is danced to.</summary>
[Serializable]
public class DanceAnimData
{
    public int index;
    public string animName = "";
    public bool isLock;
    public AudioType songToPlay;
}
