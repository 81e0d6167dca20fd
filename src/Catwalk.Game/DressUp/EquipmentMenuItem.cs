using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.DressUp;

/// <summary>One slot icon of the equipment menu, with its done and current marks. A done slot
/// shows the item chosen for it, framed in mint, with a tick.</summary>
public class EquipmentMenuItem : ViewComponent
{
    public const float TickPopSeconds = 0.35f;

    public SceneObject? goDone;
    public SceneObject? goTickDone;
    public SceneObject? goUsing;
    public EquipmentTypeEnum type;
    /// <summary>The slot's picture, and what it shows while the slot is still to choose.</summary>
    public Image? imgIcon;
    public Sprite? defaultIcon;

    public EquipmentTypeEnum Type => type;

    public bool IsDone => goDone?.ActiveSelf ?? false;
    public bool IsUsing => goUsing?.ActiveSelf ?? false;

    public void Reset()
    {
        SetDone(false);
        goUsing?.SetActive(false);
    }

    public void SetDone(bool isDone) => SetDone(isDone, null);

    /// <summary>Marks the slot done and, given the chosen item's picture, shows it in the slot.</summary>
    public void SetDone(bool isDone, Sprite? chosen)
    {
        bool wasDone = IsDone;
        goDone?.SetActive(isDone);
        goTickDone?.SetActive(isDone);
        if (imgIcon != null) imgIcon.Sprite = isDone && chosen != null ? chosen : isDone ? imgIcon.Sprite : defaultIcon;
        if (!isDone || wasDone || goTickDone == null) return;
        goTickDone.KillTweens();
        goTickDone.LocalScale = System.Numerics.Vector3.Zero;
        goTickDone.ScaleTo(1f, TickPopSeconds).SetEase(Ease.OutBack);
    }

    public void SetUsing(bool isUsing) => goUsing?.SetActive(isUsing);
}
