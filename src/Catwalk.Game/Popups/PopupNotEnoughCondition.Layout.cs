/*
 * Builds the "Battle locked" board: a trophy badge with a lock, a message, a progress bar and two
 * pill buttons. The message, bar and figure are created empty and kept in fields, which
 * SetProgress fills later.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

public partial class PopupNotEnoughCondition
{
    private static readonly Vector2 BarSize = new(640, 60);

    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(880, 1180), new Vector2(0, 20));
        PopupLayout.Title(b, "Battle locked");
        PopupLayout.CloseMark(b, "btnClose", OnBtnCloseClick);

        var badge = UiBuild.Rect(b, "badge", UiBuild.Center, new Vector2(230, 230), new Vector2(0, 330));
        UiBuild.Image(badge, "ui/btn_round_sky", Color.White, raycast: false).PreserveAspect = true;
        PopupLayout.Icon(badge, "icon", "ui/icon_trophy", UiBuild.Center, new Vector2(140, 140), new Vector2(0, 10));
        PopupLayout.Icon(badge, "lock", "ui/icon_lock", new Vector2(1f, 0f), new Vector2(96, 96), new Vector2(-20, 30));

        txtMess = PopupLayout.Body(b, "txtMess", "", new Vector2(740, 140), new Vector2(0, 130));

        var track = UiBuild.Rect(b, "bar", UiBuild.Center, BarSize, new Vector2(0, -20));
        UiBuild.Image(track, "ui/bar_track", Color.White, sliced: true, raycast: false);
        // The fill is 16 smaller than the track both ways, 624 by 44, so a rim of 8 shows all
        // round.
        var fill = UiBuild.Rect(track, "imgProgress", UiBuild.Center, BarSize - new Vector2(16, 16), Vector2.Zero);
        imgProgress = UiBuild.Image(fill, "ui/bar_fill", Color.White, raycast: false);
        // A filled image is cut off at FillAmount instead of being resized, so progress is a
        // single number from 0 to 1.
        imgProgress.Type = ImageType.Filled;
        imgProgress.FillMethod = FillMethod.Horizontal;
        imgProgress.FillAmount = 0;
        txtProgress = UiBuild.Label(track, "txtProgress", "", 40, Color.White, UiBuild.Center, new Vector2(300, 56), new Vector2(0, 2));
        txtProgress.OutlineColor = UiKit.Plum.WithAlpha(0.7f);
        txtProgress.OutlineWidth = 3;

        UiBuild.PillButton(b, "btnDressUp", "Dress up", UiKit.ButtonPink, UiBuild.Bottom, new Vector2(560, 150), new Vector2(0, 320), OnBtnDressUpClick);
        // The pill's scene object is kept rather than the button, because OnShow and SetShowAds
        // switch the whole pill off and on.
        goBtnAds = PopupLayout.IconPill(b, "btnUnlockByAds", "Unlock now", UiKit.ButtonMint, PopupLayout.IconVideo, UiBuild.Bottom, new Vector2(560, 150), new Vector2(0, 140), OnBtnUnlockByAdsClick).SceneObject;
    }
}
