using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.DressUp;

/// <summary>One slot icon of the equipment menu, with its done and current marks.</summary>
public class EquipmentMenuItem : ViewComponent
{
    public SceneObject? goDone;
    public SceneObject? goTickDone;
    public SceneObject? goUsing;
    public EquipmentTypeEnum type;

    public EquipmentTypeEnum Type => type;

    public bool IsDone => goDone?.ActiveSelf ?? false;
    public bool IsUsing => goUsing?.ActiveSelf ?? false;

    public void Reset()
    {
        SetDone(false);
        goUsing?.SetActive(false);
    }

    public void SetDone(bool isDone)
    {
        goDone?.SetActive(isDone);
        goTickDone?.SetActive(isDone);
    }

    public void SetUsing(bool isUsing) => goUsing?.SetActive(isUsing);
}
