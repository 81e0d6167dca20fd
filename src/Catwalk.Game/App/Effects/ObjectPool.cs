using Catwalk.Engine;

namespace Catwalk.Game.App.Effects;

/// <summary>Reuses the first inactive copy of a template; makes a new one only when none is free.</summary>
public class ObjectPool : ViewComponent
{
    public SceneObject? template;
    public readonly List<SceneObject> items = new();

    public SceneObject Spawn()
    {
        foreach (var item in items)
            if (!item.IsDestroyed && !item.ActiveSelf)
            {
                item.SetActive(true);
                return item;
            }
        var copy = (template ?? throw new InvalidOperationException($"Pool on {SceneObject.Path} has no template")).Clone(SceneObject);
        copy.SetActive(true);
        foreach (var d in copy.GetComponentsInChildren<AutoDespawn>(includeInactive: true)) d.pool = this;
        items.Add(copy);
        return copy;
    }

    public void Release(SceneObject item) => item.SetActive(false);
}
