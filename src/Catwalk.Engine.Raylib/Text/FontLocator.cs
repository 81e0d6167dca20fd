using System.Diagnostics;

namespace Catwalk.Engine.Raylib.Text;

/// <summary>Finds the rounded sans: the one shipped in the game's content folder, else a rounded
/// family on the system through fontconfig, falling back to DejaVu Sans.</summary>
internal static class FontLocator
{
    /// <summary>Families in order of preference; the last is nearly always installed.</summary>
    public static readonly string[] PreferredFamilies =
    {
        "Nunito", "Quicksand", "Varela Round", "Baloo 2", "Fredoka", "M PLUS Rounded 1c", "Comfortaa", "DejaVu Sans",
    };

    private static readonly string[] KnownDejaVu =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    };

    /// <summary>The shipped face, in the content folder next to the program.</summary>
    public const string ShippedFamily = "Quicksand";
    public static readonly string ShippedFolder = Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    /// <summary>Font files for regular and bold text; either may be null when nothing was found.</summary>
    public static (string? Regular, string? Bold, string Family) Locate()
    {
        var shippedRegular = Path.Combine(ShippedFolder, ShippedFamily + "-Regular.ttf");
        var shippedBold = Path.Combine(ShippedFolder, ShippedFamily + "-Bold.ttf");
        if (File.Exists(shippedRegular) && File.Exists(shippedBold)) return (shippedRegular, shippedBold, ShippedFamily);
        var faces = ListFaces();
        foreach (var family in PreferredFamilies)
        {
            string? regular = null, bold = null;
            foreach (var (families, styles, file) in faces)
            {
                if (!families.Contains(family, StringComparer.OrdinalIgnoreCase)) continue;
                if (!File.Exists(file) || styles.Any(IsVariantStyle)) continue;
                if (styles.Any(s => s.Equals("Bold", StringComparison.OrdinalIgnoreCase))) bold ??= file;
                else if (styles.Any(s => s is "Regular" or "Book" or "Medium" or "Normal")) regular ??= file;
            }
            if (regular != null || bold != null) return (regular ?? bold, bold ?? regular, family);
        }
        foreach (var path in KnownDejaVu)
            if (File.Exists(path))
            {
                var boldPath = path.Replace("DejaVuSans.ttf", "DejaVuSans-Bold.ttf", StringComparison.Ordinal);
                return (path, File.Exists(boldPath) ? boldPath : path, "DejaVu Sans");
            }
        return (null, null, "");
    }

    // Condensed, slanted and off-weight faces share the family name; they are not what we want.
    private static bool IsVariantStyle(string style) =>
        new[] { "Condensed", "Italic", "Oblique", "Light", "Thin", "Black", "Semi", "Extra", "Heavy" }
            .Any(w => style.Contains(w, StringComparison.OrdinalIgnoreCase));

    private static List<(string[] Families, string[] Styles, string File)> ListFaces()
    {
        var list = new List<(string[], string[], string)>();
        try
        {
            var psi = new ProcessStartInfo("fc-list", ["-f", "%{family}\t%{style}\t%{file}\n"])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return list;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = line.Split('\t');
                if (parts.Length < 3) continue;
                list.Add((parts[0].Split(','), parts[1].Split(','), parts[2]));
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this system: the known paths and the built-in font remain.
        }
        return list;
    }
}
