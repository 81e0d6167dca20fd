using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib;

/// <summary>
/// Where the window was and how big, kept in the data folder so the next launch opens the same
/// way. A damaged or foreign file is ignored, and a place off every monitor is not restored.
/// </summary>
internal sealed class WindowPlacement
{
    public const string FileName = "window.txt";
    /// <summary>A third of the canvas: the smallest window whose labels still read.</summary>
    public const int MinWidth = 360, MinHeight = 640;

    public int X, Y, Width, Height;
    public bool FullScreen;

    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            Storage.DataFile.SetAsideIfNotRegular(path, Console.Error.WriteLine);
            if (!File.Exists(path) || new FileInfo(path).Length > 1024) return null;
            var parts = File.ReadAllText(path).Trim().Split(' ');
            if (parts.Length != 5) return null;
            var n = new int[4];
            for (int i = 0; i < 4; i++)
                if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out n[i])) return null;
            if (n[2] < MinWidth || n[3] < MinHeight || n[2] > 16384 || n[3] > 16384) return null;
            return new WindowPlacement { X = n[0], Y = n[1], Width = n[2], Height = n[3], FullScreen = parts[4] == "1" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Save(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            var text = string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height} {(FullScreen ? 1 : 0)}");
            File.WriteAllText(path + ".tmp", text);
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A window that cannot remember its place still works.
        }
    }

    /// <summary>The window as it is now; in full screen, the size and place it had before.</summary>
    public static WindowPlacement Read(WindowPlacement? windowed, bool fullScreen)
    {
        if (fullScreen && windowed != null) return new WindowPlacement { X = windowed.X, Y = windowed.Y, Width = windowed.Width, Height = windowed.Height, FullScreen = true };
        var pos = RL.GetWindowPosition();
        return new WindowPlacement { X = (int)pos.X, Y = (int)pos.Y, Width = RL.GetScreenWidth(), Height = RL.GetScreenHeight(), FullScreen = fullScreen };
    }

    /// <summary>Puts the window back where it was, when that place is still on a monitor.</summary>
    public void Apply()
    {
        int monitors = RL.GetMonitorCount();
        bool onScreen = monitors == 0;
        for (int m = 0; m < monitors && !onScreen; m++)
        {
            var p = RL.GetMonitorPosition(m);
            int w = RL.GetMonitorWidth(m), h = RL.GetMonitorHeight(m);
            // The title bar's corner must be reachable, or the player could never move the window back.
            onScreen = X + 40 >= p.X && X + 40 < p.X + w && Y + 10 >= p.Y && Y + 10 < p.Y + h;
        }
        RL.SetWindowSize(Width, Height);
        if (onScreen) RL.SetWindowPosition(X, Y);
        if (FullScreen && !RL.IsWindowState(ConfigFlags.BorderlessWindowMode)) RL.ToggleBorderlessWindowed();
    }
}
