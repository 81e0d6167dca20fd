using Catwalk.Engine;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App;

/// <summary>
/// Finds the button a key stands for on a screen or popup by its authored name, so Escape and
/// Enter answer exactly as a tap on that button would (its sound, its checks, its advertisement).
/// </summary>
public static class KeyboardButtons
{
    /// <summary>A popup's way out, most specific first.</summary>
    public static readonly string[] PopupBack = { "btnClose", "btnExit", "btnCancel", "btnNo", "btnNoThank", "btnLater", "btnKeep", "btnBack", "btnHome" };
    /// <summary>A screen's way back.</summary>
    public static readonly string[] ScreenBack = { "btnBack", "btnClose", "btnHome" };
    /// <summary>A popup's main answer.</summary>
    public static readonly string[] PopupMain = { "btnOK", "btnOk", "btnClaim", "btnConfirm", "btnYes", "btnContinue", "btnCollect", "btnPlay", "btnTryNow",
        "btnRate", "btnGetCoin", "btnBattle", "btnDressUp" };

    /// <summary>True while a key presses a button: a key is always meant for what it presses, so
    /// guards against stray touches let it through.</summary>
    public static bool KeyPressing { get; private set; }

    /// <summary>The first of the names (in their order) that names a shown, interactable button under the root.</summary>
    public static Button? Find(SceneObject root, string[] names)
    {
        foreach (var name in names)
        {
            var found = FindNamed(root, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Presses the button as a tap would; false when there is none to press.</summary>
    public static bool Press(Button? button)
    {
        if (button == null || !button.IsInteractable()) return false;
        KeyPressing = true;
        try { button.Click(); }
        finally { KeyPressing = false; }
        return true;
    }

    private static Button? FindNamed(SceneObject obj, string name)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        if (obj.Name == name && obj.GetComponent<Button>() is { } b && b.Enabled) return b;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindNamed(children[i], name);
            if (found != null) return found;
        }
        return null;
    }
}
