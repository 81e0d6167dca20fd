using System.Numerics;
using Catwalk.Engine;

namespace Catwalk.Game.App;

/// <summary>A screen whose real content is still to come: the styled "coming soon" card and a way home.</summary>
public abstract class StandInScreen : ScreenBase
{
    public override void BuildLayout()
    {
        UiBuild.Image(SceneObject, "backgrounds/bg_1", Color.White);
        UiBuild.Image(UiBuild.Fill(SceneObject, "veil"), null, UiKit.Dim, raycast: false);
        var card = UiBuild.Rect(SceneObject, "card", UiBuild.Center, ComingSoonCard.Size, new Vector2(0, 40));
        ComingSoonCard.Fill(card, GetName());
        // Beneath the card, where the screens keep their way home.
        UiBuild.PillButton(SceneObject, "btnHome", "Home", UiKit.ButtonPink, UiBuild.Bottom, new Vector2(420, 150), new Vector2(0, 260), OnBtnHomeClick);
    }

    protected void OnBtnHomeClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        OnHide();
        UIManager.Instance.ShowScreen("ScreenStart");
    }
}
