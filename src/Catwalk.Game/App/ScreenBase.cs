using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App;

/// <summary>A full screen: created with the scene, then only shown and hidden.</summary>
public abstract class ScreenBase : ViewComponent
{
    public CanvasGroup? cvGroup;
    /// <summary>Optional animator a screen may drive; none of ours needs one.</summary>
    public object? uiAnimator;
    public bool isShowing;

    protected override void Awake()
    {
        cvGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
    }

    /// <summary>Creates the screen's widgets; called once while the scene is built.</summary>
    public virtual void BuildLayout() { }

    public virtual void OnInit() => OnHide();

    public virtual void OnShow()
    {
        SetGroup(cvGroup, true);
        isShowing = true;
    }

    public virtual void OnHide()
    {
        SetGroup(cvGroup, false);
        isShowing = false;
    }

    public virtual void OnRelease() { }

    /// <summary>The back key: a showing screen answers as its back or home button would.</summary>
    public virtual bool OnBack() => isShowing && KeyboardButtons.Press(KeyboardButtons.Find(SceneObject, KeyboardButtons.ScreenBack));

    public virtual string GetName() => GetType().Name;

    /// <summary>Stops any fade in flight, then shows or hides at once; interactable is left alone.</summary>
    internal static void SetGroup(CanvasGroup? group, bool visible)
    {
        if (group == null) return;
        group.SceneObject.Host.Tweens.Kill(group);
        group.Alpha = visible ? 1f : 0f;
        group.BlocksRaycasts = visible;
    }
}
