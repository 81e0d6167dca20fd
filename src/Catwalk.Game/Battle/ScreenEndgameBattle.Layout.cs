using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Battle;

public partial class ScreenEndgameBattle
{
    public const float CharacterScale = 0.52f;
    /// <summary>The card's foot, from the bottom of the screen: clear of the banner strip.</summary>
    public const float CardBottom = Ads.House.HouseAdLayer.BannerHeight + 10;
    private const float CardHeight = 900;
    public static readonly Vector2 CardSize = new(1000, CardHeight);
    /// <summary>The character's feet, from the bottom of the screen: she stands on the ranking card.</summary>
    private const float FeetHeight = CardBottom + CardHeight;
    private const float ListHeight = 400f;
    /// <summary>The list's foot above the card's: inside the frame's inner line.</summary>
    public const float ListBottom = 100f;
    private const float PodiumScale = 0.72f;
    /// <summary>Over the character (order 1) and under the viewfinder and the flash.</summary>
    private const int CardOrder = 2;
    private const int FlashOrder = 4;

    public override void BuildLayout()
    {
        BuildBackdrop();
        tfCharacterHolder = UiBuild.Rect(SceneObject, "tfCharacterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, FeetHeight));

        var banner = UiBuild.Rect(SceneObject, "winner", UiBuild.Top, new Vector2(620, 150), new Vector2(0, -130));
        UiBuild.Image(banner, "ui/popup_ribbon", Color.White, sliced: true, raycast: false);
        var title = UiBuild.Label(banner, "txtTitle", "Winner!", 64, Color.White, UiBuild.Center, new Vector2(400, 96), new Vector2(0, 14));
        title.OutlineColor = Color.FromHex("#6a35b5");
        title.OutlineWidth = 4;

        BuildRankCard(SceneObject);

        BuildOverlay(FlashOrder, top =>
            goBtnHome = UiBuild.PillButton(top, "btnHome", "Home", UiKit.ButtonSky, UiBuild.TopLeft, new Vector2(300, 120), new Vector2(190, -340), OnBtnHomeClick).SceneObject);
    }

    /// <summary>The cream card at the bottom with the podium and the rows around the player.</summary>
    private void BuildRankCard(SceneObject parent)
    {
        var card = UiBuild.Rect(parent, "rankUIItemController", UiBuild.Bottom, CardSize, new Vector2(0, CardSize.Y / 2 + CardBottom));
        card.AddComponent(new Canvas { SortingOrder = CardOrder });
        UiBuild.Image(card, UiKit.PopupFrame, Color.White, sliced: true, raycast: false);
        var caption = UiBuild.Label(card, "txtRanking", "Your ranking", 44, UiKit.Plum, UiBuild.Top, new Vector2(600, 60), new Vector2(0, -56));
        caption.OutlineColor = Color.White;
        caption.OutlineWidth = 4;

        var ranks = new RankUIItemController();
        float podiumWidth = (CardSize.X - 80) / PodiumScale;
        var podium = UiBuild.Rect(card, "podium", UiBuild.Top, new Vector2(podiumWidth, 400), new Vector2(0, -100 - 400 * PodiumScale / 2));
        podium.LocalScale = new Vector3(PodiumScale, PodiumScale, 1f);
        RankUIItemController.BuildPodium(podium, ranks, 280f, textScale: 1.3f);

        var viewport = UiBuild.Rect(card, "rankScrollView", UiBuild.Bottom, new Vector2(CardSize.X - 90, ListHeight), new Vector2(0, ListHeight / 2 + ListBottom));
        rankScrollView = RankUIItemController.BuildList(viewport, ranks);
        rankUIItemController = card.AddComponent(ranks);
    }
}
