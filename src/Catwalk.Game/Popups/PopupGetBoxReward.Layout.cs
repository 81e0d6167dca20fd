/*
 * Builds the box gift board: one item cell made by PopupGetReward.BuildCell over a glow, a coin
 * badge and the Claim button. The cell and badge go into fields that GetReward fills or toggles at
 * each showing, and Claim runs OnBtnCloseClick.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

public partial class PopupGetBoxReward
{
    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(860, 1000), new Vector2(0, 20));
        PopupLayout.Title(b, "Gift!");
        PopupLayout.Body(b, "txtMess", "A surprise for your wardrobe", new Vector2(760, 80), new Vector2(0, 300), 44);

        var glow = UiBuild.Rect(b, "glow", UiBuild.Center, new Vector2(380, 380), new Vector2(0, 60));
        UiBuild.Image(glow, "ui/panel_cream", UiKit.Lemon.WithAlpha(0.45f), sliced: true, raycast: false);
        rewardUIItem = PopupGetReward.BuildCell(b, "rewardUIItem", new Vector2(0, 60));
        // Scaling the whole cell enlarges tile and icon together: 240 becomes 312, which leaves 34
        // units of the 380 glow on each side.
        rewardUIItem.SceneObject.LocalScale = new Vector3(1.3f);

        var coin = UiBuild.Rect(b, "goCoin", UiBuild.Center, new Vector2(420, 110), new Vector2(0, -210));
        UiBuild.Image(coin, "ui/badge_price", Color.White, sliced: true, raycast: false);
        PopupLayout.Icon(coin, "icon", PopupLayout.IconCoin, new Vector2(0f, 0.5f), new Vector2(96, 96), new Vector2(70, 2));
        txtCoinGain = UiBuild.Label(coin, "txtCoinGain", "+2,000", 56, UiKit.Plum, UiBuild.Center, new Vector2(260, 90), new Vector2(40, 2));
        goCoin = coin;

        UiBuild.PillButton(b, "btnClaim", "Claim", UiKit.ButtonMint, UiBuild.Bottom, new Vector2(400, 150), new Vector2(0, 120), OnBtnCloseClick);
    }
}
