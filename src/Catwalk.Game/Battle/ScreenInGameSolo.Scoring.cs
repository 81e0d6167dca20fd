/*
 * Runs the dance and the scoring as one coroutine, IEScoring, which StartScoring launches at most
 * once per showing. It dresses the stage for the dance, draws two increases for each side and
 * shows them through Reveal, then restores the stage and passes the totals on to ShowResult. Its
 * pauses go through Wait, so the sequence holds while a popup or an advertisement covers the
 * stage.
 */
using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.App.Effects;

namespace Catwalk.Game.Battle;

public partial class ScreenInGameSolo
{
    /// <summary>Starts the scoring once per showing; a second start is ignored.</summary>
    private void StartScoring()
    {
        if (scoringStarted || leaving || !isShowing) return;
        scoringStarted = true;
        ScoringsStarted++;
        CloseDancePicker();
        scoring = StartCoroutine(IEScoring());
    }

    private IEnumerator IEScoring()
    {
        yield return Wait(DanceStartDelay);
        SetBackground(sprDance);
        Audio.PauseGameMusic(true);
        StageFx.Show(fxDance, true);
        spawnEmojiController?.SpawnEmoji();
        var dance = Data.selectedAnim;
        // Without a chosen dance there is no animation and no song, but the scoring runs its full
        // course.
        if (dance != null)
        {
            playerCharacter?.DoDance(dance.animName);
            opponentCharacter?.DoDance(dance.animName);
            soundSource = Loop(dance.songToPlay);
        }
        scoringController?.ShowScoreBg(true);
        yield return Wait(BoardDelay);
        scoringController?.ShowScoreBoard(true);
        yield return Wait(BoardDelay);

        var random = Host.Random;
        int a = BattleScoreRule.DrawIncrease(random);
        Reveal(playerCharacter, playerScore, a, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt, EquipmentTypeEnum.Shoe, true);
        int b = BattleScoreRule.DrawIncrease(random);
        Reveal(opponentCharacter, opponentScore, b, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt, EquipmentTypeEnum.Shoe, false);
        yield return Wait(RevealSeconds);

        // Added only after the reveal, which needs the old total as its start: increases of 40 and
        // 35 count 0 to 40, then 40 to 75.
        playerScore += a;
        opponentScore += b;
        a = BattleScoreRule.DrawIncrease(random);
        Reveal(playerCharacter, playerScore, a, EquipmentTypeEnum.Hair, EquipmentTypeEnum.Face, EquipmentTypeEnum.Accessory, true);
        // Only the opponent's last draw is still open here: at 40 + 30 against 50, a draw of 20
        // would end level at 70.
        b = BattleScoreRule.AvoidTie(playerScore, a, opponentScore, BattleScoreRule.DrawIncrease(random));
        Reveal(opponentCharacter, opponentScore, b, EquipmentTypeEnum.Hair, EquipmentTypeEnum.Face, EquipmentTypeEnum.Accessory, false);
        yield return Wait(RevealSeconds);

        playerScore += a;
        opponentScore += b;
        StageFx.Show(fxDance, false);
        spawnEmojiController?.HideEffect();
        playerCharacter?.DoIdleBattle();
        opponentCharacter?.DoIdleBattle();
        Stop(ref soundSource);
        yield return Wait(AfterDanceSeconds);

        Audio.PauseGameMusic(false);
        scoringController?.ShowScoreBg(false);
        scoringController?.ShowScoreBoard(false);
        if (recorded || leaving || !isShowing) yield break;
        // Set before the score is added, so one showing adds and records one battle at most; an
        // abandoned one stops at the check above.
        recorded = true;
        AddBattleScore(playerScore);
        ShowResult();
    }

    private void Reveal(CharacterController? view, int from, int increase, EquipmentTypeEnum p1, EquipmentTypeEnum p2, EquipmentTypeEnum p3, bool isPlayer) =>
        scoringController?.ShowScoreAnim(from, from + increase, view?.GetFxPos(p1), view?.GetFxPos(p2), view?.GetFxPos(p3), isPlayer);
}
