using System.Globalization;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Game.Ads;

namespace Catwalk.Game.Sharing;

/// <summary>
/// Writes a PNG of a look as it is on screen (the given objects only, so no buttons or panels),
/// at the canvas size, into the pictures folder, and tells the player where it went.
/// </summary>
public static class PhotoExport
{
    public static readonly Color Backdrop = Color.FromHex("#fff6fb");

    /// <summary>Returns the path written, or null when the picture could not be saved (the toast says why).</summary>
    public static string? Save(GameHost host, IEnumerable<SceneObject> layers, Func<SceneObject, bool>? leaveOut = null) =>
        Save(host, layers, Matrix3x2.Identity, (int)DrawListBuilder.CanvasWidth, (int)DrawListBuilder.CanvasHeight, leaveOut);

    /// <summary>A picture of just the frame's rectangle (a stage inside a popup), scaled to the canvas's width.</summary>
    public static string? Save(GameHost host, IEnumerable<SceneObject> layers, SceneObject frame, Func<SceneObject, bool>? leaveOut = null)
    {
        var (placement, width, height) = Framing(frame);
        return Save(host, layers, placement, width, height, leaveOut);
    }

    /// <summary>Moves the frame's centre to where the picture's centre will be, grown to the canvas width.</summary>
    internal static (Matrix3x2 Placement, int Width, int Height) Framing(SceneObject frame)
    {
        var rect = frame.Rect?.LocalRect ?? new RectF(-0.5f, -0.5f, 1, 1);
        var m = frame.WorldMatrix;
        var a = Vector2.Transform(new Vector2(rect.XMin, rect.YMin), m);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        float worldWidth = MathF.Max(1f, MathF.Abs(b.X - a.X)), worldHeight = MathF.Max(1f, MathF.Abs(b.Y - a.Y));
        float scale = DrawListBuilder.CanvasWidth / worldWidth;
        int width = (int)DrawListBuilder.CanvasWidth;
        int height = Math.Clamp((int)MathF.Round(worldHeight * scale), 1, 4 * (int)DrawListBuilder.CanvasHeight);
        var centre = (a + b) / 2;
        // World y is up from the canvas centre; the picture's centre sits at height / 2 from its top.
        var placement = Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(0, DrawListBuilder.CanvasHeight / 2 - height / 2f);
        return (placement, width, height);
    }

    private static string? Save(GameHost host, IEnumerable<SceneObject> layers, Matrix3x2 placement, int width, int height, Func<SceneObject, bool>? leaveOut)
    {
        string message;
        string? written = null;
        if (host.PictureExporter == null)
        {
            message = "Pictures can be saved from the game window only.";
        }
        else
        {
            var folder = PicturesFolder.Resolve();
            var path = FreeName(folder, host.DeviceClock.Now);
            string? error;
            try
            {
                Directory.CreateDirectory(folder);
                var list = host.BuildDrawListOf(layers, placement, leaveOut);
                error = host.PictureExporter.SavePng(list, width, height, Backdrop, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error = e.Message;
            }
            if (error == null)
            {
                written = path;
                message = "Picture saved to " + Shorten(path);
                host.Log.Info($"Picture saved to {path} in {host.PictureExporter.LastDuration.TotalMilliseconds:0} ms");
            }
            else
            {
                message = "Could not save the picture in " + Shorten(folder);
                host.Log.Warning($"Could not save a picture to {path}: {error}");
            }
        }
        Toast(message);
        return written;
    }

    public static void Toast(string message)
    {
        if (AdsManager.instance?.toast is { } toast) toast(message);
        else GameHost.Current?.Log.Info("Toast: " + message);
    }

    /// <summary>Named by date and time; a second picture in the same second gets a number.</summary>
    internal static string FreeName(string folder, DateTime now)
    {
        var stem = "Catwalk " + now.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path) && n < 1000; n++) path = Path.Combine(folder, $"{stem} ({n}).png");
        return path;
    }

    private static string Shorten(string path)
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return !string.IsNullOrEmpty(home) && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
