/*
 * Builds the outfit offer: a stage that clips the meteors and holds the character's anchor, with a
 * video button and a coin button below. It fills the fields that the popup's logic uses later, so
 * BuildLayout has to run before LoadPack can place a preview.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Battle;

namespace Catwalk.Game.Popups;

public partial class PopupFashionPack
{
    public const float PreviewScale = 0.8f;

    public override void BuildLayout()
    {
        // The preview sorts inside this popup only, never over a popup opened above it.
        SceneObject.AddComponent(new SortingGroup());
        var b = PopupLayout.Board(this, new Vector2(900, 1500), new Vector2(0, 20));
        PopupLayout.Title(b, "Fashion Pack");
        PopupLayout.CloseMark(b, "btnClose", OnBtnCloseClick);

        var stage = UiBuild.Rect(b, "stage", UiBuild.Top, new Vector2(780, 1000), new Vector2(0, -640));
        UiBuild.Image(stage, "ui/panel_inset", UiKit.Lilac.WithAlpha(0.35f), sliced: true, raycast: false);
        // Meteors streak inside the stage only.
        stage.AddComponent<RectMask>();
        meteorEffectController = MeteorEffectController.Build(stage, 40f);
        tfCharacterHolder = UiBuild.Rect(stage, "tfCharacterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, 60));
        PopupLayout.Body(b, "txtMess", "Take the whole look at once!", new Vector2(760, 70), new Vector2(0, -460));

        var video = PopupLayout.IconPill(b, "btnAds", "Free", UiKit.ButtonMint, PopupLayout.IconVideo, UiBuild.Bottom, new Vector2(380, 150), new Vector2(-200, 130), OnBtnAdsClick);
        // This is the button's icon, not the button: hiding goAds during the first makeover leaves
        // the button itself tappable.
        goAds = video.SceneObject.Find("icon");
        var coin = PopupLayout.IconPill(b, "btnCoin", "", UiKit.ButtonPink, PopupLayout.IconCoin, UiBuild.Bottom, new Vector2(380, 150), new Vector2(200, 130), OnBtnCoinClick);
        // The pill is made with an empty text; its label child must be named txt, or the lookup
        // fails here.
        txtCoinPrice = coin.SceneObject.Find("txt")!.GetComponent<Label>();
        txtCoinPrice!.Text = NumberText.Whole(coinPrice);
    }
}
