/*
 * Ends a battle: ShowResult moves the stands, records the outcome at once and opens the win or
 * lose panel when the winner arrives. Finish then sets isDone, which lets the replay and continue
 * buttons act. A win also starts IEWinHandOver, which leads to the photo finish unless a button is
 * used first. The exits share the leaving flag: whichever sets it first shuts out the others, and
 * it also stops the clock in Wait. OnHide cleans up on each way out, and HidePanels returns the
 * panels to zero scale for the next showing.
 */
using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;
using Catwalk.Game.Quests;

namespace Catwalk.Game.Battle;

public partial class ScreenInGameSolo
{
    public const float StandMoveSeconds = 0.5f;
    /// <summary>The winner's stand grows and the loser's shrinks by a tenth of the stands' size.</summary>
    public const float WinnerScale = 1.1f;
    public const float LoserScale = 0.9f;
    /// <summary>How far the loser's stand rises, in canvas pixels (it steps back).</summary>
    public const float LoserRise = 64f;
    /// <summary>How far the loser's stand also steps outward, so the figure in the middle stands clear of it.</summary>
    public const float LoserAside = 70f;
    public const float PanelGrowSeconds = 0.5f;
    public const float WinHoldSeconds = 1f;
    public const float FlashDelay = 2f;
    public const float FlashSeconds = 0.3f;
    public const float ContinueSeconds = 1f;

    /// <summary>
    /// Ignored when there is no user data.
    /// </summary>
    public void AddBattleScore(int value) => Data.GetData<DataUser>()?.AddBattleScore(value);

    /// <summary>The winner steps to the middle and the battle is recorded, once per showing.</summary>
    public void ShowResult()
    {
        bool isWin = BattleScoreRule.IsWin(playerScore, opponentScore);
        // The player's score comes first on both panels, so a loss may read "70 : 85".
        var line = $"{playerScore} : {opponentScore}";
        if (txtWinScore != null) txtWinScore.Text = line;
        if (txtLoseScore != null) txtLoseScore.Text = line;
        var (winStand, winView, loseStand) = isWin
            ? (playerCharacterHolder, playerCharacter, opponentCharacterHolder)
            : (opponentCharacterHolder, opponentCharacter, playerCharacterHolder);
        if (loseStand != null)
        {
            // Earlier tweens on the stand are dropped so that they do not pull against the new
            // move and scale.
            loseStand.KillTweens();
            loseStand.ScaleTo(StandScale(LoserScale), StandMoveSeconds);
            loseStand.MoveTo(SteppedBack(loseStand.WorldPosition), StandMoveSeconds);
        }
        winView?.SetSortingLayer(2);
        if (winStand != null)
        {
            winStand.KillTweens();
            winStand.ScaleTo(StandScale(WinnerScale), StandMoveSeconds);
            // Without a middle marker the winner moves to where it already stands, so the
            // completion still comes and the panel still opens.
            winStand.MoveTo(middleCharacterPos?.WorldPosition ?? winStand.WorldPosition, StandMoveSeconds).OnComplete(() =>
            {
                if (!isShowing || leaving) return;
                if (isWin) ShowWin();
                else ShowLose();
            });
        }
        // Recorded when the stands set off, not when they arrive, so the early return in the
        // completion above does not lose the battle.
        Record(isWin);
    }

    private void Record(bool isWin)
    {
        var user = Data.GetData<DataUser>();
        user?.DoneBattle(isWin);
        // The player's score is offered as a high score after a loss too. Without user data both
        // updates are skipped, but the quest still counts the battle.
        user?.UpdateHighScore(playerScore);
        CheckQuest();
    }

    public void CheckQuest() => QuestProgress.Record(QuestType.BattleGame);

    /// <summary>A stand's place raised and moved outward, away from the middle.</summary>
    private Vector3 SteppedBack(Vector3 from)
    {
        // The side is judged from the middle marker, or from X 0 without one. With the middle at
        // 0, a stand at -200 goes to -270 and one at 200 to 270, both 64 higher; a stand exactly
        // in the middle goes right.
        float middle = middleCharacterPos?.WorldPosition.X ?? 0f;
        float outward = from.X < middle ? -LoserAside : LoserAside;
        return from + new Vector3(outward, LoserRise, 0);
    }

    /// <summary>The uniform scale of a stand at a fraction of its rest size: never negative.</summary>
    private Vector3 StandScale(float factor)
    {
        // The scale cached from the player's holder serves both stands. A cached -0.5 gives 0.55
        // for the winner and 0.45 for the loser; without Math.Abs the stand would be mirrored.
        float s = Math.Abs(cachedCharacterScale) * factor;
        return new Vector3(s, s, 1);
    }

    private void ShowLose()
    {
        goWinner?.ScaleTo(1f, PanelGrowSeconds).SetEase(Ease.OutBack);
        goLoseContent?.ScaleTo(1f, PanelGrowSeconds).SetEase(Ease.OutBack);
        // A loss starts no hand-over, so the stage stays until the player picks a button.
        Finish();
    }

    private void ShowWin()
    {
        goWinner?.ScaleTo(1f, PanelGrowSeconds).SetEase(Ease.OutBack);
        var panel = goWinContent;
        // The hand-over normally waits for the panel to finish growing; with no panel there is no
        // completion to wait for, so it starts directly.
        if (panel == null) StartHandOver();
        else panel.ScaleTo(1f, PanelGrowSeconds).SetEase(Ease.OutBack).OnComplete(StartHandOver);
        // Runs while the panel is still growing, so the buttons already work before the hand-over
        // begins.
        Finish();
    }

    private void Finish()
    {
        Audio.PlayOnceShot(AudioType.EndGame);
        Master.HapticMedium();
        StageFx.Show(fxWin, true);
        // Opens replay and continue, and lets home leave without asking for confirmation.
        isDone = true;
    }

    private void StartHandOver()
    {
        // The player may have left during the half second in which the panel grew.
        if (!isShowing || leaving) return;
        StopCoroutine(handOver);
        handOver = StartCoroutine(IEWinHandOver());
    }

    /// <summary>The win panel is held, the photo finish's camera starts, the stage flashes white
    /// and hands over, unless the player left or something covers the stage.</summary>
    private IEnumerator IEWinHandOver()
    {
        // Three seconds of uncovered stage time: Wait does not count while IsHeld is true, so an
        // open popup or advertisement stretches the pause.
        yield return Wait(WinHoldSeconds + FlashDelay);
        if (!isShowing || leaving) yield break;
        UIManager.Instance.GetScreen<ScreenEndgameBattle>()?.ShowFx();
        goWinContent?.ScaleTo(0f, FlashSeconds);
        if (imgFlashEffect != null)
        {
            Host.Tweens.Kill(imgFlashEffect);
            // The image is the tween's target so that the Kill calls on it in OnShow and OnHide
            // also end this fade.
            imgFlashEffect.FadeTo(1f, FlashSeconds).SetTarget(imgFlashEffect);
        }
        yield return Wait(FlashSeconds);
        if (!isShowing || leaving) yield break;
        leaving = true;
        // OnHide stops the handOver coroutine, which is this one, so the steps after it must not
        // yield.
        OnHide();
        var result = UIManager.Instance.GetScreen<ScreenResult>();
        if (result != null) result.RemoteSaveClick();
        else UIManager.Instance.ShowScreen<ScreenEndgameBattle>();
    }

    private void HidePanels()
    {
        foreach (var o in new[] { goWinner, goWinContent, goLoseContent })
        {
            if (o == null) continue;
            // A grow tween still running would scale the panel up again after it is set to zero.
            o.KillTweens();
            o.LocalScale = Vector3.Zero;
        }
    }

    public void OnBtnReplayClick()
    {
        if (!isShowing || !isDone || leaving) return;
        // Set before the placement is requested, so further taps and the win's hand-over are held
        // off while the advertisement shows.
        leaving = true;
        ButtonFeedback.Play();
        PopupAds.Placement("replay", () =>
        {
            Audio.PlayRandomBGM();
            UIManager.Instance.ShowScreen<ScreenFindOpponent>();
            OnHide();
        });
    }

    public void OnBtnHomeClick()
    {
        if (!isShowing || leaving) return;
        Audio.PlayOnceShot(AudioType.Click);
        if (isDone)
        {
            leaving = true;
            PopupAds.Placement("back_home", () =>
            {
                Master.HapticLight();
                OnHide();
                UIManager.Instance.ShowScreen<ScreenStart>();
            });
            return;
        }
        var popup = UIManager.Instance.GetPopup<PopupBackToHome>();
        // An open popup is left alone, so a repeated tap does not give it a second action.
        if (popup == null || popup.IsOpen) return;
        UIManager.Instance.ShowPopup<PopupBackToHome>();
        popup.ShowWithAction(() =>
        {
            // Checked again on confirmation, as the screen may have been left since the popup
            // opened.
            if (!isShowing || leaving) return;
            // From here the battle is abandoned: nothing is scored or recorded, whatever the ad does.
            leaving = true;
            // OnHide would stop these too, but only once the placement calls back; until then a
            // looping sound would play on.
            StopSequences();
            StopSounds();
            PopupAds.Placement("back_home", () =>
            {
                Master.HapticLight();
                OnHide();
                Audio.PlayRandomBGM();
                UIManager.Instance.ShowScreen<ScreenStart>();
            });
        });
    }

    public void OnBtnContinueClick()
    {
        if (!isShowing || !isDone || leaving) return;
        leaving = true;
        ButtonFeedback.Play();
        goWinContent?.ScaleTo(0f, PanelGrowSeconds);
        closeCurtain?.DoCurtainAction();
        // Gives the curtain one second of game time before the screens change. The call is
        // targeted at this screen, so hiding it earlier cancels the switch.
        Host.Tweens.DelayedCall(ContinueSeconds, () =>
        {
            if (!isShowing) return;
            OnHide();
            closeCurtain?.ResetCurtain();
            UIManager.Instance.ShowScreen<ScreenResult>();
        }, ignoreTimeScale: false).SetTarget(this);
    }

    public void OnBtnSettingClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        UIManager.Instance.ShowPopup<PopupSetting>();
    }
}
