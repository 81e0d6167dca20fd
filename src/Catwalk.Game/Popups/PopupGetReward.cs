/*
 * Picks catalogue items as rewards, records them in the player's save and shows them in a row of
 * cells. OnInit fills two pools, one of items still claimable and one of the whole catalogue. On
 * showing, OnShow sizes the board for the expected count, then OnBoardShown either displays items
 * the show has already paid or draws new ones, adds them to the save and writes it.
 * GetSingleReward draws from the same pools for PopupGetBoxReward without using the cells, so both
 * ways of granting shrink one shared claimable pool.
 */
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;

namespace Catwalk.Game.Popups;

/// <summary>
/// Grants one catalogue item per view milestone reached on the result screen. Items come from a
/// pool of locked, claimable items built once at launch; when it runs short, from the whole catalogue.
/// </summary>
public partial class PopupGetReward : PopupBase
{
    public const string ClosePlacement = "get_reward";
    /// <summary>
    /// The comparison is strict: two rewards leave the low reward line hidden, three show it.
    /// </summary>
    public const int LowRewardAbove = 2;
    public const float CellPopSeconds = 0.5f;
    /// <summary>
    /// Each cell starts this much after the one before, so the third begins at 0.4 s and ends its
    /// pop at 0.9 s.
    /// </summary>
    public const float CellStaggerSeconds = 0.2f;

    /// <summary>The wearable slots, in the order the pools are built.</summary>
    public static readonly EquipmentTypeEnum[] PoolOrder =
    [
        EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt,
        EquipmentTypeEnum.Accessory, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Face,
    ];

    /// <summary>
    /// The number of cells limits only what is displayed; items beyond it are still granted.
    /// </summary>
    public List<RewardUIItem> rewardUIItemList = new();
    /// <summary>
    /// Cleared for each showing, then filled with the paid items or with the picks from the
    /// claimable pool.
    /// </summary>
    public List<EquipmentData> equipmentListUsing = new();
    /// <summary>
    /// Entries are removed as they are drawn, so one entry cannot be handed out twice. They hold
    /// only index and type; GetEquipmentItem finds the full item.
    /// </summary>
    public List<EquipmentData> cachedGameEquipmentData = new();
    public List<EquipmentData> cachedAllEquipmentData = new();
    public SceneObject? goBtnOK;
    public SceneObject? goLowReward;
    /// <summary>
    /// Lets the delayed call in ShowAmountRewards tell whether the popup has been hidden in the
    /// meantime.
    /// </summary>
    public bool isShowing;

    public override void OnInit()
    {
        base.OnInit();
        // Reads the assets and the save through the data manager, so both must be available by
        // now.
        GetAllLockEquipment();
    }

    /// <summary>Builds the claimable pool and the all-items pool from the catalogue and the save.</summary>
    public void GetAllLockEquipment()
    {
        // Both lists are emptied first, so calling this again rebuilds the pools instead of
        // doubling them.
        cachedGameEquipmentData.Clear();
        cachedAllEquipmentData.Clear();
        var unlocked = Save.unlockedEquipment;
        foreach (var type in PoolOrder)
        {
            var asset = Asset(type);
            // A slot with no asset adds nothing to either pool, and the others are still read.
            if (asset == null) continue;
            foreach (var item in asset.dataList)
            {
                // Claimable means locked in the catalogue, not barred from claiming and not yet in
                // the save. Ownership needs index and type to match: owning hair 3 does not rule
                // out shirt 3.
                if (item.IsLock && !item.CanNotClaimItem && !unlocked.Exists(e => e.Index == item.Index && e.Type == item.Type))
                    cachedGameEquipmentData.Add(new EquipmentData(item.Index, item.Type));
                // Added without a condition, so this pool also holds owned items and items that
                // cannot be claimed.
                cachedAllEquipmentData.Add(new EquipmentData(item.Index, item.Type));
            }
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        isShowing = true;
        goBtnOK?.SetActive(true);
        foreach (var cell in rewardUIItemList) cell.SceneObject.SetActive(false);
        // Sized for what it is about to show before it pops: an earlier showing's board and line
        // would otherwise grow in and then jump once it settles.
        var result = UIManager.Instance.GetScreen<ScreenResult>();
        var paid = result?.liveEffect?.grantedRewards;
        // Items already paid decide the count; with none, the result screen's own count does, and
        // without that screen it is 0. OnBoardShown chooses by the same test, so the layout
        // prepared here fits what follows.
        int expected = paid is { Count: > 0 } ? paid.Count : result?.GetRewardCount() ?? 0;
        goLowReward?.SetActive(expected > LowRewardAbove);
        // An expected count of 0 still lays out one cell, and 5 with three cells lays out three.
        // The cell list must not be empty, because Math.Clamp throws when its maximum is below its
        // minimum.
        ArrangeCells(Math.Clamp(expected, 1, rewardUIItemList.Count));
    }

    protected override bool GuardsEarlyTaps => true;

    protected override void OnBoardShown()
    {
        var result = UIManager.Instance.GetScreen<ScreenResult>();
        var paid = result?.liveEffect?.grantedRewards;
        // Paid items are already in the save and must not be drawn again; only the other branch
        // grants.
        if (paid is { Count: > 0 }) ShowGrantedRewards(paid);
        else ShowAmountRewards(result?.GetRewardCount() ?? 0);
    }

    /// <summary>Shows items the show's milestones already paid, popping in turn; grants nothing more.</summary>
    public void ShowGrantedRewards(IReadOnlyList<EquipmentData> paid)
    {
        Host.Log.Info(string.Format("Gain {0} reward", paid.Count));
        goLowReward?.SetActive(paid.Count > LowRewardAbove);
        equipmentListUsing.Clear();
        equipmentListUsing.AddRange(paid);
        int shown = 0;
        foreach (var pick in paid)
        {
            var item = GetEquipmentItem(pick);
            // An item missing from the catalogue uses up no cell. If the second of three is
            // missing, the third takes cell 1 with a delay of 0.2 s, leaving no gap.
            if (item == null || shown >= rewardUIItemList.Count) continue;
            var cell = rewardUIItemList[shown];
            cell.SetData(item);
            // A tween left from an earlier showing would go on writing the scale after it is set
            // to zero.
            cell.SceneObject.KillTweens();
            cell.SceneObject.LocalScale = System.Numerics.Vector3.Zero;
            cell.SceneObject.ScaleTo(1f, CellPopSeconds).SetEase(Ease.OutBack).SetDelay(CellStaggerSeconds * shown);
            shown++;
        }
        for (int i = shown; i < rewardUIItemList.Count; i++) rewardUIItemList[i].SceneObject.SetActive(false);
        ArrangeCells(shown);
    }

    public void ShowAmountRewards(int amount)
    {
        Host.Log.Info(string.Format("Gain {0} reward", amount));
        goLowReward?.SetActive(amount > LowRewardAbove);
        equipmentListUsing.Clear();
        var unlocked = Save.unlockedEquipment;
        int shown;
        // One item too few switches the whole draw: with 2 claimable items and 3 asked, all 3 come
        // from the full catalogue.
        if (cachedGameEquipmentData.Count < amount)
        {
            var drawn = DrawDistinct(cachedAllEquipmentData, amount);
            for (int i = 0; i < drawn.Count; i++)
            {
                var item = GetEquipmentItem(drawn[i]);
                if (item != null && i < rewardUIItemList.Count)
                {
                    // At once: a cell still popping from an earlier showing is put at rest.
                    var cell = rewardUIItemList[i];
                    cell.SceneObject.KillTweens();
                    cell.SceneObject.LocalScale = System.Numerics.Vector3.One;
                    cell.SetData(item);
                }
                // Outside the check above, so an item that has no cell to appear in is granted all
                // the same.
                unlocked.Add(new EquipmentData(drawn[i].Index, drawn[i].Type));
            }
            shown = drawn.Count;
        }
        else
        {
            for (int i = 0; i < amount; i++)
            {
                // The pool holds at least amount entries here, so it cannot run empty during the
                // loop, and removing each pick keeps the next draws distinct.
                int at = Host.Random.Range(0, cachedGameEquipmentData.Count);
                equipmentListUsing.Add(cachedGameEquipmentData[at]);
                cachedGameEquipmentData.RemoveAt(at);
            }
            for (int i = 0; i < equipmentListUsing.Count; i++)
            {
                var pick = equipmentListUsing[i];
                unlocked.Add(new EquipmentData(pick.Index, pick.Type));
                var item = GetEquipmentItem(pick);
                if (item == null || i >= rewardUIItemList.Count) continue;
                var cell = rewardUIItemList[i];
                cell.SetData(item);
                cell.SceneObject.LocalScale = System.Numerics.Vector3.Zero;
                cell.SceneObject.ScaleTo(1f, CellPopSeconds).SetEase(Ease.OutBack).SetDelay(CellStaggerSeconds * i);
            }
            // For 3 items this comes at 3 * 0.2 + 0.5 = 1.1 s, after the last pop has ended at 0.9
            // s, and it runs even while game time is stopped.
            Host.Tweens.DelayedCall(amount * CellStaggerSeconds + CellPopSeconds, () =>
            {
                // The popup may have been hidden or destroyed during the wait.
                if (!IsDestroyed && isShowing) goBtnOK?.SetActive(true);
            }, ignoreTimeScale: true);
            shown = equipmentListUsing.Count;
        }
        for (int i = shown; i < rewardUIItemList.Count; i++) rewardUIItemList[i].SceneObject.SetActive(false);
        ArrangeCells(shown);
        // Written once, after all the items have been added to the save's list.
        User.SaveData();
    }

    /// <summary>Distinct entries by position, each draw repeated until it hits one not drawn yet.</summary>
    private List<EquipmentData> DrawDistinct(List<EquipmentData> pool, int amount)
    {
        // Without this cap the loop below could never end, since a pool of 3 has no fourth
        // position to find.
        if (amount > pool.Count)
        {
            Host.Log.Warning($"{amount} rewards asked of a catalogue of {pool.Count} items; granting {pool.Count}");
            amount = pool.Count;
        }
        var taken = new HashSet<int>();
        var drawn = new List<EquipmentData>(amount);
        while (drawn.Count < amount)
        {
            int at = Host.Random.Range(0, pool.Count);
            // Add returns false for a position already taken, and the loop draws again: 4, 4, 7
            // yields the entries at 4 and 7.
            if (taken.Add(at)) drawn.Add(pool[at]);
        }
        return drawn;
    }

    /// <summary>One item for a box reward: a claimable one while any is left, else any catalogue item.</summary>
    public EquipmentData GetSingleReward()
    {
        // Each call grants and saves an item at once, so call it once per reward and not to
        // preview one.
        EquipmentData pick;
        if (cachedGameEquipmentData.Count == 0)
        {
            pick = cachedAllEquipmentData[Host.Random.Range(0, cachedAllEquipmentData.Count)];
        }
        else
        {
            int at = Host.Random.Range(0, cachedGameEquipmentData.Count);
            pick = cachedGameEquipmentData[at];
            // Takes the item out of later draws, both here and in ShowAmountRewards.
            cachedGameEquipmentData.RemoveAt(at);
        }
        Save.unlockedEquipment.Add(new EquipmentData(pick.Index, pick.Type));
        User.SaveData();
        return new EquipmentData(pick.Index, pick.Type);
    }

    /// <summary>
    /// Null when the type has no asset or the index is not in its list; callers must check before
    /// filling a cell.
    /// </summary>
    public EquipmentItem? GetEquipmentItem(EquipmentData data) =>
        Asset(data.Type)?.dataList.Find(item => item.Index == data.Index);

    public void OnBtnCloseClick()
    {
        // The popup comes up by itself over a stage the player was tapping.
        if (!TakesTap) return;
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);
        // The action can run at once or after an advert, so the popup's state is checked again
        // inside it.
        PopupAds.Placement(ClosePlacement, () =>
        {
            if (IsDestroyed) return;
            Master.HapticLight();
            if (IsBoardSettled) OnHide();
        });
    }

    public override void OnHide()
    {
        // Cleared before the base hides the popup, so a delayed call still pending does nothing.
        isShowing = false;
        base.OnHide();
    }

    private static EquipmentAsset? Asset(EquipmentTypeEnum type)
    {
        var data = DataManager.Instance;
        // A type outside the six wearable slots gives null, which callers treat as no such item.
        return type switch
        {
            EquipmentTypeEnum.Hair => data.GetAsset<HairAsset>(),
            EquipmentTypeEnum.Shirt => data.GetAsset<ShirtAsset>(),
            EquipmentTypeEnum.Skirt => data.GetAsset<SkirtAsset>(),
            EquipmentTypeEnum.Accessory => data.GetAsset<AccessoryAsset>(),
            EquipmentTypeEnum.Shoe => data.GetAsset<ShoeAsset>(),
            EquipmentTypeEnum.Face => data.GetAsset<FaceAsset>(),
            _ => null,
        };
    }

    /// <summary>
    /// Looked up on each use, not cached, so it follows the current DataManager. DataUser must be
    /// present there, as the null case is not handled.
    /// </summary>
    private static DataUser User => DataManager.Instance.GetData<DataUser>()!;
    private static DataSaveUser Save => User.DataSave;
}
