namespace Catwalk.Engine.Tests.Audio;

/// <summary>Runs an action once, in its first Update: stands for game code acting mid-frame.</summary>
public sealed class UpdateHook : ViewComponent
{
    public Action? Once;

    protected override void Update()
    {
        var a = Once;
        Once = null;
        a?.Invoke();
    }
}
