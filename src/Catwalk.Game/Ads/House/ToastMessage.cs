using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Ads.House;

/// <summary>The system's short message near the bottom of the screen; a new one replaces the last.
/// It moves up, out of the way, rather than lie over a button of the board that asked for it.</summary>
public sealed class ToastMessage : ViewComponent
{
    public const float ShowSeconds = 2f;
    public const float FadeSeconds = 0.3f;
    public const float Width = 820f, LineHeight = 50f, Padding = 60f;
    /// <summary>Where it sits when nothing is in the way, and how far it steps up to clear a button.</summary>
    public const float RestY = 380f, StepY = 60f, HighestY = 1500f;

    private readonly List<string> history = new();
    public CanvasGroup? group;
    public Label? label;

    /// <summary>Every text shown, oldest first.</summary>
    public IReadOnlyList<string> History => history;

    public static ToastMessage Build(SceneObject root)
    {
        var o = UiBuild.Rect(root, "Toast", UiBuild.Bottom, new Vector2(Width, LineHeight + Padding), new Vector2(0, RestY));
        var toast = o.AddComponent<ToastMessage>();
        toast.group = o.AddComponent<CanvasGroup>();
        toast.group.BlocksRaycasts = false;
        toast.group.Alpha = 0;
        UiBuild.Image(o, "ui/btn_grey", Color.White, sliced: true, raycast: false).Color = UiKit.Plum.WithAlpha(0.9f);
        toast.label = UiBuild.Label(o, "txt", "", 42, UiKit.Cream, UiBuild.Center, new Vector2(Width - 60, LineHeight + 30), new Vector2(0, 4));
        toast.label.AutoShrink = true;
        toast.label.SceneObject.Rect!.Stretch(30, 15, 30, 15);
        return toast;
    }

    public void Show(string text)
    {
        history.Add(text);
        Host.Log.Info("Toast: " + text);
        if (group == null || label == null) return;
        // A long path breaks after its separators, never inside a folder's or file's name.
        label.FontSize = 42;
        string shown = TextFit.WrapAtSeparators(text, Width - 60, s => TextFit.Measure(label, s));
        label.Text = shown;
        int lines = shown.Count(c => c == '\n') + 1;
        var rect = SceneObject.Rect!;
        rect.SizeDelta = new Vector2(Width, lines * LineHeight + Padding);
        rect.AnchoredPosition = new Vector2(0, ClearOfButtons(rect));
        Host.Tweens.Kill(group);
        group.Alpha = 1;
        group.FadeTo(0, FadeSeconds).SetDelay(ShowSeconds).SetUpdate(true).SetTarget(group);
    }

    /// <summary>The lowest place from its rest upwards where the toast lies over no button of the
    /// board on top (the topmost open popup, else the showing screens); its rest when none is clear.</summary>
    private float ClearOfButtons(RectTransform rect)
    {
        var buttons = ButtonsOnTop();
        for (float y = RestY; y <= HighestY; y += StepY)
        {
            rect.AnchoredPosition = new Vector2(0, y);
            var box = Bounds(rect);
            if (!buttons.Exists(b => Overlap(box, b))) return y;
        }
        return RestY;
    }

    private static List<(Vector2 Min, Vector2 Max)> ButtonsOnTop()
    {
        var found = new List<(Vector2, Vector2)>();
        if (!UIManager.HasInstance) return found;
        var ui = UIManager.Instance;
        var top = ui.arrPopups.Where(p => p.IsOpen).OrderByDescending(p => p.ShownOrder).FirstOrDefault();
        IEnumerable<SceneObject> boards = top != null
            ? new[] { top.SceneObject }
            : ui.arrScreens.Where(s => s.isShowing).Select(s => s.SceneObject);
        foreach (var board in boards)
            foreach (var b in board.GetComponentsInChildren<Button>())
                if (KeptClearOf(b, board) is { } box) found.Add(box);
        return found;
    }

    /// <summary>Where on screen a button the toast stays off shows (clipped as its masks clip it), or
    /// null for what it may lie over: a button clipped away, a cell of a scrolling list (cells slide
    /// under everything) or a tappable picture as big as a good part of the screen.</summary>
    public static (Vector2 Min, Vector2 Max)? KeptClearOf(Button button, SceneObject board)
    {
        if (!button.IsInteractable() || button.SceneObject.Rect is not { } r) return null;
        var (min, max) = Bounds(r);
        var size = max - min;
        float screen = Engine.Rendering.DrawListBuilder.CanvasWidth * Engine.Rendering.DrawListBuilder.CanvasHeight;
        if (size.X * size.Y > screen / 8) return null;
        for (var o = button.SceneObject.Parent; o != null; o = o.Parent)
        {
            if (o != board && o.GetComponent<ScrollView>() != null) return null;
            if (o.GetComponent<RectMask>() != null && o.Rect is { } mask)
            {
                var (mMin, mMax) = Bounds(mask);
                min = Vector2.Max(min, mMin);
                max = Vector2.Min(max, mMax);
                if (min.X >= max.X || min.Y >= max.Y) return null;
            }
            if (o == board) break;
        }
        return (min, max);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform r)
    {
        var c = r.WorldCorners();
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min, max);
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
