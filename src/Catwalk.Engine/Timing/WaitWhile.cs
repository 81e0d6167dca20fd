namespace Catwalk.Engine.Timing;

/// <summary>Waits frame by frame while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting(GameTime time) => condition();
}
