namespace Catwalk.Engine.Timing;

/// <summary>Waits frame by frame until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting(GameTime time) => !condition();
}
