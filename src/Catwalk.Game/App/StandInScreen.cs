using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.Data;

namespace Catwalk.Game.App;

/// <summary>A screen whose real content is still to come: it shows its own name and a way home.</summary>
public abstract class StandInScreen : ScreenBase
{
    public override void BuildLayout()
    {
        UiBuild.Image(SceneObject, null, UiKit.Cream);
        UiBuild.Label(SceneObject, "txtTitle", GetName(), 72, UiKit.Plum, UiBuild.Top, new Vector2(980, 140), new Vector2(0, -260));
        UiBuild.Label(SceneObject, "txtSoon", "Coming soon", 44, UiKit.Lilac, UiBuild.Top, new Vector2(900, 80), new Vector2(0, -380), bold: false);
        if (GetName() != "ScreenStart")
            UiBuild.PillButton(SceneObject, "btnHome", "Home", UiKit.ButtonPink, UiBuild.Bottom, new Vector2(420, 150), new Vector2(0, 220), OnBtnHomeClick);
    }

    protected void OnBtnHomeClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        OnHide();
        UIManager.Instance.ShowScreen("ScreenStart");
    }
}
