/*
 * Builds the solo battle stage in code, from the background and the stands to the boards, result
 * panels, curtains and flash. BuildLayout creates the pieces and keeps those needed later in
 * fields, through which the rest of the class moves, fills and shows them. It makes no characters,
 * only the stands that will hold them. Many pieces start inactive, at zero scale or fully
 * transparent, and showing one means undoing that same state. Anchors decide how a position
 * counts: up from the bottom for the stands, down from the top for the cards and boards.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Battle.Dance;
using Catwalk.Game.DressUp;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Battle;

public partial class ScreenInGameSolo
{
    /// <summary>The stands' scale: two characters of about a thousand units side by side.</summary>
    public const float StandRestScale = 0.52f;
    // Feet on the two stands of the battle stage picture, from the bottom of the screen.
    private static readonly Vector2 PlayerStand = new(-260, 455);
    /// <summary>
    /// Mirrors the player's stand. The two are 520 units apart, which is what a character of 1000
    /// units takes up at scale 0.52.
    /// </summary>
    private static readonly Vector2 OpponentStand = new(260, 455);
    /// <summary>
    /// 55 units lower than the two stands, so a dancer in the middle appears nearer to the viewer.
    /// </summary>
    private static readonly Vector2 MiddleStand = new(0, 400);
    /// <summary>
    /// Shared by the countdown, the score board and both result panels, so these have to take
    /// turns. It is negative because it counts down from the top edge.
    /// </summary>
    private const float BoardY = -560;
    /// <summary>The dance panel's centre when shown, from the bottom: above the banner.</summary>
    private const float DancePanelY = 400;

    /// <summary>
    /// Kept in a field so that CloseDancePicker can hide the button once a dance-off begins.
    /// </summary>
    public SceneObject? goBtnDances;
    public Label? txtWinScore, txtLoseScore;

    /// <summary>
    /// The order of the calls matters for what covers what, as with the emojis and the board. The
    /// canvases with their own sorting order lift hud over the characters and the flash over hud.
    /// </summary>
    public override void BuildLayout()
    {
        var root = SceneObject;
        imgBG = UiBuild.Image(UiBuild.Fill(root, "imgBG"), sprStand, Color.White, raycast: false);
        // IEDancing switches these lights on for both turns and off afterwards.
        fxDance = StageFx.GlowLights(root, "fxDance", new Vector2(1080, 1100), -900, 10, new MinMax(0f, 40f), new MinMax(120f, 300f), UiKit.Pink.WithAlpha(0.4f), UiKit.Sky.WithAlpha(0.4f));

        playerCharacterHolder = Stand(root, "playerCharacterHolder", PlayerStand);
        opponentCharacterHolder = Stand(root, "opponentCharacterHolder", OpponentStand);
        // Only a mark without a picture: ToMiddle reads its world position as the goal for a
        // dancer.
        middleCharacterPos = UiBuild.Rect(root, "middleCharacterPos", UiBuild.Bottom, Vector2.One, MiddleStand);

        // Over both characters (their sorting orders are 1 and 2): the board, the controls, the effects.
        var hud = UiBuild.Fill(root, "hud");
        // Must stay above 2, the layer a character gets while it dances.
        hud.AddComponent(new Canvas { SortingOrder = 5 });
        BuildTopBar(hud);
        // The two cards are 470 wide with positions 540 apart, which leaves 70 units between them.
        player = BuildStageCard(hud, "player", new Vector2(-270, -250), UiKit.ButtonPink);
        opponent = BuildStageCard(hud, "opponent", new Vector2(270, -250), UiKit.ButtonSky);
        // The audience's emojis stream behind the board, so the figures stay readable.
        spawnEmojiController = SpawnEmojiController.Build(hud);
        // Has to follow Build, because it overwrites positions in the lists of the finished
        // controller.
        StreamAlongTheEdges(spawnEmojiController);
        BuildCountdown(hud);
        scoringController = BuildScoring(hud);
        // Bursts at (260, 715), which is 260 above the opponent's feet; fxWin bursts at (0, 720),
        // above the middle stand.
        fxAppear = BuildBurst(hud, "fxAppear", OpponentStand + new Vector2(0, 260), 40, UiKit.Sky, UiKit.Lemon);
        fxWin = BuildBurst(hud, "fxWin", MiddleStand + new Vector2(0, 320), 70, UiKit.Pink, UiKit.Lemon);
        BuildWinner(hud);
        BuildWinPanel(hud);
        BuildLosePanel(hud);
        selectDanceUIController = SelectDanceUIController.Build(hud, DancePanelY, OnBtnDanceClick);

        openCurtain = DressUpWidgets.Curtain(root, "openCurtain");
        // Only this curtain has isOpen set here; closeCurtain keeps its default.
        openCurtain.isOpen = true;
        closeCurtain = DressUpWidgets.Curtain(root, "closeCurtain");

        var flash = UiBuild.Fill(root, "imgFlashEffect");
        // 60 is above hud's 5, so the flash covers the boards and panels too. With alpha 0 and no
        // raycast it neither shows nor takes taps until it is used.
        flash.AddComponent(new Canvas { SortingOrder = 60 });
        imgFlashEffect = UiBuild.Image(flash, "fx/flash", Color.White.WithAlpha(0f), raycast: false);
    }

    // The audience's emojis rise along the right-hand edge of the stage, clear of both dancers.
    private static readonly Vector2[] EmojiStarts = [new(450, -820), new(480, -760), new(500, -820), new(470, -700)];
    /// <summary>
    /// Any start can be paired with any end: the highest start is at -700 and the lowest end at
    /// -80, so a path rises by at least 620 units.
    /// </summary>
    private static readonly Vector2[] EmojiEnds = [new(460, 200), new(490, 60), new(470, -80), new(500, 300), new(450, 120), new(480, -20)];
    public const float EmojiSpawnSeconds = 0.22f;

    /// <summary>
    /// Overwrites the positions in both lists from the arrays, beginning again when a list is
    /// longer than its array. With four starts, the fifth entry (i = 4) takes EmojiStarts[0]. The
    /// objects in both lists must have a Rect.
    /// </summary>
    private static void StreamAlongTheEdges(SpawnEmojiController emojis)
    {
        emojis.spawnSpeed = EmojiSpawnSeconds;
        for (int i = 0; i < emojis.startPosList.Count; i++) emojis.startPosList[i].Rect!.AnchoredPosition = EmojiStarts[i % EmojiStarts.Length];
        for (int i = 0; i < emojis.endPosList.Count; i++) emojis.endPosList[i].Rect!.AnchoredPosition = EmojiEnds[i % EmojiEnds.Length];
    }

    /// <summary>
    /// One unit in size because it only serves as a pivot: the character sits at its local zero, so
    /// moving or scaling the stand moves or scales the character around its feet.
    /// </summary>
    private static SceneObject Stand(SceneObject root, string name, Vector2 feet)
    {
        var o = UiBuild.Rect(root, name, UiBuild.Bottom, Vector2.One, feet);
        o.LocalScale = new Vector3(StandRestScale, StandRestScale, 1);
        return o;
    }

    /// <summary>
    /// The buttons on the right count leftwards from the corner, settings at -100 and dances at
    /// -270, so they sit side by side.
    /// </summary>
    private void BuildTopBar(SceneObject hud)
    {
        DressUpWidgets.RoundButton(hud, "btnHome", "ui/btn_round_sky", "ui/icon_home", UiBuild.TopLeft, new Vector2(100, -105), OnBtnHomeClick);
        DressUpWidgets.RoundButton(hud, "btnSetting", "ui/btn_round_lilac", "ui/icon_gear", UiBuild.TopRight, new Vector2(-100, -105), OnBtnSettingClick);
        goBtnDances = DressUpWidgets.RoundButton(hud, "btnDances", "ui/btn_round_pink", "ui/icon_music", UiBuild.TopRight, new Vector2(-270, -105), OnBtnDancesClick);
        Caption(goBtnDances, "Dances", 34, new Vector2(0, -14));
    }

    /// <summary>A name card of the stage: the avatar in its frame beside the name.</summary>
    private static PlayerAvatarUIItem BuildStageCard(SceneObject hud, string name, Vector2 position, string frame)
    {
        var card = UiBuild.Rect(hud, name, UiBuild.Top, new Vector2(470, 130), position);
        UiBuild.Image(card, UiKit.Panel, Color.White, sliced: true, raycast: false);
        var plate = UiBuild.Rect(card, "frame", new Vector2(0, 0.5f), new Vector2(120, 120), new Vector2(66, 0));
        UiBuild.Image(plate, frame, Color.White, sliced: true, raycast: false);
        // Has no sprite yet; LoadPlayerInfo and LoadOpponentInfo set it together with the name.
        var image = UiBuild.Image(UiBuild.Rect(plate, "imgAvatar", UiBuild.Center, new Vector2(100, 100), Vector2.Zero), null, Color.White, raycast: false);
        image.PreserveAspect = true;
        var label = UiBuild.Label(card, "txtName", "", 44, UiKit.Plum, new Vector2(0, 0.5f), new Vector2(320, 90), new Vector2(300, 0));
        // Names differ in length, so a long one shrinks to fit the 320 units beside the avatar.
        label.AutoShrink = true;
        return card.AddComponent(new PlayerAvatarUIItem { imgAvatar = image, txtAfterName = label });
    }

    private void BuildCountdown(SceneObject hud)
    {
        goTimeRemain = UiBuild.Rect(hud, "goTimeRemain", UiBuild.Top, new Vector2(520, 230), new Vector2(0, BoardY));
        UiBuild.Image(goTimeRemain, UiKit.Panel, Color.White, sliced: true, raycast: false);
        PopupLayout.Icon(goTimeRemain, "icon", "ui/icon_clock", new Vector2(0, 0.5f), new Vector2(110, 110), new Vector2(110, -22));
        txtTime = UiBuild.Label(goTimeRemain, "txtTime", "0:03", 110, UiKit.Pink, UiBuild.Center, new Vector2(300, 140), new Vector2(60, -22));
        txtTime.OutlineColor = UiKit.Plum;
        txtTime.OutlineWidth = 5;
        UiBuild.Label(goTimeRemain, "txtHint", "Your rival steps up in", 36, UiKit.Plum, UiBuild.Top, new Vector2(480, 50), new Vector2(0, -40), bold: false);
        // Built hidden, because it lies in the same place as the score board.
        goTimeRemain.SetActive(false);
    }

    /// <summary>
    /// Makes the parts first and then hands them to one ScoringController on their common root.
    /// stage gives that controller its way back to this screen.
    /// </summary>
    private ScoringController BuildScoring(SceneObject hud)
    {
        var root = UiBuild.Fill(hud, "scoring");
        // The dim panel is a sibling of the board with the same size and place, not its parent. It
        // can therefore fade in from alpha 0 while the board itself is still inactive.
        var bg = UiBuild.Rect(root, "imgBG", UiBuild.Top, new Vector2(880, 470), new Vector2(0, BoardY));
        var dim = UiBuild.Image(bg, UiKit.Panel, UiKit.Plum.WithAlpha(0f), sliced: true, raycast: false);

        var board = UiBuild.Rect(root, "goScoreBoard", UiBuild.Top, new Vector2(880, 470), new Vector2(0, BoardY));
        var playerFigure = Figure(board, "txtPlayerScore", -215, UiKit.Pink, "ui/icon_heart");
        var opponentFigure = Figure(board, "txtOpponentScore", 215, UiKit.Sky, "ui/icon_star");
        var vs = UiBuild.Label(board, "txtVs", "VS", 70, UiKit.Lemon, UiBuild.Center, new Vector2(160, 100), new Vector2(0, -10));
        vs.OutlineColor = UiKit.Plum;
        vs.OutlineWidth = 5;
        board.SetActive(false);

        var scoring = new ScoringController
        {
            imgBG = dim, goScoreBoard = board, txtPlayerScore = playerFigure, txtOpponentScore = opponentFigure, stage = this,
        };
        // Three marks a side. Mind the numbering: the player's hearts go into type2EffectList and
        // the opponent's stars into type1EffectList, with the same icons as beside the two scores.
        for (int i = 0; i < 3; i++)
        {
            scoring.type2EffectList.Add(Marker(root, "playerMark" + i, "ui/icon_heart"));
            scoring.type1EffectList.Add(Marker(root, "opponentMark" + i, "ui/icon_star"));
        }
        scoring.fxAppear = BuildBurst(root, "fxMarkAppear", Vector2.Zero, 16, UiKit.Lemon, Color.White);
        return root.AddComponent(scoring);
    }

    /// <summary>
    /// x is the offset from the middle of the board and serves both icon and number, which keeps
    /// them in one column. The outline colour tells the sides apart.
    /// </summary>
    private static Label Figure(SceneObject board, string name, float x, Color color, string icon)
    {
        PopupLayout.Icon(board, name + "Icon", icon, UiBuild.Top, new Vector2(110, 110), new Vector2(x, -90));
        var label = UiBuild.Label(board, name, "0", 150, Color.White, UiBuild.Center, new Vector2(330, 190), new Vector2(x, -40));
        label.OutlineColor = color;
        label.OutlineWidth = 8;
        return label;
    }

    /// <summary>
    /// The mark starts inactive in the centre of its parent and has to be switched on before it is
    /// seen.
    /// </summary>
    private static SceneObject Marker(SceneObject parent, string name, string sprite)
    {
        var o = UiBuild.Rect(parent, name, UiBuild.Center, new Vector2(96, 96), Vector2.Zero);
        UiBuild.Image(o, sprite, Color.White, raycast: false).PreserveAspect = true;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The badge sits 400 + 690 = 1090 units above the bottom edge. It is active from the start but
    /// has zero scale, so it appears by being scaled up, not by SetActive.
    /// </summary>
    private void BuildWinner(SceneObject hud)
    {
        // Over the winner's head in the middle, under the result panel.
        goWinner = UiBuild.Rect(hud, "goWinner", UiBuild.Bottom, new Vector2(420, 180), MiddleStand + new Vector2(0, 690));
        PopupLayout.Icon(goWinner, "crown", "ui/icon_crown", UiBuild.Top, new Vector2(120, 120), new Vector2(0, -60));
        var label = UiBuild.Label(goWinner, "txtWinner", "Winner!", 54, UiKit.Lemon, UiBuild.Bottom, new Vector2(420, 70), new Vector2(0, 30));
        label.OutlineColor = UiKit.Plum;
        label.OutlineWidth = 5;
        goWinner.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Shown by scaling up from zero, like the winner's badge. It has no buttons, unlike the losing
    /// panel, and its score text starts empty.
    /// </summary>
    private void BuildWinPanel(SceneObject hud)
    {
        // The result panels take the board's place, clear of the banner and of the winner in the middle.
        goWinContent = UiBuild.Rect(hud, "goWinContent", UiBuild.Top, new Vector2(820, 250), new Vector2(0, BoardY));
        UiBuild.Image(goWinContent, UiKit.PopupFrame, Color.White, sliced: true, raycast: false);
        PopupLayout.Icon(goWinContent, "trophyLeft", "ui/icon_trophy", new Vector2(0, 0.5f), new Vector2(120, 120), new Vector2(110, 10));
        PopupLayout.Icon(goWinContent, "trophyRight", "ui/icon_trophy", new Vector2(1, 0.5f), new Vector2(120, 120), new Vector2(-110, 10));
        var title = UiBuild.Label(goWinContent, "txtTitle", "You win!", 88, UiKit.Pink, UiBuild.Top, new Vector2(520, 110), new Vector2(0, -80));
        title.OutlineColor = UiKit.Plum.WithAlpha(0.85f);
        title.OutlineWidth = 5;
        txtWinScore = UiBuild.Label(goWinContent, "txtScore", "", 60, UiKit.Plum, UiBuild.Bottom, new Vector2(520, 80), new Vector2(0, 56));
        goWinContent.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// 120 units taller than the winning panel to make room for the buttons below the score, and
    /// also shown by scaling up from zero.
    /// </summary>
    private void BuildLosePanel(SceneObject hud)
    {
        goLoseContent = UiBuild.Rect(hud, "goLoseContent", UiBuild.Top, new Vector2(900, 370), new Vector2(0, BoardY));
        UiBuild.Image(goLoseContent, UiKit.PopupFrame, Color.White, sliced: true, raycast: false);
        var title = UiBuild.Label(goLoseContent, "txtTitle", "So close!", 80, UiKit.Lilac, UiBuild.Top, new Vector2(760, 100), new Vector2(0, -70));
        title.OutlineColor = UiKit.Plum.WithAlpha(0.85f);
        title.OutlineWidth = 5;
        txtLoseScore = UiBuild.Label(goLoseContent, "txtScore", "", 56, UiKit.Plum, UiBuild.Top, new Vector2(760, 70), new Vector2(0, -150));
        // The buttons are 400 apart and their half widths are 190 and 170, which leaves 40 units
        // between them.
        PopupLayout.IconPill(goLoseContent, "btnReplay", "Rematch", UiKit.ButtonPink, "ui/icon_refresh", UiBuild.Bottom, new Vector2(380, 140), new Vector2(-200, 100), OnBtnReplayClick);
        PopupLayout.IconPill(goLoseContent, "btnHome", "Home", UiKit.ButtonSky, "ui/icon_home", UiBuild.Bottom, new Vector2(340, 140), new Vector2(200, 100), OnBtnHomeClick);
        goLoseContent.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// The position counts from the bottom edge of the object, so a negative y such as the -14 of
    /// the dances button lowers the text past that edge's anchor.
    /// </summary>
    private static void Caption(SceneObject o, string text, float size, Vector2 position)
    {
        var caption = UiBuild.Label(o, "txt", text, size, Color.White, UiBuild.Bottom, new Vector2(180, 50), position);
        caption.OutlineColor = UiKit.Plum.WithAlpha(0.6f);
        caption.OutlineWidth = 3;
    }

    /// <summary>
    /// fromBottom counts from the bottom edge of the parent. The stand coordinates can be reused
    /// for it only while the parent fills the screen, as hud does.
    /// </summary>
    private static ParticleSystem BuildBurst(SceneObject parent, string name, Vector2 fromBottom, int count, Color a, Color b)
    {
        var o = UiBuild.Rect(parent, name, UiBuild.Bottom, new Vector2(10, 10), fromBottom);
        var fx = UiBuild.Burst(o, count, 0.8f, new MinMax(0.5f, 1f), new MinMax(200f, 520f), new MinMax(22f, 46f), a, b);
        fx.Sprite = parent.Host.Sprites.Get("fx/particle_star");
        // The negative y pulls the stars down, so those flung upwards slow and fall back.
        fx.Gravity = new Vector2(0, -300);
        // The caller gets the particle system with its object switched off, and has to activate
        // the object to show the burst.
        o.SetActive(false);
        return fx;
    }
}
