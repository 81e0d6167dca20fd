using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Studio;

/// <summary>One item of the closet: its picture, a lock while she does not own it, the mint frame
/// and tick of the round's menu while she wears it, and the keyboard's frame.</summary>
public sealed class ClosetCell : ViewComponent
{
    public static readonly Color LockedTint = new(0.62f, 0.56f, 0.64f, 0.8f);

    public Image? imgIcon;
    public SceneObject? goLock;
    public SceneObject? goWorn;
    public SceneObject? goTick;
    public SceneObject? goCursor;
    public Button? button;

    public EquipmentItem? Item { get; private set; }
    public bool IsWearable { get; private set; }
    public bool IsWorn => goWorn?.ActiveSelf ?? false;
    public bool HasCursor => goCursor?.ActiveSelf ?? false;

    public void SetData(EquipmentItem? item, bool wearable, Sprite? icon)
    {
        Item = item;
        IsWearable = wearable;
        SceneObject.SetActive(item != null);
        if (item == null) return;
        if (imgIcon != null)
        {
            imgIcon.Sprite = icon;
            imgIcon.Color = wearable ? Color.White : LockedTint;
        }
        goLock?.SetActive(!wearable);
    }

    public void SetWorn(bool worn)
    {
        goWorn?.SetActive(worn);
        goTick?.SetActive(worn);
    }

    public void SetCursor(bool on) => goCursor?.SetActive(on);
}
