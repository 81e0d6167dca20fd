using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Battle;

/// <summary>One viewer milestone on the live audience bar: a gift still to reach, or a tick once reached.</summary>
public class ViewRewardItem : ViewComponent
{
    public const float ClaimStartScale = 0.5f;
    public const float ClaimSeconds = 0.5f;

    public SceneObject? goCanClaim;
    public SceneObject? goClaimed;
    public int index;
    public long viewCountBase;
    public long viewCountCurrent;
    public bool canClaim;
    public bool claimed;
    /// <summary>Optional caption under the gift that names the current threshold.</summary>
    public Label? txtThreshold;

    public int Index => index;
    public long ViewCountBase => viewCountBase;
    public long ViewCountCurrent => viewCountCurrent;
    public bool CanClaim => canClaim;
    public bool Claimed => claimed;

    /// <summary>Sets the threshold for a phase (ten times higher per phase) and shows the pending gift
    /// unless the milestone was claimed and the stored count already passes it.</summary>
    public void SetStep(int step, long latestViewCount, bool claimed)
    {
        viewCountCurrent = Threshold(viewCountBase, step);
        if (txtThreshold != null) txtThreshold.Text = LiveController.GetTextValue(viewCountCurrent);
        goClaimed?.SetActive(false);
        canClaim = false;
        this.claimed = claimed;
        goCanClaim?.SetActive(!(latestViewCount >= viewCountCurrent && claimed));
    }

    /// <summary>Takes the milestone out of play for this show.</summary>
    public void ForceHideStep()
    {
        goCanClaim?.SetActive(false);
        goClaimed?.SetActive(false);
        claimed = true;
    }

    public void Claim()
    {
        if (canClaim) return;
        canClaim = true;
        goCanClaim?.SetActive(false);
        if (goClaimed == null) return;
        goClaimed.SetActive(true);
        goClaimed.KillTweens();
        goClaimed.LocalScale = new Vector3(ClaimStartScale);
        goClaimed.ScaleTo(1f, ClaimSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>base × 10^step in double precision, truncated; saturates rather than wrapping.</summary>
    public static long Threshold(long baseCount, int step)
    {
        double value = Math.Truncate(baseCount * Math.Pow(10, step));
        return value >= long.MaxValue ? long.MaxValue : (long)value;
    }
}
