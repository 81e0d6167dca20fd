using Catwalk.Engine;
using Catwalk.Engine.Particles;

namespace Catwalk.Game.DressUp;

/// <summary>The sparkle bursts that greet a delivered item: one on the menu, one on the body.</summary>
public class EquipSparkController : ViewComponent
{
    public ParticleSystem? fxMenu;
    public ParticleSystem? fxBody;

    public void ShowMenuEffect(SceneObject? tfMenu)
    {
        if (fxMenu == null || tfMenu == null) return;
        fxMenu.SceneObject.WorldPosition = tfMenu.WorldPosition;
        fxMenu.SceneObject.SetActive(true);
        fxMenu.Play();
    }

    public void HideEffect()
    {
        fxMenu?.SceneObject.SetActive(false);
        fxBody?.SceneObject.SetActive(false);
    }
}
