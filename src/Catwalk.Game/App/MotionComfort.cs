using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App;

/// <summary>
/// Reduced motion for players sensitive to flashing light: the white full-screen flashes become a
/// soft plum fade (same timing, never a white frame), and effects that flicker, shake or rain
/// (disco lights, the camera burst, star falls) stay still. Screens register those effects once
/// when they are built; the current setting applies at once and again at every change.
/// </summary>
public static class MotionComfort
{
    /// <summary>What a flash fades to with reduced motion: the soft plum of the window's bars.</summary>
    public static readonly Color SoftFlash = Color.FromHex("#5e3a5a");

    private static readonly List<WeakReference<Image>> flashes = new();
    private static readonly List<WeakReference<SceneObject>> stills = new();
    private static bool listening;

    /// <summary>A full-screen flash picture; its alpha stays the screen's to animate.</summary>
    public static void RegisterFlash(Image flash)
    {
        flashes.Add(new WeakReference<Image>(flash));
        Listen();
        ApplyFlash(flash);
    }

    /// <summary>An effect that plays only without reduced motion (its object is switched off with it on).</summary>
    public static void RegisterStill(ParticleSystem effect)
    {
        stills.Add(new WeakReference<SceneObject>(effect.SceneObject));
        Listen();
        ApplyStill(effect.SceneObject);
    }

    /// <summary>
    /// Registers what a built tree holds by the names the screens give these effects: images on
    /// objects named "imgFlash…" are flashes; particle systems named "fxDiscoLight", "fxDance",
    /// "fxStarFall", "fxCamera" or ending in "Flash" stay still.
    /// </summary>
    public static void RegisterAll(SceneObject root)
    {
        if (root.Name.StartsWith("imgFlash", StringComparison.Ordinal) && root.GetComponent<Image>() is { } flash) RegisterFlash(flash);
        if (IsStillName(root.Name) && root.GetComponent<ParticleSystem>() is { } fx) RegisterStill(fx);
        foreach (var child in root.Children) RegisterAll(child);
    }

    private static bool IsStillName(string name) =>
        name is "fxDiscoLight" or "fxDance" or "fxStarFall" or "fxCamera" || (name.StartsWith("fx", StringComparison.Ordinal) && name.EndsWith("Flash", StringComparison.Ordinal));

    /// <summary>True when reduced motion keeps this effect still (it must not be switched on to play).</summary>
    public static bool IsStilled(ParticleSystem effect)
    {
        if (!ComfortSettings.ReducedMotion) return false;
        foreach (var w in stills)
            if (w.TryGetTarget(out var o) && o == effect.SceneObject) return true;
        return false;
    }

    /// <summary>For moves that shake or bounce on their own: the scale to use (0 with reduced motion).</summary>
    public static float Shake(float strength) => ComfortSettings.ReducedMotion ? 0f : strength;

    private static void Listen()
    {
        if (listening) return;
        listening = true;
        ComfortSettings.Changed += ApplyAll;
    }

    private static void ApplyAll()
    {
        flashes.RemoveAll(w => !w.TryGetTarget(out var f) || f.IsDestroyed);
        stills.RemoveAll(w => !w.TryGetTarget(out var o) || o.IsDestroyed);
        foreach (var w in flashes) if (w.TryGetTarget(out var f)) ApplyFlash(f);
        foreach (var w in stills) if (w.TryGetTarget(out var o)) ApplyStill(o);
    }

    private static void ApplyFlash(Image flash)
    {
        var tint = ComfortSettings.ReducedMotion ? SoftFlash : Color.White;
        flash.Color = tint.WithAlpha(flash.Color.A);
    }

    private static void ApplyStill(SceneObject effect)
    {
        bool on = !ComfortSettings.ReducedMotion;
        if (effect.ActiveSelf != on) effect.SetActive(on);
    }
}
