/*
 * Builds the overlay of the rhythm game in code: the counters, song timer, lead-in words, swipe
 * hint, play button, pause panel and end panel. BuildLayout calls BuildHud, BuildPause and
 * BuildEnd once each, and they store the widgets in fields that the rest of GameControl switches
 * on and off or writes to. Much is created hidden or empty, and Start then sets what the lead-in
 * shows. After that the only work done here is RefreshHearts, which RefreshCounters calls when the
 * number of lives changes.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.DressUp;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Rhythm;

/// <summary>The counters, the song timer, the countdown and hint, and the pause and end panels.</summary>
public partial class GameControl
{
    private static readonly Color Outline = Color.FromHex("#6a35b5");

    private void BuildHud(SceneObject hud)
    {
        btnPause = DressUpWidgets.RoundButton(hud, "btnPause", "ui/btn_round_sky", "icons/icon_pause", UiBuild.TopLeft, new Vector2(100, -110), OnBtnPauseClick).GetComponent<Button>();

        goScorePanel = UiBuild.Rect(hud, "goScorePanel", UiBuild.Top, new Vector2(340, 150), new Vector2(0, -110));
        UiBuild.Image(goScorePanel, UiKit.Panel, Color.White, sliced: true, raycast: false);
        UiBuild.Label(goScorePanel, "caption", "SCORE", 40, Outline, UiBuild.Top, new Vector2(300, 48), new Vector2(0, -30));
        tmpScore = UiBuild.Label(goScorePanel, "tmpScore", "0", 72, UiKit.Plum, UiBuild.Center, new Vector2(300, 84), new Vector2(0, -16));
        // The pulse sits on the score label itself, so only the number swells on a hit and the
        // panel behind it keeps its size. AddEFBonues restarts it for each note.
        scorePulse = tmpScore.SceneObject.AddComponent<ScalePulse>();
        scorePulse.Peak = ScorePop;

        var gem = UiBuild.Rect(hud, "gem", UiBuild.TopRight, new Vector2(220, 96), new Vector2(-140, -110));
        UiBuild.Image(gem, UiKit.Panel, Color.White, sliced: true, raycast: false);
        PopupLayout.Icon(gem, "icon", "rhythm/note", new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(46, 0));
        tmpGem = UiBuild.Label(gem, "tmpGem", "0", 52, UiKit.Plum, UiBuild.Center, new Vector2(120, 70), new Vector2(30, 0));

        goLife = UiBuild.Rect(hud, "goLife", UiBuild.Top, new Vector2(340, 90), new Vector2(0, -235));
        // One heart per starting life, added left to right because RefreshHearts lights them by
        // index. The offset (i - 1) * 90 gives -90, 0 and 90, which is centred only for three
        // hearts; another StartLives needs another offset.
        for (int i = 0; i < StartLives; i++)
            hearts.Add(PopupLayout.Icon(goLife, "heart" + i, "ui/icon_heart", UiBuild.Center, new Vector2(78, 78), new Vector2((i - 1) * 90, 0)).SceneObject);
        // Size 1 and a clear colour keep this number out of sight. RefreshCounters still writes
        // the life count into it, while the player reads the hearts.
        tmpLife = UiBuild.Label(goLife, "tmpLife", "3", 1, Color.Clear, UiBuild.Center, new Vector2(10, 10), Vector2.Zero);

        var timer = UiBuild.Rect(hud, "musicTime", UiBuild.Top, new Vector2(560, 60), new Vector2(0, -320));
        musicTimeController = timer.AddComponent<MusicTimeController>();
        UiBuild.Image(UiBuild.Rect(timer, "track", UiBuild.Center, new Vector2(400, 34), new Vector2(-60, 0)), "ui/bar_track", Color.White, sliced: true, raycast: false);
        // The fill is 8 pixels smaller than its track both ways, leaving a 4 pixel rim. It must be
        // of the Filled type, so that progress uncovers the bar from one side instead of
        // stretching it.
        var fill = UiBuild.Image(UiBuild.Rect(timer, "fill", UiBuild.Center, new Vector2(392, 26), new Vector2(-60, 0)), "ui/bar_fill", Color.White, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = Engine.Rendering.FillMethod.Horizontal;
        musicTimeController.imgProcess = fill;
        musicTimeController.txtTime = UiBuild.Label(timer, "txtTime", "00:00", 40, UiKit.Cream, UiBuild.Center, new Vector2(140, 56), new Vector2(210, 0));
        musicTimeController.txtTime.OutlineColor = Outline;
        musicTimeController.txtTime.OutlineWidth = 3;

        // The three words share one place on screen and start hidden, so they have to be shown one
        // at a time. Start sets them going through ShowAction.
        var words = UiBuild.Fill(hud, "readyGo");
        readyGoController = words.AddComponent<ReadyGoController>();
        readyGoController.goReady = Word(words, "Ready", "Ready", UiKit.Sky);
        readyGoController.goSet = Word(words, "Set", "Set", UiKit.Lemon);
        readyGoController.goGo = Word(words, "Go", "Go!", UiKit.Pink);

        var hint = UiBuild.Fill(hud, "swipeTutorial");
        swipeTutorialController = hint.AddComponent<SwipeTutorialController>();
        var tutorial = UiBuild.Rect(hint, "goTutorial", UiBuild.Center, new Vector2(760, 260), new Vector2(0, -250));
        var say = UiBuild.Label(tutorial, "txt", "Drag to catch the notes!", 50, UiKit.Cream, UiBuild.Top, new Vector2(740, 70), new Vector2(0, -40));
        say.OutlineColor = Outline;
        say.OutlineWidth = 4;
        var hand = PopupLayout.Icon(tutorial, "hand", "icons/icon_hand", UiBuild.Center, new Vector2(130, 130), new Vector2(-120, -40)).SceneObject;
        // The hand starts at x -120, glides to 120 in 0.8 s and back again; -1 loops it without
        // end, so it needs no restart when the hint is shown again.
        hand.LocalMoveXTo(120, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        swipeTutorialController.goTutorial = tutorial;
        // Only the inner object is hidden. The controller sits on its parent, which stays active
        // and can bring the hint up when DelayPlayMusic asks for it.
        tutorial.SetActive(false);

        // Start switches this holder off and runs the button's own handler after
        // ReadyToPlaySeconds, so a game begins without a press.
        goBtnPlay = UiBuild.Rect(hud, "goBtnPlay", UiBuild.Center, new Vector2(420, 150), new Vector2(0, -100));
        btPlay = UiBuild.PillButton(goBtnPlay, "btPlay", "Play", UiKit.ButtonPink, UiBuild.Center, new Vector2(420, 150), Vector2.Zero, OnBtnPlayClick);
        // Stays empty unless isAutoPlay is set; Update then writes the seconds left here and
        // clears the text at the end.
        tmpTimePlay = UiBuild.Label(hud, "tmpTimePlay", "", 120, UiKit.Cream, UiBuild.Center, new Vector2(300, 160), new Vector2(0, 100));
    }

    private static SceneObject Word(SceneObject parent, string name, string text, Color color)
    {
        var label = UiBuild.Label(parent, name, text, 190, color, UiBuild.Center, new Vector2(900, 240), new Vector2(0, 200));
        label.OutlineColor = Outline;
        label.OutlineWidth = 8;
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    /// <summary>
    /// Lights the first Life hearts and dims the others: with Life at 2, hearts 0 and 1 are white
    /// and heart 2 is dark and half clear. Zero or less dims them all. Lost hearts stay in place,
    /// so the row does not shift.
    /// </summary>
    partial void RefreshHearts()
    {
        for (int i = 0; i < hearts.Count; i++)
        {
            var img = hearts[i].GetComponent<Image>();
            if (img != null) img.Color = i < Life ? Color.White : new Color(0.3f, 0.2f, 0.3f, 0.45f);
        }
    }

    /// <summary>
    /// Makes a dimmed full-screen panel with a framed board in the middle and returns the panel,
    /// not the board. Callers fetch the board by the name "board" and do not check for null, so
    /// that name must stay the same in all three places. An empty title leaves the heading out.
    /// </summary>
    private static SceneObject PanelBoard(SceneObject parent, string name, Vector2 size, string title)
    {
        var panel = UiBuild.Fill(parent, name);
        UiBuild.Image(panel, null, UiKit.Dim);
        var board = UiBuild.Rect(panel, "board", UiBuild.Center, size, Vector2.Zero);
        UiBuild.Image(board, UiKit.PopupFrame, Color.White, sliced: true);
        if (title.Length > 0) PopupLayout.Title(board, title);
        return panel;
    }

    private void BuildPause(SceneObject panels)
    {
        goPausePanel = PanelBoard(panels, "goPausePanel", new Vector2(780, 640), "Paused");
        var board = goPausePanel.Find("board")!;
        PopupLayout.Body(board, "txt", "The beat waits for you.", new Vector2(640, 150), new Vector2(0, 90));
        PopupLayout.IconPill(board, "btnResume", "Resume", UiKit.ButtonPink, "icons/icon_play", UiBuild.Center, new Vector2(460, 140), new Vector2(0, -70), OnBtnResumeClick);
        PopupLayout.IconPill(board, "btnHome", "Home", UiKit.ButtonLilac, "ui/icon_home", UiBuild.Center, new Vector2(460, 140), new Vector2(0, -230), OnBtnHomeClick);
        goPausePanel.SetActive(false);
    }

    private void BuildEnd(SceneObject panels)
    {
        // No title is passed because the board carries two headings of its own, one for a win and
        // one for a loss, for the controller to choose from.
        var panel = PanelBoard(panels, "endGame", new Vector2(860, 1040), "");
        var board = panel.Find("board")!;
        endGameController = panel.AddComponent<EndGameController>();
        endGameController.board = board;
        endGameController.goWinContent = UiBuild.Rect(board, "goWinContent", UiBuild.Top, new Vector2(760, 150), Vector2.Zero);
        PopupLayout.Title(endGameController.goWinContent, "You did it!");
        endGameController.goLoseContent = UiBuild.Rect(board, "goLoseContent", UiBuild.Top, new Vector2(760, 150), Vector2.Zero);
        PopupLayout.Title(endGameController.goLoseContent, "Out of hearts");
        endGameController.txtSongName = UiBuild.Label(board, "txtSongName", "", 54, UiKit.Lilac, UiBuild.Top, new Vector2(720, 80), new Vector2(0, -170));
        endGameController.txtSongName.AutoShrink = true;
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands 40 pixels higher than its neighbours: (-210, 170), (0, 210),
            // (210, 170).
            var pos = new Vector2((i - 1) * 210, i == 1 ? 210 : 170);
            PopupLayout.Icon(board, "starSlot" + i, "ui/icon_star_empty", UiBuild.Center, new Vector2(180, 180), pos);
            // Each full star is added after its empty slot and at the same spot, so it covers the
            // slot when shown. Only the full ones go into starList.
            endGameController.starList.Add(PopupLayout.Icon(board, "star" + i, "ui/icon_star", UiBuild.Center, new Vector2(180, 180), pos).SceneObject);
        }
        UiBuild.Label(board, "caption", "SCORE", 40, UiKit.Lilac, UiBuild.Center, new Vector2(400, 56), new Vector2(0, 20));
        endGameController.txtScore = UiBuild.Label(board, "txtScore", "0", 120, UiKit.Plum, UiBuild.Center, new Vector2(600, 140), new Vector2(0, -70));
        // Despite the field's name this button plays again: ClickAgain reloads the active scene.
        endGameController.goBtnContinue = PopupLayout.IconPill(board, "btnAgain", "Again", UiKit.ButtonPink, "ui/icon_refresh", UiBuild.Center, new Vector2(360, 140), new Vector2(-190, -300), ClickAgain).SceneObject;
        endGameController.goBtnHome = PopupLayout.IconPill(board, "btnHome", "Home", UiKit.ButtonLilac, "ui/icon_home", UiBuild.Center, new Vector2(360, 140), new Vector2(190, -300), ClickBackHome).SceneObject;
        panel.SetActive(false);
    }
}
