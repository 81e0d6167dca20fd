namespace Catwalk.Engine.Ui;

/// <summary>A widget the player can operate, unless it or a canvas group above it says not.</summary>
public abstract class Selectable : ViewComponent
{
    public bool Interactable { get; set; } = true;

    /// <summary>False when this widget, or any enabled canvas group on it or above it, is not interactable.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || IsDestroyed) return false;
        for (var o = SceneObject; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup { Enabled: true, IsDestroyed: false, Interactable: false }) return false;
        }
        return true;
    }

    /// <summary>The object's rectangle, added on first use when the object has none.</summary>
    public RectTransform RectTransform => SceneObject.Rect ?? SceneObject.AddComponent(new RectTransform());
}
