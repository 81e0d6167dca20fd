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

    public void GoToStep(EquipmentTypeEnum type)
    {
        foreach (var item in menuItemList)
        {
            item.Reset();
            if (item.Type < type) item.SetDone(true);
            else if (item.Type == type) item.SetUsing(true);
        }
    }

    public void DoneLastStep()
    {
        if (menuItemList.Count == 0) return;
        var last = menuItemList[^1];
        last.SetDone(true);
        last.SetUsing(false);
    }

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
        item.SceneObject.KillTweens();
        item.SceneObject.LocalScale = System.Numerics.Vector3.One;
        item.SceneObject.ScaleTo(DonePulseScale, DonePulseHalfSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }
}
