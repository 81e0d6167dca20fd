/*
 * Runs the dance-off that leads into the scoring. The dance button starts IEDancing, which gives
 * the middle of the stage first to the player, then to the opponent, returns both to their stands
 * and calls StartScoring. The waits set the pace while the tweens run beside them: a dance and its
 * song begin when the dancer's move ends, not when the wait begins. soundSource holds the current
 * song, which is stopped before the other dancer's turn. The game music stays paused until just
 * before the scoring.
 */
using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Character;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle;

public partial class ScreenInGameSolo
{
    /// <summary>
    /// Counted from the start of the move to the middle, so the dance itself is shorter by
    /// StandMoveSeconds. Both turns with their pauses take 2 * (10.5 + 0.5) = 22 s.
    /// </summary>
    public const float SoloDanceSeconds = 10.5f;
    public const float DanceOffPause = 0.5f;

    /// <summary>Opens or closes the dance panel; only before the scoring starts.</summary>
    public void OnBtnDancesClick()
    {
        var panel = selectDanceUIController;
        if (!isShowing || leaving || scoringStarted || IsDancingOff || panel == null) return;
        ButtonFeedback.Play();
        if (panel.IsShown) panel.HidePanel();
        else panel.ShowPanel();
    }

    public void OnBtnDanceClick()
    {
        // The dance-off leads into the scoring; once the scoring runs it is too late for one.
        if (!isShowing || leaving || scoringStarted || IsDancingOff) return;
        ButtonFeedback.Play();
        CloseDancePicker();
        dancing = StartCoroutine(IEDancing());
    }

    private void CloseDancePicker()
    {
        var panel = selectDanceUIController;
        if (panel != null)
        {
            panel.ShowBtnDance(false);
            if (panel.IsShown) panel.HidePanel();
        }
        goBtnDances?.SetActive(false);
    }

    private IEnumerator IEDancing()
    {
        SetBackground(sprDance);
        Audio.PauseGameMusic(true);
        // Read once, so both turns work from the same choice even if selectedAnim changes
        // meanwhile.
        var mine = Data.selectedAnim;
        StageFx.Show(fxDance, true);
        StepBack(opponentCharacterHolder, cachedOpponentPos);
        // The dancer is drawn over the other character, 2 against 1. The layers swap for the
        // second turn and are level again at the end.
        playerCharacter?.SetSortingLayer(2);
        ToMiddle(playerCharacterHolder, () =>
        {
            // The move can end after the player has left. Without a chosen dance the character
            // just stands in the middle for the full turn.
            if (!isShowing || leaving || mine == null) return;
            playerCharacter?.DoDance(mine.animName);
            soundSource = Loop(mine.songToPlay);
        });
        yield return Wait(SoloDanceSeconds);

        playerCharacter?.DoIdleBattle();
        Stop(ref soundSource);
        yield return Wait(DanceOffPause);

        // Drawn now: a dance-off begun in the countdown has its opponent only from here on.
        var theirs = OpponentDance(mine);
        ToMiddle(opponentCharacterHolder, null);
        opponentCharacter?.SetSortingLayer(2);
        playerCharacter?.SetSortingLayer(1);
        StepBack(playerCharacterHolder, cachedPlayerPos, () =>
        {
            if (!isShowing || leaving || theirs == null) return;
            opponentCharacter?.DoDance(theirs.animName);
            soundSource = Loop(theirs.songToPlay);
        });
        yield return Wait(SoloDanceSeconds);

        opponentCharacter?.DoIdleBattle();
        Stop(ref soundSource);
        yield return Wait(DanceOffPause);

        StageFx.Show(fxDance, false);
        foreach (var (stand, rest) in new[] { (playerCharacterHolder, cachedPlayerPos), (opponentCharacterHolder, cachedOpponentPos) })
        {
            if (stand == null) continue;
            stand.KillTweens();
            stand.MoveTo(rest, StandMoveSeconds);
            stand.ScaleTo(StandScale(1f), StandMoveSeconds);
        }
        playerCharacter?.SetSortingLayer(1);
        opponentCharacter?.SetSortingLayer(1);
        yield return Wait(AfterDanceSeconds);

        Audio.PauseGameMusic(false);
        StartScoring();
    }

    /// <summary>A dance of the opponent's set other than the player's; a set with no other dance
    /// gives its first, so the draw always ends.</summary>
    public DanceAnimData? OpponentDance(DanceAnimData? mine)
    {
        var view = opponentCharacter;
        var set = view == null ? null : Data.GetAsset<DanceAsset>()?.GetDanceData(view.GetDanceType());
        // With no set to draw from, the opponent repeats the player's dance, which may itself be
        // null.
        if (set == null || set.danceList.Count == 0) return mine;
        // With no dance chosen by the player the whole set is open. From A, B and C against B, the
        // draw is between A and C.
        var others = set.danceList.FindAll(d => mine == null || d.animName != mine.animName);
        return others.Count == 0 ? set.danceList[0] : others[Host.Random.Range(0, others.Count)];
    }

    private void ToMiddle(SceneObject? stand, Action? onArrive)
    {
        if (stand == null) return;
        stand.KillTweens();
        stand.ScaleTo(StandScale(WinnerScale), StandMoveSeconds);
        // Without a middle position the stand moves to where it already is, so onArrive still runs
        // and the dance begins.
        stand.MoveTo(middleCharacterPos?.WorldPosition ?? stand.WorldPosition, StandMoveSeconds).OnComplete(onArrive);
    }

    private void StepBack(SceneObject? stand, Vector3 rest, Action? onArrive = null)
    {
        if (stand == null) return;
        stand.KillTweens();
        stand.ScaleTo(StandScale(LoserScale), StandMoveSeconds);
        // Counted from the given rest position, not the current one, so repeated steps back do not
        // add up.
        stand.MoveTo(SteppedBack(rest), StandMoveSeconds).OnComplete(onArrive);
    }
}
