/*
 * Builds the coin counter's objects in code and returns the controller with its label attached.
 * The "0" is only a starting text, since CoinController.Start writes the saved total over it.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Home;

public partial class CoinController
{
    public static readonly Vector2 Size = new(340, 110);

    /// <summary>A price-tag badge with the coin on its left and the total beside it.</summary>
    public static CoinController Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var o = UiBuild.Rect(parent, "CoinCounter", anchor, Size, position);
        UiBuild.Image(o, "ui/badge_price", Color.White, sliced: true, raycast: false);
        var icon = UiBuild.Rect(o, "icon", new Vector2(0f, 0.5f), new Vector2(104, 104), new Vector2(30, 2));
        UiBuild.Image(icon, "ui/icon_coin", Color.White, raycast: false).PreserveAspect = true;
        // txtCoin is assigned after the component is added; Awake does not use the label, but
        // Start needs it to show the total.
        var controller = o.AddComponent<CoinController>();
        controller.txtCoin = UiBuild.Label(o, "txtCoin", "0", 54, UiKit.Plum, UiBuild.Center, new Vector2(210, 90), new Vector2(40, 2));
        controller.txtCoin.AutoShrink = true;
        return controller;
    }
}
