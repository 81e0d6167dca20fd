namespace Catwalk.Game.Data;

/// <summary>Difficulty of a rhythm song.</summary>
public enum typeLevel
{
    Easy = 0,
    Hard = 1,
}
