using System.Globalization;

namespace Catwalk.Game.App;

/// <summary>Whole numbers as the player reads them: with thousands separators ("10,189").</summary>
public static class NumberText
{
    public static string Whole(long n) => n.ToString("#,0", CultureInfo.CurrentCulture);
}
