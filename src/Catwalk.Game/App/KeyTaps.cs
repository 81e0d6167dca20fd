using Catwalk.Engine;
using Catwalk.Engine.Input;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App;

/// <summary>
/// Keys that stand for taps on a screen's buttons (the makeover's cards, the show's tap pad): a key
/// press is the same tap, with the same checks. Keys act only while the screen shows with nothing
/// over it, so a key meant for the screen never answers a popup or an advertisement.
/// </summary>
public sealed class KeyTaps : ViewComponent
{
    private readonly List<(Key[] Keys, Func<Button?> Target)> bindings = new();

    public ScreenBase? screen;

    public static KeyTaps On(ScreenBase screen) =>
        screen.GetComponent<KeyTaps>() ?? screen.SceneObject.AddComponent(new KeyTaps { screen = screen });

    public KeyTaps Bind(Func<Button?> target, params Key[] keys)
    {
        bindings.Add((keys, target));
        return this;
    }

    protected override void Update()
    {
        if (screen == null || !screen.isShowing || !UIManager.HasInstance) return;
        var ui = UIManager.Instance;
        if (UIManager.OverlayShowing?.Invoke() == true) return;
        foreach (var popup in ui.arrPopups)
            if (popup.IsOpen) return;
        var input = Host.Input;
        foreach (var (keys, target) in bindings)
        {
            bool pressed = false;
            foreach (var k in keys) pressed |= input.WasKeyPressed(k);
            if (!pressed) continue;
            var button = target();
            if (button != null && button.SceneObject.ActiveInHierarchy && IsTouchable(button.SceneObject)) KeyboardButtons.Press(button);
        }
    }

    /// <summary>A tap would not reach a button under a group that takes no touches (a screen fading out).</summary>
    private static bool IsTouchable(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { } g && g.Enabled && !g.BlocksRaycasts) return false;
        return true;
    }
}
