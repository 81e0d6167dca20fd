/*
 * Plays a character view's animations by name. The public Do methods choose a name and pass it to
 * Play, which remembers it, adjusts hand order and leg order if asked, and starts it on the
 * skeletons in attachmentList. Animations loop unless the caller says otherwise; the deliver and
 * raised-hand gestures play once and schedule their return to an idle as a delayed call targeted
 * at the view.
 */
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Tweening;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Character;

// Animations start under one name on every slot's skeleton at once, so the slots move together.
// Some bring the arms across the body: their hand groups are re-sorted, and one dance moves the legs.
public partial class CharacterController
{
    /// <summary>
    /// These names are looked up in the skeleton data and must match it exactly; a name that is not
    /// found is logged by StartAnimation and does not throw.
    /// </summary>
    public const string IDLE = "idle_choose";
    public const string IDLE_BATTLE = "idle_battle";
    public const string CONGRATS1 = "congrat";
    public const string CONGRATS2 = "congrat2";
    public const string CONGRATS3 = "congrat3";
    public const string CONGRATS4 = "congrat4";
    public const string LEFT_UP = "hands_left_up";
    public const string RIGHT_UP = "hands_right_up";
    public const string STAND_IDLE = "idle_deliver";
    public const string DELIVER = "deliver_lor";
    public const string DANCE1 = "dance1";
    public const string DANCE2 = "dance2";
    public const string DANCE3 = "dance3";
    public const string DANCE4 = "dance4";

    public const float HandSoundDelay = 0.5f;
    public const float FollowUpDelay = 2.4f;
    /// <summary>Where the base legs go among their siblings for the dance that crosses them.</summary>
    public const int DanceLegSiblingIndex = 3;

    public void DoIdle() => Play(IDLE, hands: true, legs: true);
    public void DoIdleBattle() => Play(IDLE_BATTLE, hands: true, legs: true);
    /// <summary>
    /// With legs false the base legs keep the place the last call gave them: after DANCE3 they stay
    /// at DanceLegSiblingIndex until a call with legs true, such as DoIdle.
    /// </summary>
    public void DoCongrats() => Play(RandomCongrat(), hands: true, legs: false);
    public void DoPose(string animName) => Play(animName, hands: true, legs: false);
    public void DoRandomDance() => Play(RandomDance(), hands: true, legs: true);
    public void DoDance(string animName) => Play(animName, hands: true, legs: true);
    public void DoStandIdle() => Play(STAND_IDLE, hands: false, legs: false);
    /// <summary>
    /// Loops the last name even if it was first played once, because loop keeps its default here.
    /// </summary>
    public void DoAnimAgain() => Play(currentAnimationName, hands: true, legs: false);

    public void DoHandLeft() => RaiseHand(LEFT_UP);
    public void DoHandRight() => RaiseHand(RIGHT_UP);

    public void DoDeliver()
    {
        Play(DELIVER, hands: false, legs: false, loop: false);
        // Follow-ups belong to the view, not to the animation: a later animation does not cancel them.
        Host.Tweens.DelayedCall(FollowUpDelay, DoStandIdle).SetTarget(this);
    }

    private void RaiseHand(string animName)
    {
        Play(animName, hands: false, legs: false, loop: false);
        Host.Tweens.DelayedCall(HandSoundDelay, () =>
        {
            // Tested when the call fires, half a second after the gesture began, since the audio
            // manager may be gone by then.
            if (AudioManager.HasInstance) AudioManager.Instance.PlayOnceShot(AudioType.Bounce);
        }).SetTarget(this);
        Host.Tweens.DelayedCall(FollowUpDelay, DoIdle).SetTarget(this);
    }

    public string RandomCongrat() => Host.Random.Range(0, 4) switch
    {
        0 => CONGRATS1,
        1 => CONGRATS2,
        2 => CONGRATS3,
        _ => CONGRATS4,
    };

    public string RandomDance() => Host.Random.Range(0, 4) switch
    {
        0 => DANCE1,
        1 => DANCE2,
        2 => DANCE3,
        _ => DANCE4,
    };

    private void Play(string animName, bool hands, bool legs, bool loop = true)
    {
        // Must come first, as the steps below read the slots, hand groups and cached orders of the
        // view. The name is stored before any skeleton is asked for it, so currentAnimationName
        // holds the last request, found or not.
        EnsureSetUp();
        currentAnimationName = animName;
        if (hands) ChangeHandSortingOrder(animName);
        if (legs) ChangeBaseLegSiblingIndex(animName);
        foreach (var attachment in attachmentList)
            if (attachment.Skeleton != null) StartAnimation(attachment.Skeleton, animName, loop);
    }

    private void StartAnimation(SkeletonRenderer skeleton, string animName, bool loop)
    {
        if (!skeleton.HasData) return;
        // A missing animation affects this slot alone: it keeps what it was playing while the
        // other slots start the new one.
        if (skeleton.Data!.FindAnimation(animName) == null)
        {
            Log.Error($"{Name}: animation '{animName}' not found on {skeleton.Data.SourceName}");
            return;
        }
        skeleton.State.SetAnimation(0, animName, loop);
    }

    /// <summary>Puts the <c>all</c> group back at the shirt's order, then raises or lowers the group of the animation.</summary>
    public void ChangeHandSortingOrder(string animName)
    {
        // The reset has to precede the switch, or it would overwrite the order just given to
        // renderers that are in both groups. Names without a case, such as IDLE or DANCE2, end
        // with the reset alone.
        HandleChangeHandSortingOrder(cachedHandSortingOrder, AnimNameEnum.all);
        switch (animName)
        {
            case CONGRATS1: HandleChangeHandSortingOrder(handBackSortingIndex, AnimNameEnum.congrat); break;
            case DANCE1: HandleChangeHandSortingOrder(handBackSortingIndex, AnimNameEnum.dance1); break;
            case DANCE3: HandleChangeHandSortingOrder(handBackSortingIndex, AnimNameEnum.dance3); break;
            case CONGRATS2: HandleChangeHandSortingOrder(handFrontSortingIndex, AnimNameEnum.congrat2); break;
            case DANCE4: HandleChangeHandSortingOrder(handFrontSortingIndex, AnimNameEnum.dance4); break;
        }
    }

    public void HandleChangeHandSortingOrder(int sortingIndex, AnimNameEnum animType)
    {
        // Only the first group of the type is used; a view without such a group is left as it is.
        var group = handRenderList.Find(h => h.Type == animType);
        if (group == null) return;
        foreach (var renderer in group.meshRenderers)
            if (renderer != null) renderer.SortingOrder = sortingIndex;
    }

    public void ChangeBaseLegSiblingIndex(string animName)
    {
        if (baseLegSkeleton == null) return;
        // Any name but DANCE3 restores the cached index, so going from DANCE3 to IDLE puts the
        // legs back in their usual drawing place among their siblings.
        baseLegSkeleton.SceneObject.SetSiblingIndex(animName == DANCE3 ? DanceLegSiblingIndex : cachedBaseLegSiblingIndex);
    }
}
