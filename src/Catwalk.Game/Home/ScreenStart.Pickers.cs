/*
 * Handles taps on the items of the pose and background pickers. An unlocked item is applied at
 * once, while a locked one first goes through a reward video or, for some backgrounds, a coin
 * payment. Applying an item changes what is on view, updates the cached index, marks the item in
 * its picker and writes the choice to the save.
 */
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Home;

public partial class ScreenStart
{
    public void OnPoseItemClick(PoseUIItem item)
    {
        // Ignores a tap that arrives from an item whose picker is already switched off.
        if (!item.SceneObject.ActiveInHierarchy) return;
        Click();
        Master.HapticLight();
        if (item.IsLock)
        {
            // Unlocking and applying both wait for the reward callback, so nothing changes until
            // RewardVideo calls back.
            RewardVideo(() =>
            {
                item.Unlock();
                ApplyPose(item);
            });
            return;
        }
        ApplyPose(item);
    }

    private void ApplyPose(PoseUIItem item)
    {
        int index = item.GetIndex();
        // With no character loaded the pose is still saved below, and LoadCharacter reads it from
        // the save later.
        character?.DoPose(item.GetAnimName());
        cachedPose = index;
        CheckUnlockPose(index);
        ChangeLatestPose(index);
        selectPoseController?.SelectItem(index);
    }

    public void CheckUnlockPose(int index)
    {
        // Makes the call repeatable: an index is stored once, and the unlock event is raised only
        // the first time. Poses that were not locked pass through here too and are recorded when
        // first chosen.
        if (Save.UnlockedPose.Contains(index)) return;
        Save.UnlockedPose.Add(index);
        User.SaveData();
        Data.RaisePoseUnlocked();
    }

    public void ChangeLatestPose(int index)
    {
        Save.latestCharacterData.PoseIndex = index;
        User.SaveData();
    }

    public void OnBgItemClick(BackgroundUIItem item)
    {
        if (!item.SceneObject.ActiveInHierarchy) return;
        Click();
        Master.HapticLight();
        int index = item.GetIndex();
        if (!item.IsLock)
        {
            ApplyBackground(item, index);
            return;
        }
        switch (item.GetBuyType())
        {
            case BuyType.Ads:
                RewardVideo(() =>
                {
                    UnlockBackground(item, index);
                    ApplyBackground(item, index);
                });
                break;
            case BuyType.Coin:
                int price = item.GetBuyPrice();
                // A balance equal to the price is enough: 500 coins buy an item for 500 and leave
                // 0. Coins are taken only after this check.
                if (Save.coin < price)
                {
                    UIManager.Instance.ShowPopup<PopupNotEnoughCoin>();
                    return;
                }
                User.AddCoin(-price);
                UnlockBackground(item, index);
                ApplyBackground(item, index);
                break;
        }
    }

    private void UnlockBackground(BackgroundUIItem item, int index)
    {
        if (!Save.UnlockedBackground.Contains(index))
        {
            Save.UnlockedBackground.Add(index);
            User.SaveData();
        }
        // Outside the check, so the item's view is unlocked even when the save already lists the
        // index.
        item.Unlock();
    }

    private void ApplyBackground(BackgroundUIItem item, int index)
    {
        selectBGController?.SelectItem(index);
        cachedBGIndex = index;
        // The chosen stage is kept, so the next launch opens on it.
        if (Save.bgIndex != index)
        {
            Save.bgIndex = index;
            User.SaveData();
        }
        var sprite = Host.Sprites.Get(item.GetBGSprite());
        if (imgBG != null) imgBG.Sprite = sprite;
        if (imgBG2 != null) imgBG2.Sprite = sprite;
    }
}
