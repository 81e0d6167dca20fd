namespace Catwalk.Game.Rhythm;

/// <summary>The player's progress on one song; stars and best score only ever rise.</summary>
[Serializable]
public class InforLevel
{
    public int Pice;
    public int Star;
    public int BestScore;
    public int MaxScore;
}
