/*
 * Builds the widget tree of the daily quest popup in code: the board with its title and close
 * mark, the countdown badge, one highlighted all-done row and the five task rows under it.
 * BuildLayout fills completeAllQuest, questList and txtNextDay, which the popup's refresh methods
 * write to later, so it has to run before they can show anything. BuildRow makes both kinds of row
 * and returns a QuestUIItem holding references to the widgets that change. Texts, bar fill and
 * button visibility start empty or hidden, and SetData sets them from the save.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Quests;

public partial class PopupQuest
{
    /// <summary>
    /// The number of rows is fixed here, not read from the quest list: a shorter list leaves rows
    /// hidden, and entries past the sixth (all-done plus five tasks) get no row.
    /// </summary>
    public const int TaskRows = 5;
    private static readonly Vector2 RowSize = new(860, 196);
    /// <summary>
    /// Row height 196 plus a gap of 16, so it must grow with RowSize.Y.
    /// </summary>
    private const float RowStep = 212;
    private static readonly Vector2 BarSize = new(380, 44);
    private static readonly Vector2 ActionSize = new(230, 112);
    public static readonly Vector2 BoardSize = new(960, 1600);
    public const float BoardLift = 50f;

    public override void BuildLayout()
    {
        // Its bottom stays above the banner strip, its ribbon below the top edge.
        var b = PopupLayout.Board(this, BoardSize, new Vector2(0, BoardLift));
        PopupLayout.Title(b, "Daily Quests");
        PopupLayout.CloseMark(b, "btnClose", OnBtnCloseClick);

        var timer = UiBuild.Rect(b, "timer", UiBuild.Top, new Vector2(520, 70), new Vector2(0, -190));
        UiBuild.Image(timer, "ui/badge_price", Color.White, sliced: true, raycast: false);
        PopupLayout.Icon(timer, "icon", "ui/icon_clock", new Vector2(0f, 0.5f), new Vector2(58, 58), new Vector2(44, 0));
        txtNextDay = UiBuild.Label(timer, "txtNextDay", "", 36, UiKit.Plum, UiBuild.Center, new Vector2(420, 60), new Vector2(30, 2));
        txtNextDay.AutoShrink = true;

        float top = -335;
        completeAllQuest = BuildRow(b, "completeAllQuest", top, highlight: true);
        // The order of adding matters, as LoadUI pairs row i with list entry i + 1. The extra 24
        // sets the tasks apart from the all-done row: row 0 sits at -335 - 212 - 24 = -571, row 4
        // at -1419.
        for (int i = 0; i < TaskRows; i++)
            questList.Add(BuildRow(b, "quest" + i, top - (i + 1) * RowStep - 24, highlight: false));
    }

    private QuestUIItem BuildRow(SceneObject board, string name, float y, bool highlight)
    {
        var row = UiBuild.Rect(board, name, UiBuild.Top, RowSize, new Vector2(0, y));
        var bg = UiBuild.Image(row, highlight ? UiKit.Panel : "ui/panel_inset", highlight ? UiKit.Lemon.WithAlpha(0.9f) : Color.White, sliced: true);
        bg.RaycastTarget = false;

        var badge = UiBuild.Rect(row, "badge", new Vector2(0f, 0.5f), new Vector2(130, 130), new Vector2(85, 0));
        UiBuild.Image(badge, highlight ? "ui/btn_round_pink" : "ui/btn_round_sky", Color.White, raycast: false).PreserveAspect = true;
        PopupLayout.Icon(badge, "icon", highlight ? "ui/icon_gift" : "ui/icon_coin", UiBuild.Center, new Vector2(78, 78), new Vector2(0, 6));

        // Title, bar and reward line share a left edge at x = 175, so each centre is 175 plus half
        // its own width: 215, 190 and 190. The title ends at 605, just short of the buttons, which
        // begin at 860 - 24 - 230 = 606.
        var title = UiBuild.Label(row, "txtQuest", "", 38, UiKit.Plum, new Vector2(0f, 0.5f), new Vector2(430, 56), new Vector2(175 + 215, 44));
        title.Alignment = TextAlign.Left;
        title.AutoShrink = true;

        var track = UiBuild.Rect(row, "bar", new Vector2(0f, 0.5f), BarSize, new Vector2(175 + BarSize.X / 2, -18));
        UiBuild.Image(track, "ui/bar_track", Color.White, sliced: true, raycast: false);
        var fill = UiBuild.Rect(track, "imgProcess", UiBuild.Center, BarSize - new Vector2(12, 12), Vector2.Zero);
        var imgProcess = UiBuild.Image(fill, "ui/bar_fill", Color.White, raycast: false);
        // The filled type lets SetData show progress through FillAmount alone: 3 of 5 gives 0.6 of
        // the bar's width, with no resizing.
        imgProcess.Type = ImageType.Filled;
        imgProcess.FillMethod = FillMethod.Horizontal;
        imgProcess.FillAmount = 0;
        // Dark on a light rim: white figures were too pale on the empty, near-white track.
        var process = UiBuild.Label(track, "txtProcess", "", 32, UiKit.Plum, UiBuild.Center, new Vector2(200, 40), new Vector2(0, 1));
        process.OutlineColor = Color.White;
        process.OutlineWidth = 3;

        // The amount is fixed text here and in the "+1,000" label below, while the payout uses
        // TaskReward, so all three have to change together.
        var reward = UiBuild.Label(row, "txtReward", highlight ? "Reward: a gift box" : "Reward: 1,000 coins", 30, UiKit.Plum.WithAlpha(0.85f), new Vector2(0f, 0.5f), new Vector2(380, 40), new Vector2(175 + 190, -66), bold: false);
        reward.Alignment = TextAlign.Left;

        var item = new QuestUIItem { owner = this, TxtQuest = title, TxtProcess = process, imgProcess = imgProcess, txtReward = reward };
        var right = new Vector2(1f, 0.5f);
        var at = new Vector2(-ActionSize.X / 2 - 24, 0);
        // Go, claim and claimed share one slot, and SetData decides which is visible. The handlers
        // read the row's data at tap time, so a refresh needs no rewiring.
        item.goBtnGoToQuest = UiBuild.PillButton(row, "btnGo", "Go", UiKit.ButtonSky, right, ActionSize, at, () => item.OnBtnGoClick()).SceneObject;
        item.goBtnClaim = UiBuild.PillButton(row, "btnClaim", "Claim", UiKit.ButtonMint, right, ActionSize, at, () => item.OnBtnClaimClick()).SceneObject;
        var claimed = UiBuild.Rect(row, "goClaimed", right, ActionSize, at);
        PopupLayout.Icon(claimed, "tick", "ui/icon_tick", new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(40, 0));
        var done = UiBuild.Label(claimed, "txt", "Claimed", 34, UiKit.Plum.WithAlpha(0.8f), UiBuild.Center, new Vector2(150, 50), new Vector2(34, 0));
        done.AutoShrink = true;
        item.goClaimed = claimed;

        // Rises from the claim button when the coins are paid; a child holder so the rise starts at 0.
        // It starts low and rises little so it stays inside its own row, off the buttons of the row above.
        var holder = UiBuild.Rect(row, "gain", right, new Vector2(260, 80), at + new Vector2(0, 15));
        var gain = UiBuild.Rect(holder, "goGain", UiBuild.Center, new Vector2(260, 80), Vector2.Zero);
        PopupLayout.Icon(gain, "icon", PopupLayout.IconCoin, new Vector2(0f, 0.5f), new Vector2(60, 60), new Vector2(40, 0));
        var amount = UiBuild.Label(gain, "txt", "+1,000", 44, UiKit.Lemon, UiBuild.Center, new Vector2(180, 64), new Vector2(36, 0));
        amount.OutlineColor = UiKit.Plum;
        amount.OutlineWidth = 4;
        item.goGain = gain.AddComponent<CanvasGroup>();
        // The rising coins overlap the claim button's slot, so they must not catch taps.
        item.goGain.BlocksRaycasts = false;
        gain.SetActive(false);
        item.goBtnGoToQuest.SetActive(false);
        item.goBtnClaim.SetActive(false);
        claimed.SetActive(false);
        return row.AddComponent(item);
    }
}
