/*
 * Plays the timed change from a found opponent to the dressing round. OnBtnStartClick calls
 * RunTransition, which sets up its tweens and delays in one go, so the order of events comes from
 * durations and delays, not from the order of the lines. Both cards reach their first stop after
 * 0.5 s, the halves part again at 4 s, and the cover is opaque at 4.8 s, when the next screen
 * opens. FlyIn moves one card; OnShow uses Rest to put everything back.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;

namespace Catwalk.Game.Battle;

// The versus transition: the halves close, the two cards fly in, the effect plays, and a cover
// fades in over the hand-over to the dressing round.
public partial class ScreenFindOpponent
{
    private void RunTransition()
    {
        goBtnStart?.SetActive(false);
        if (player != null) player.SceneObject.SetActive(true);
        if (opponent != null) opponent.SceneObject.SetActive(true);
        goSmallVS?.SetActive(false);
        goThemeSelect?.SetActive(false);
        goSearching?.SetActive(false);
        goWhiteMid?.SetActive(false);
        player?.HideBefore();
        opponent?.HideBefore();

        tfLeftBG?.MoveXTo(0f, HalfMoveSeconds).SetEase(Ease.Linear);
        tfRightBG?.MoveXTo(0f, HalfMoveSeconds).SetEase(Ease.Linear).OnComplete(() => goWhiteMid?.SetActive(true));

        FlyIn(tfPlayerAvatar, tfAvatarPlayerStartPos, tfAvatarPlayerEndPos, tfAvatarPlayerEndPos2, player, () =>
        {
            if (vsSkeleton != null)
            {
                vsSkeleton.SceneObject.SetActive(true);
                if (vsSkeleton.HasData) vsSkeleton.State.SetAnimation(0, VersusAnimation, false);
            }
            Audio.PlayOnceShot(AudioType.Loading_Start_Game);
        });
        FlyIn(tfOpponentAvatar, tfAvatarOpponentStartPos, tfAvatarOpponentEndPos, tfAvatarOpponentEndPos2, opponent, null);

        Host.Tweens.DelayedCall(HalvesBackDelay, () =>
        {
            if (!isShowing) return;
            tfLeftBG?.MoveTo(cachedLeftBGPos, HalfMoveSeconds);
            tfRightBG?.MoveTo(cachedRightBGPos, HalfMoveSeconds).OnStart(() => goWhiteMid?.SetActive(false));
        }, ignoreTimeScale: false).SetTarget(this);

        if (imgTransition == null) return;
        Host.Tweens.Kill(imgTransition);
        // The fade has the image as its target, so OnHide's kill by screen does not reach it. The
        // isShowing check stops a late hand-over instead.
        imgTransition.FadeTo(1f, CoverFadeSeconds).SetDelay(CoverDelay).SetTarget(imgTransition).OnComplete(() =>
        {
            if (!isShowing) return;
            OnHide();
            UIManager.Instance.ShowScreen<ScreenInGame>();
        });
    }

    /// <summary>
    /// Two legs: 0.5 s to end, a 0.2 s pause, then 0.5 s to end2, so ShowAfter runs about 1.2 s
    /// after the start. onArrive runs at the first stop, and not at all if one of the four objects
    /// is missing.
    /// </summary>
    private static void FlyIn(SceneObject? avatar, SceneObject? start, SceneObject? end, SceneObject? end2, PlayerAvatarUIItem? card, Action? onArrive)
    {
        if (avatar == null || start == null || end == null || end2 == null) return;
        avatar.KillTweens();
        avatar.WorldPosition = start.WorldPosition;
        avatar.MoveTo(end.WorldPosition, AvatarMoveSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            avatar.MoveTo(end2.WorldPosition, AvatarMoveSeconds).SetEase(Ease.Linear).SetDelay(AvatarPauseSeconds)
                .OnComplete(() => card?.ShowAfter());
            onArrive?.Invoke();
        });
    }

    /// <summary>
    /// Tweens are killed first, or one still running would move the object away from the position
    /// again.
    /// </summary>
    private static void Rest(SceneObject? o, Vector3 position)
    {
        if (o == null) return;
        o.KillTweens();
        o.WorldPosition = position;
    }
}
