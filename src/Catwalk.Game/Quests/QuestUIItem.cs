using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Quests;

/// <summary>One quest row: title, progress bar and text, and exactly one of go, claim or claimed.</summary>
public class QuestUIItem : ViewComponent
{
    public SceneObject? goBtnGoToQuest;
    public SceneObject? goBtnClaim;
    public SceneObject? goClaimed;
    public Image? imgProcess;
    public Label? TxtProcess;
    public Label? TxtQuest;
    /// <summary>The reward line: coins for a task, the gift for the all-done quest.</summary>
    public Label? txtReward;
    public QuestDataItem? data;
    /// <summary>The popup the row belongs to; it receives the row's taps.</summary>
    public PopupQuest? owner;
    /// <summary>The "+1,000" that rises from the row when its coins are paid.</summary>
    public CanvasGroup? goGain;

    public const float GainSeconds = 0.9f;
    public const float GainRise = 45f;

    public void SetData(QuestDataItem? quest)
    {
        if (quest == null)
        {
            data = null;
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        data = new QuestDataItem(quest);
        // The all-done quest has no task to go to, so its row shows only the bar until it is done.
        bool canGo = owner?.GoHandler(quest.Type) != null;
        goBtnGoToQuest?.SetActive(!quest.IsDone && canGo);
        goBtnClaim?.SetActive(quest.IsDone && !quest.Claimed);
        goClaimed?.SetActive(quest.Claimed);
        if (goClaimed != null)
        {
            goClaimed.KillTweens();
            goClaimed.LocalScale = System.Numerics.Vector3.One;
        }
        if (imgProcess != null) imgProcess.FillAmount = quest.MaxProcess <= 0 ? 1f : Math.Clamp((float)quest.Process / quest.MaxProcess, 0f, 1f);
        if (TxtProcess != null) TxtProcess.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quest.Process, quest.MaxProcess);
        if (TxtQuest != null) TxtQuest.Text = quest.Title;
    }

    public QuestType GetQuestType() => data?.Type ?? QuestType.None;

    public void OnClaim()
    {
        goBtnClaim?.SetActive(false);
        goClaimed?.SetActive(true);
        if (data != null) data.Claimed = true;
        goClaimed?.PunchScale(new System.Numerics.Vector3(0.25f), 0.4f);
    }

    /// <summary>The paid coins rise from the row and fade.</summary>
    public void PlayGain()
    {
        if (goGain == null) return;
        var o = goGain.SceneObject;
        o.KillTweens();
        Host.Tweens.Kill(goGain);
        o.LocalPosition = new System.Numerics.Vector3(o.LocalPosition.X, 0, 0);
        o.SetActive(true);
        goGain.Alpha = 1f;
        o.LocalMoveYTo(GainRise, GainSeconds).SetEase(Ease.OutQuad).SetTarget(o).OnComplete(() => o.SetActive(false));
        goGain.FadeTo(0f, GainSeconds).SetEase(Ease.InQuad).SetTarget(goGain);
    }

    public void OnBtnGoClick()
    {
        if (data == null) return;
        owner?.GoHandler(data.Type)?.Invoke();
    }

    public void OnBtnClaimClick() => owner?.OnClaimQuestClick(this);
}
