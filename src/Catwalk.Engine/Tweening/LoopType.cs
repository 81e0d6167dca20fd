namespace Catwalk.Engine.Tweening;

/// <summary>How a looping tween begins its next cycle.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play forward again.</summary>
    Restart,
    /// <summary>Play the cycle backwards, then forwards, alternating.</summary>
    Yoyo,
}
