using System.Numerics;
using Catwalk.Engine;

namespace Catwalk.Game.App;

/// <summary>A popup whose real content is still to come: the styled "coming soon" card that pops and closes.</summary>
public abstract class StandInPopup : PopupBase
{
    public override void BuildLayout()
    {
        UiBuild.Image(SceneObject, null, UiKit.Dim);
        var b = UiBuild.Rect(SceneObject, BoardName, UiBuild.Center, ComingSoonCard.Size, Vector2.Zero);
        board = b;
        ComingSoonCard.Fill(b, GetName(), "OK", OnBtnCloseClick);
    }

    protected void OnBtnCloseClick()
    {
        if (!IsBoardSettled) return;
        ButtonFeedback.Play();
        OnHide();
    }
}
