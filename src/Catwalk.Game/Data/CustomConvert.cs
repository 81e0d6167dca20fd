namespace Catwalk.Game.Data;

/// <summary>Time stamps: milliseconds since the start of year 1 on the device's local clock.</summary>
public static class CustomConvert
{
    public static long GetMillisecondByDateTime(DateTime dateTime) => dateTime.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The moment of a stamp; a damaged stamp outside the calendar reads as its nearest end.</summary>
    public static DateTime GetDateTimeByMillisecond(long millisecond) =>
        new(Math.Clamp(millisecond, 0, DateTime.MaxValue.Ticks / TimeSpan.TicksPerMillisecond) * TimeSpan.TicksPerMillisecond);

    /// <summary>True when the stamped day differs from the current local date.</summary>
    public static bool IsNotToday(long millisecond)
    {
        var stamped = GetDateTimeByMillisecond(millisecond);
        var now = DataServices.Now;
        if (stamped.Year != now.Year) return true;
        if (stamped.Month != now.Month) return true;
        return stamped.Day != now.Day;
    }
}
