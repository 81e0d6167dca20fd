/*
 * Answers each new press by placing a ClickEffectItem at the pressed point and running its ShowFx.
 * Update takes the first inactive item from effectPool and clones the template only when none is
 * free. Items are not handed back by a call: each deactivates itself when its show ends, and that
 * marks it free.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Input;

namespace Catwalk.Game.App.Effects;

/// <summary>A burst of sparkles wherever the finger comes down.</summary>
public class ClickEffectController : ViewComponent
{
    public ClickEffectItem? template;
    public readonly List<ClickEffectItem> effectPool = new();
    public SceneObject? canvas;
    public int touchCount;
    public float screenWidth;
    public float screenHeight;
    public Vector3 mousePos;
    /// <summary>The main camera; not used by the logic.</summary>
    public object? cam;

    protected override void Start()
    {
        screenWidth = Engine.Rendering.DrawListBuilder.CanvasWidth / 2;
        screenHeight = Engine.Rendering.DrawListBuilder.CanvasHeight / 2;
    }

    protected override void Update()
    {
        if (!Host.Input.PointerPressedThisFrame || template == null) return;
        touchCount++;
        var world = InputQueue.CanvasToWorld(Host.Input.PressPosition);
        mousePos = new Vector3(world, 0);
        ClickEffectItem? item = null;
        foreach (var e in effectPool)
            if (!e.IsDestroyed && !e.SceneObject.ActiveSelf) { item = e; break; }
        // Starting from an empty pool, three presses within one item's show time leave three
        // items, which later presses reuse.
        if (item == null)
        {
            item = template.SceneObject.Clone(SceneObject).GetComponent<ClickEffectItem>()!;
            effectPool.Add(item);
        }
        // Clears leftover particles before the item is shown, so none appear where it was last
        // used.
        item.fxClick?.Stop(clear: true);
        item.SceneObject.SetActive(true);
        item.SceneObject.WorldPosition = mousePos;
        item.ShowFx();
    }
}
