/*
 * Shows a short text by making its canvas group opaque and starting a delayed fade to nothing.
 * Build creates the widget once, transparent, and Show then reuses it for each message.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Ads.House;

/// <summary>The system's short message near the bottom of the screen; a new one replaces the last.</summary>
public sealed class ToastMessage : ViewComponent
{
    public const float ShowSeconds = 2f;
    public const float FadeSeconds = 0.3f;

    private readonly List<string> history = new();
    public CanvasGroup? group;
    public Label? label;

    /// <summary>Every text shown, oldest first.</summary>
    public IReadOnlyList<string> History => history;

    public static ToastMessage Build(SceneObject root)
    {
        var o = UiBuild.Rect(root, "Toast", UiBuild.Bottom, new Vector2(820, 110), new Vector2(0, 380));
        var toast = o.AddComponent<ToastMessage>();
        toast.group = o.AddComponent<CanvasGroup>();
        // The toast lies over the game's widgets, so touches must pass through it.
        toast.group.BlocksRaycasts = false;
        toast.group.Alpha = 0;
        UiBuild.Image(o, "ui/btn_grey", Color.White, sliced: true, raycast: false).Color = UiKit.Plum.WithAlpha(0.9f);
        toast.label = UiBuild.Label(o, "txt", "", 42, UiKit.Cream, UiBuild.Center, new Vector2(760, 80), new Vector2(0, 4));
        toast.label.AutoShrink = true;
        return toast;
    }

    public void Show(string text)
    {
        // Recorded and logged before the widget check, so the history holds the text even when
        // nothing can be drawn.
        history.Add(text);
        Host.Log.Info("Toast: " + text);
        if (group == null || label == null) return;
        label.Text = text;
        // Stops the previous message's fade, which would otherwise dim the new text early.
        Host.Tweens.Kill(group);
        group.Alpha = 1;
        // Opaque for 2 seconds, then faded over 0.3, so gone after 2.3. SetTarget is what lets the
        // Kill above find this tween.
        group.FadeTo(0, FadeSeconds).SetDelay(ShowSeconds).SetUpdate(true).SetTarget(group);
    }
}
