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

    /// <summary>Room kept above the window for its title bar and a top panel, and below it for a
    /// taskbar: the work area the window manager leaves, which the window library cannot report.</summary>
    public const int TopAllowance = 72, BottomAllowance = 48, SideAllowance = 8;

    /// <summary>Puts the window back where it was, when that place is still on a monitor, and inside its work area.</summary>
    public void Apply()
    {
        int monitors = RL.GetMonitorCount();
        int onMonitor = -1;
        for (int m = 0; m < monitors && onMonitor < 0; m++)
        {
            var p = RL.GetMonitorPosition(m);
            int w = RL.GetMonitorWidth(m), h = RL.GetMonitorHeight(m);
            // The title bar's corner must be reachable, or the player could never move the window back.
            if (X + 40 >= p.X && X + 40 < p.X + w && Y + 10 >= p.Y && Y + 10 < p.Y + h) onMonitor = m;
        }
        if (monitors > 0 && onMonitor < 0)
        {
            // Off every monitor: the size still counts, on the monitor the window opened on.
            FitToWorkArea(Width, Height, keepPlace: false);
        }
        else if (monitors > 0)
        {
            var (x, y, w, h) = FitInside(Monitor(onMonitor), X, Y, Width, Height);
            RL.SetWindowSize(w, h);
            RL.SetWindowPosition(x, y);
        }
        else
        {
            RL.SetWindowSize(Width, Height);
            RL.SetWindowPosition(X, Y);
        }
        if (FullScreen && !RL.IsWindowState(ConfigFlags.BorderlessWindowMode)) RL.ToggleBorderlessWindowed();
    }

    /// <summary>Shrinks the window (keeping its shape) and moves it so all of it, title bar included,
    /// lies in the work area of the monitor it is on; centred unless it keeps its place.</summary>
    public static void FitToWorkArea(int width, int height, bool keepPlace)
    {
        if (RL.GetMonitorCount() == 0) return;
        var pos = RL.GetWindowPosition();
        var area = Monitor(RL.GetCurrentMonitor());
        int x = keepPlace ? (int)pos.X : int.MinValue, y = keepPlace ? (int)pos.Y : int.MinValue;
        var (fx, fy, fw, fh) = FitInside(area, x, y, width, height);
        if (fh < MinHeight || fw < MinWidth) RL.SetWindowMinSize(Math.Min(fw, MinWidth), Math.Min(fh, MinHeight));
        RL.SetWindowSize(fw, fh);
        RL.SetWindowPosition(fx, fy);
    }

    private static (int X, int Y, int W, int H) Monitor(int m)
    {
        var p = RL.GetMonitorPosition(m);
        return ((int)p.X, (int)p.Y, RL.GetMonitorWidth(m), RL.GetMonitorHeight(m));
    }

    /// <summary>The window's place and size inside a monitor's work area; x or y of int.MinValue centres it.</summary>
    public static (int X, int Y, int W, int H) FitInside((int X, int Y, int W, int H) monitor, int x, int y, int width, int height)
    {
        // A screen exactly the window's size is made for it (a kiosk, a capture display): no desktop around it.
        if (width == monitor.W && height == monitor.H) return (monitor.X, monitor.Y, width, height);
        int left = monitor.X + SideAllowance, right = monitor.X + monitor.W - SideAllowance;
        int top = monitor.Y + TopAllowance, bottom = monitor.Y + monitor.H - BottomAllowance;
        double scale = Math.Min(1.0, Math.Min((double)(right - left) / width, (double)(bottom - top) / height));
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
        x = x == int.MinValue ? left + (right - left - w) / 2 : Math.Clamp(x, left, right - w);
        y = y == int.MinValue ? top + (bottom - top - h) / 2 : Math.Clamp(y, top, bottom - h);
        return (x, y, w, h);
    }
}
