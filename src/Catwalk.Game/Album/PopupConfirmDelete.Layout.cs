/*
 * Builds the delete question's board: a trash badge, the warning text and two pills whose click
 * handlers in the other half of the class carry the answer, so nothing is deleted from here.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Album;

public partial class PopupConfirmDelete
{
    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(860, 840), new Vector2(0, 20));
        PopupLayout.Title(b, "Delete?");

        var badge = UiBuild.Rect(b, "badge", UiBuild.Center, new Vector2(200, 212), new Vector2(0, 200));
        UiBuild.Image(badge, "ui/btn_round_pink", Color.White, raycast: false).PreserveAspect = true;
        PopupLayout.Icon(badge, "icon", "icons/icon_trash", UiBuild.Center, new Vector2(120, 120), new Vector2(0, 8));
        PopupLayout.Body(b, "txtMess", "Take this look out of your album? It cannot come back.", new Vector2(720, 150), new Vector2(0, 10));

        // The name has to match the entry that MainButtons returns. Centres at 190 and -190 with
        // 340-wide pills leave a gap of 40.
        PopupLayout.IconPill(b, "btnDelete", "Delete", UiKit.ButtonPink, "icons/icon_trash", UiBuild.Bottom, new Vector2(340, 150), new Vector2(190, 130), OnBtnDeleteClick);
        UiBuild.PillButton(b, "btnKeep", "Keep", UiKit.ButtonMint, UiBuild.Bottom, new Vector2(340, 150), new Vector2(-190, 130), OnBtnKeepClick);
    }
}
