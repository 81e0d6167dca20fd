/*
 * Builds the offer board: a message, a panel with the coin gift, a video pill and a close mark.
 * txtRewardCoin starts empty and gets its figure in OnInit, which skips a null label, so the
 * layout must be built before that.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

public partial class PopupNotEnoughCoin
{
    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(860, 1000), new Vector2(0, 20));
        PopupLayout.Title(b, "Need coins?");
        PopupLayout.CloseMark(b, "btnClose", OnBtnCloseClick);
        PopupLayout.Body(b, "txtMess", "You are a little short of coins.\nWatch a video for a gift:", new Vector2(740, 150), new Vector2(0, 270));

        var pile = UiBuild.Rect(b, "gift", UiBuild.Center, new Vector2(520, 170), new Vector2(0, 40));
        UiBuild.Image(pile, "ui/panel_inset", Color.White, sliced: true, raycast: false);
        PopupLayout.Icon(pile, "icon", PopupLayout.IconCoin, new Vector2(0f, 0.5f), new Vector2(130, 130), new Vector2(100, 0));
        txtRewardCoin = UiBuild.Label(pile, "txtRewardCoin", "", 84, UiKit.Plum, UiBuild.Center, new Vector2(320, 120), new Vector2(60, 0));
        txtRewardCoin.AutoShrink = true;

        // At a height of 150 the icon is 93 wide, which leaves the caption 540 - 93 - 90 = 357.
        PopupLayout.IconPill(b, "btnGetCoin", "Get coins", UiKit.ButtonMint, PopupLayout.IconVideo, UiBuild.Bottom, new Vector2(540, 150), new Vector2(0, 140), OnBtnGetCoinClick);
    }
}
