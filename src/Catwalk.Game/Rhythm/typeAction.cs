namespace Catwalk.Game.Rhythm;

/// <summary>What the chart recorder's clock is running for.</summary>
#pragma warning disable CS8981 // the name the recorder's records use
public enum typeAction
#pragma warning restore CS8981
{
    SetValues = 0,
    PlayCheck = 1,
}
