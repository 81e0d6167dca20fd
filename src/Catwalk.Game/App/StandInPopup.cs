using System.Numerics;
using Catwalk.Engine;

namespace Catwalk.Game.App;

/// <summary>A popup whose real content is still to come: a board with its name and a close button.</summary>
public abstract class StandInPopup : PopupBase
{
    public override void BuildLayout()
    {
        UiBuild.Image(SceneObject, null, UiKit.Dim);
        var b = UiBuild.Rect(SceneObject, BoardName, UiBuild.Center, new Vector2(860, 640), Vector2.Zero);
        board = b;
        UiBuild.Image(b, UiKit.PopupFrame, Engine.Color.White, sliced: true);
        UiBuild.Label(b, "txtTitle", GetName(), 56, UiKit.Plum, UiBuild.Top, new Vector2(780, 100), new Vector2(0, -110));
        UiBuild.Label(b, "txtSoon", "Coming soon", 40, UiKit.Lilac, UiBuild.Center, new Vector2(780, 80), new Vector2(0, 20), bold: false);
        UiBuild.PillButton(b, "btnClose", "Close", UiKit.ButtonLilac, UiBuild.Bottom, new Vector2(380, 140), new Vector2(0, 120), OnBtnCloseClick);
    }

    protected void OnBtnCloseClick()
    {
        if (!IsBoardSettled) return;
        ButtonFeedback.Play();
        OnHide();
    }
}
