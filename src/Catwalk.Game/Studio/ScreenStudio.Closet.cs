using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Studio;

// The closet: the slot tabs, the grid of the open slot, wearing and taking off, random and clear.
public partial class ScreenStudio
{
    public const float LockShakeSeconds = 0.3f;
    /// <summary>A deep pink that reads on the cream panel: a refusal, not an error.</summary>
    public static readonly Color LockedHintColor = Color.FromHex("#b8336a");

    public Engine.Ui.Label? txtHint;

    public void OnTabClick(EquipmentTypeEnum slot)
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        ShowTab(slot);
    }

    /// <summary>Opens a slot's grid: every catalogue item of the slot, the worn one marked.</summary>
    public void ShowTab(EquipmentTypeEnum slot)
    {
        currentTab = slot;
        closet?.Fill(Closet.Items(Catalogue, slot), i => Closet.IsWearable(i, Save), CurrentLook.ItemIn(slot));
        RefreshTabs();
        ShowSlotHint();
    }

    private void ShowSlotHint()
    {
        if (txtHint == null) return;
        int owned = Closet.WearableCount(Catalogue, currentTab, Save), all = Closet.Items(Catalogue, currentTab).Count;
        txtHint.Text = string.Format(CultureInfo.InvariantCulture, "{0}: {1} of {2} to wear", SlotName(currentTab), owned, all);
        txtHint.Color = UiKit.Plum;
    }

    public static string SlotName(EquipmentTypeEnum slot) => slot switch
    {
        EquipmentTypeEnum.Shirt => "Tops",
        EquipmentTypeEnum.Skirt => "Skirts",
        EquipmentTypeEnum.Accessory => "Accessories",
        EquipmentTypeEnum.Shoe => "Shoes",
        EquipmentTypeEnum.Face => "Faces",
        _ => "Hair",
    };

    /// <summary>The tabs show each worn item as the round's menu shows a chosen one, the open tab in pink.</summary>
    private void RefreshTabs()
    {
        if (tabs == null) return;
        foreach (var tab in tabs.menuItemList)
        {
            var item = Closet.Item(Catalogue, tab.Type, CurrentLook.ItemIn(tab.Type));
            if (item != null) tab.SetDone(true, Host.Sprites.Get(item.Icon));
            else tab.Reset();
            tab.SetUsing(tab.Type == currentTab);
        }
    }

    public void OnCellClick(ClosetCell cell)
    {
        if (!isShowing || cell.Item == null) return;
        if (closet != null) closet.SetCursor(closet.cells.IndexOf(cell));
        Wear(cell);
    }

    /// <summary>Wears the cell's item at once, or takes it off when she wears it; a locked one says where it is won.</summary>
    public void Wear(ClosetCell cell)
    {
        var item = cell.Item;
        if (item == null) return;
        if (!cell.IsWearable)
        {
            RefuseLocked(cell, item);
            return;
        }
        bool off = CurrentLook.ItemIn(item.Type) == item.Index;
        ButtonFeedback.Play();
        Change(CurrentLook.Wearing(item.Type, off ? StudioLook.None : item.Index));
        ShowSlotHint();
        if (off) return;
        // The round's welcome for a delivered item: its sound and the spark on its tab.
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.GetItem);
        var tab = tabs?.GetPos(item.Type);
        sparks?.ShowMenuEffect(tab);
        if (tab == null) return;
        tab.KillTweens();
        tab.LocalScale = System.Numerics.Vector3.One;
        tab.ScaleTo(DressUp.EquipmentMenuController.DonePulseScale, DressUp.EquipmentMenuController.DonePulseHalfSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>The line over the grid tells about the framed cell: where a locked item is won, else the slot.</summary>
    private void ShowCellHint(ClosetCell cell)
    {
        if (cell.Item == null || cell.IsWearable)
        {
            ShowSlotHint();
            return;
        }
        if (txtHint == null) return;
        txtHint.Text = Closet.WhereWon(cell.Item, Save, Catalogue) ?? "";
        txtHint.Color = LockedHintColor;
    }

    private void RefuseLocked(ClosetCell cell, EquipmentItem item)
    {
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);
        Master.HapticLight();
        ShowCellHint(cell);
        var o = cell.SceneObject;
        o.KillTweens();
        o.LocalRotation = 0f;
        Host.Tweens.Float(0f, 1f, LockShakeSeconds, p => o.LocalRotation = MathF.Sin(p * MathF.PI * 4) * 8f * (1 - p))
            .SetEase(Ease.Linear).SetTarget(o).OnComplete(() => o.LocalRotation = 0f);
        Host.Log.Info($"Studio: {item.Type} {item.Index} is locked");
    }

    public void OnBtnRandomClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        // A new draw each time: a look equal to the one shown is drawn again, a few times at most.
        for (int tries = 0; tries < 5; tries++)
            if (Change(Closet.Random(CurrentLook, Catalogue, Save, Host.Random))) break;
        ShowTab(currentTab);
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.GetItem);
    }

    public void OnBtnClearClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        Change(CurrentLook.Cleared());
        ShowTab(currentTab);
    }
}
