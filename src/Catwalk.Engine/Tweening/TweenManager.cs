namespace Catwalk.Engine.Tweening;

/// <summary>Runs every live tween once per frame.</summary>
public sealed class TweenManager
{
    internal TweenManager(GameHost host) => Host = host;

    internal GameHost Host { get; }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _ = deltaTime;
        _ = unscaledDeltaTime;
    }
}
