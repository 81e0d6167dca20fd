/*
 * Lays out the leave question as a titled board with a home badge, a message and two buttons,
 * where Leave runs the caller's action through OnBtnConfirmClick and Stay just hides through
 * OnBtnClick.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

public partial class PopupBackToHome
{
    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(860, 840), new Vector2(0, 20));
        PopupLayout.Title(b, "Leave?");

        var badge = UiBuild.Rect(b, "badge", UiBuild.Center, new Vector2(200, 212), new Vector2(0, 200));
        UiBuild.Image(badge, "ui/btn_round_sky", Color.White, raycast: false).PreserveAspect = true;
        PopupLayout.Icon(badge, "icon", "ui/icon_home", UiBuild.Center, new Vector2(120, 120), new Vector2(0, 8));
        PopupLayout.Body(b, "txtMess", "Go back home? This look will not be saved.", new Vector2(720, 150), new Vector2(0, 10));

        // At width 340 and x of 190 and -190, the buttons span 20 to 360 on each side: a gap of 40
        // between them and 70 to each edge of the 860 board.
        btnConfirm = UiBuild.PillButton(b, "btnConfirm", "Leave", UiKit.ButtonPink, UiBuild.Bottom, new Vector2(340, 150), new Vector2(190, 130), OnBtnConfirmClick);
        UiBuild.PillButton(b, "btnCancel", "Stay", UiKit.ButtonMint, UiBuild.Bottom, new Vector2(340, 150), new Vector2(-190, 130), OnBtnClick);
    }
}
