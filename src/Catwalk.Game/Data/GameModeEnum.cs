namespace Catwalk.Game.Data;

/// <summary>Mode of a round; stored and compared as its integer value.</summary>
public enum GameModeEnum
{
    None = 0,
    DressUp = 1,
    Solo = 2,
    Challenge = 3,
    Pulsefire = 4,
    Cosplay = 5,
}
