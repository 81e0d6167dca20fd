using Catwalk.Engine;

namespace Catwalk.Game.App.Effects;

/// <summary>A two-state picture: one object for on, one for off.</summary>
public class ToggleController : ViewComponent
{
    public SceneObject? goOn;
    public SceneObject? goOff;

    public void ChangeState(bool isOn)
    {
        goOn?.SetActive(isOn);
        goOff?.SetActive(!isOn);
    }
}
