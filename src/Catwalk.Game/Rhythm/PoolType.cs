namespace Catwalk.Game.Rhythm;

/// <summary>What a pool holds.</summary>
public enum PoolType
{
    Break = 0,
    BreakCheck = 1,
    EFMusic = 2,
}
