/*
 * Turns the level catalogue into cards and runs the coroutine that pulses them one after another.
 * OnInit hides the template card, OnShow loads the data and starts the pulse, and OnHide stops it
 * again; the cards and the pulse share levelUIItemList and currentEffectIndex. A tap on a card
 * runs an ad placement, whose callback stores the level in DataManager, hides this screen and
 * shows ScreenInGame.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Home;

/// <summary>The level list: one card per makeover level of the catalogue, with a slow highlight
/// walking through the cards; a card starts a makeover of its level.</summary>
public partial class ScreenHome : ScreenBase
{
    public const float HighlightScale = 1.05f;
    public const float HighlightHalfSeconds = 0.3f;
    /// <summary>
    /// Has to stay longer than one whole pulse. Growing and shrinking take 2 * 0.3 = 0.6 seconds,
    /// so a card rests at its normal size for 0.4 seconds before the next one starts.
    /// </summary>
    public const float HighlightPassSeconds = 1f;
    public const int CardStyles = 4;

    public LevelUIItem? cellItem;
    public List<LevelUIItem> levelUIItemList = new();
    public List<string> Bgs = new();
    public List<string> Decors = new();
    public int currentEffectIndex;

    private Coroutine? showEffect;

    public override void OnInit()
    {
        cellItem?.SceneObject.SetActive(false);
        base.OnInit();
    }

    public override void OnShow()
    {
        base.OnShow();
        LoadData();
        // The coroutine steps forward before it picks a card, so starting on the last index makes
        // the first card pulse first: with 5 cards, 4 becomes 5 and wraps to 0.
        currentEffectIndex = levelUIItemList.Count - 1;
        // Ends a run left from an earlier show, so two coroutines never advance the same index.
        StopShowEffect();
        showEffect = StartCoroutine(IEShowEffect());
    }

    public override void OnHide()
    {
        base.OnHide();
        StopShowEffect();
    }

    public void LoadData()
    {
        if (cellItem == null) return;
        var levels = DataManager.Instance.GetAsset<LevelAsset>()?.dataList ?? new List<LevelItem>();
        // The list only grows. Cards from an earlier show are reused, and clones are made just for
        // the levels that have none yet.
        while (levelUIItemList.Count < levels.Count)
        {
            var copy = cellItem.SceneObject.Clone(cellItem.SceneObject.Parent);
            copy.Name = cellItem.SceneObject.Name + levelUIItemList.Count;
            levelUIItemList.Add(copy.GetComponent<LevelUIItem>()!);
        }
        for (int i = 0; i < levelUIItemList.Count; i++)
        {
            var card = levelUIItemList[i];
            if (i < levels.Count) card.SetData(levels[i], Pick(Bgs, i), Pick(Decors, i));
            else card.SetData(null, "", "");
        }
    }

    public IEnumerator IEShowEffect()
    {
        var wait = new WaitForSeconds(HighlightPassSeconds);
        while (levelUIItemList.Count > 0)
        {
            currentEffectIndex += 1;
            if (currentEffectIndex >= levelUIItemList.Count) currentEffectIndex = 0;
            var card = levelUIItemList[currentEffectIndex].SceneObject;
            card.KillTweens();
            var pulse = Host.Tweens.Sequence();
            pulse.Append(card.ScaleTo(HighlightScale, HighlightHalfSeconds).SetEase(Ease.Linear));
            pulse.Append(card.ScaleTo(1f, HighlightHalfSeconds).SetEase(Ease.Linear));
            // Ties the sequence to the card, so that KillTweens on the card can end it.
            pulse.SetTarget(card);
            yield return wait;
            if (!isShowing) yield break;
            wait = new WaitForSeconds(HighlightPassSeconds);
        }
    }

    public void OnItemClick(LevelUIItem item)
    {
        if (!isShowing || item.LevelItem == null) return;
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);
        // Read before the placement starts, so the callback opens the tapped level even if the
        // card is given other data meanwhile.
        var level = item.LevelItem;
        PopupAds.Placement("level_select", () =>
        {
            Master.HapticLight();
            var data = DataManager.Instance;
            data.CurrentLRLevel = level.Index;
            data.currentSpecialType = level.SpecialType;
            OnHide();
            UIManager.Instance.ShowScreen<ScreenInGame>();
        });
    }

    public void OnBtnSettingClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        UIManager.Instance.ShowPopup<PopupSetting>();
    }

    public void OnBtnHomeClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        PopupAds.Placement("home", () =>
        {
            OnHide();
            UIManager.Instance.ShowScreen<ScreenStart>();
        });
    }

    private void StopShowEffect()
    {
        StopCoroutine(showEffect);
        showEffect = null;
        // A card caught mid-pulse would otherwise stay a little large until its next turn.
        foreach (var card in levelUIItemList)
        {
            card.SceneObject.KillTweens();
            card.SceneObject.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>Cards take the four pictures in turn.</summary>
    private static string Pick(List<string> pictures, int i)
    {
        // Card 5 gives 5 % 4 = 1, the second picture. A list with fewer than four names yields an
        // empty name for the missing ones.
        int k = i % CardStyles;
        return k < pictures.Count ? pictures[k] : "";
    }
}
