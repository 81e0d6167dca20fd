using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Data;

namespace Catwalk.Game.DressUp;

/// <summary>The row of six slot icons that shows how far the outfit has come; the Face icon is last.</summary>
public class EquipmentMenuController : ViewComponent
{
    public const float DonePulseScale = 1.2f;
    public const float DonePulseHalfSeconds = 0.1f;

    public List<EquipmentMenuItem> menuItemList = new();
    /// <summary>The picture of the item now chosen for a slot, if any (the round's outfit).</summary>
    public Func<EquipmentTypeEnum, string?>? chosenIcon;

    public void GoToStep(EquipmentTypeEnum type)
    {
        foreach (var item in menuItemList)
        {
            if (item.Type < type) item.SetDone(true, Chosen(item.Type));
            else item.Reset();
            if (item.Type == type) item.SetUsing(true);
            else item.SetUsing(false);
        }
    }

    public void DoneLastStep()
    {
        if (menuItemList.Count == 0) return;
        var last = menuItemList[^1];
        last.SetDone(true, Chosen(last.Type));
        last.SetUsing(false);
    }

    private Engine.Rendering.Sprite? Chosen(EquipmentTypeEnum type) =>
        chosenIcon?.Invoke(type) is { Length: > 0 } id ? Host.Sprites.Get(id) : null;

    public SceneObject? GetPos(EquipmentTypeEnum type)
    {
        var item = menuItemList.Find(m => m.Type == type);
        if (item != null) return item.SceneObject;
        Host.Log.Error("get pos null!");
        return null;
    }

    public void ShowDoneEffect(EquipmentTypeEnum type)
    {
        var item = menuItemList.Find(m => m.Type == type);
        if (item == null)
        {
            Host.Log.Error("menu item null!");
            return;
        }
        // The item has flown in: the slot now shows it.
        item.SetDone(true, Chosen(type));
        item.SetUsing(false);
        item.SceneObject.KillTweens();
        item.SceneObject.LocalScale = System.Numerics.Vector3.One;
        item.SceneObject.ScaleTo(DonePulseScale, DonePulseHalfSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }
}
