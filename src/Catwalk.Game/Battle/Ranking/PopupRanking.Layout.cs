/*
 * Builds the ranking popup's board: the podium and the scrolling list at the top, the reward strip
 * below, the battle button at the foot. BuildLayout creates each controller first, lets the Build
 * helpers put cells and templates into it, and only then attaches it to its node. It also fills
 * the controller and scroll view fields that OnShow and OnBoardShown work on; both skip a null
 * field, so one left unset shows no data and raises no error.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Battle;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Battle.Ranking;

public partial class PopupRanking
{
    public static readonly Vector2 BoardSize = new(980, 1720);
    private const float ListWidth = 880f;
    private const float ListHeight = 640f;

    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, BoardSize, new Vector2(0, -10));
        PopupLayout.Title(b, "Ranking");
        PopupLayout.CloseMark(b, "btnClose", OnBtnCloseClick);

        var rankRoot = UiBuild.Rect(b, "rankUIItemController", UiBuild.Top, new Vector2(ListWidth, 1080), new Vector2(0, -640));
        var ranks = new RankUIItemController();

        var stage = UiBuild.Rect(rankRoot, "podium", UiBuild.Top, new Vector2(ListWidth, 400), new Vector2(0, -200));
        var glow = UiBuild.Fill(stage, "bg");
        UiBuild.Image(glow, "ui/panel_inset", UiKit.Lilac.WithAlpha(0.28f), sliced: true, raycast: false);
        RankUIItemController.BuildPodium(stage, ranks);

        // The well is 20 larger than the viewport in both directions but shares its centre, 640 /
        // 2 + 10 = 330 from the bottom, which leaves a rim of 10 all round.
        var well = UiBuild.Rect(rankRoot, "listBg", UiBuild.Bottom, new Vector2(ListWidth + 20, ListHeight + 20), new Vector2(0, ListHeight / 2 + 10));
        UiBuild.Image(well, "ui/panel_inset", Color.White.WithAlpha(0.6f), sliced: true, raycast: false);
        var viewport = UiBuild.Rect(rankRoot, "rankScrollView", UiBuild.Bottom, new Vector2(ListWidth, ListHeight), new Vector2(0, ListHeight / 2 + 10));
        rankScrollView = RankUIItemController.BuildList(viewport, ranks);
        rankUIItemController = rankRoot.AddComponent(ranks);

        var caption = UiBuild.Label(b, "txtRewards", "Rank rewards", 44, UiKit.Plum, UiBuild.Bottom, new Vector2(600, 60), new Vector2(0, 530));
        caption.OutlineColor = Color.White;
        caption.OutlineWidth = 4;
        var rewards = new RankRewardUIItemController { onItemClick = OnRewardItemClick };
        var strip = UiBuild.Rect(b, "rewardUIItemController", UiBuild.Bottom, new Vector2(ListWidth + 20, RankRewardUIItemController.CellSize.Y + 10), new Vector2(0, 345));
        UiBuild.Image(strip, "ui/panel_inset", UiKit.Lemon.WithAlpha(0.3f), sliced: true, raycast: false);
        var stripView = UiBuild.Fill(strip, "rewardScrollView");
        // The stretch comes before BuildStrip, which reads this rect's SizeDelta.Y as the height
        // of its content.
        stripView.Rect!.Stretch(10, 5, 10, 5);
        rewardScrollView = RankRewardUIItemController.BuildStrip(stripView, rewards);
        // Attached after BuildStrip has set cellItem, because the controller's Awake hides that
        // template and skips it when null.
        rewardUIItemController = strip.AddComponent(rewards);

        PopupLayout.IconPill(b, "btnBattle", "Battle!", UiKit.ButtonPink, "ui/icon_lightning", UiBuild.Bottom, new Vector2(440, 140), new Vector2(0, 110), OnBtnBattleClick);
    }
}
