using Catwalk.Engine;

namespace Catwalk.Game.App;

/// <summary>Caps the frame rate of the main scene.</summary>
public class LitmitFps : ViewComponent
{
    public int targetFrameRate = 60;

    protected override void Start()
    {
        Time.VSyncCount = 0;
        Time.TargetFrameRate = targetFrameRate;
    }
}
