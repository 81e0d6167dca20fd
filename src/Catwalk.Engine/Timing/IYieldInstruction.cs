namespace Catwalk.Engine.Timing;

/// <summary>Something a timed sequence can yield; it resumes once KeepWaiting turns false.
/// Yielding null waits one frame; yielding a Coroutine or IEnumerator waits for it to finish.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting(GameTime time);
}
