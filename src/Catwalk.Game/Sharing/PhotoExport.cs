using System.Globalization;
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
    public static string? Save(GameHost host, IEnumerable<SceneObject> layers)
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
                var list = host.BuildDrawListOf(layers);
                error = host.PictureExporter.SavePng(list, (int)DrawListBuilder.CanvasWidth, (int)DrawListBuilder.CanvasHeight, Backdrop, path);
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
