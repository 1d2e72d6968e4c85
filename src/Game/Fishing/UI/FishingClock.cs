using System.Globalization;

/// <summary>The fishing HUD's clock text: hours and minutes of a time of day in hours.</summary>
public static class FishingClock
{
    public const int MinutesPerDay = 24 * 60;

    /// <summary>"HH:MM", minutes rounded halves to even; the last half minute before midnight reads 00:00.</summary>
    public static string Format(float hours) => Format(MinuteOfDay(hours));

    public static string Format(int minuteOfDay) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minuteOfDay / 60, minuteOfDay % 60);

    /// <summary>The minute of the day shown for an hour, 0 to 1439.</summary>
    public static int MinuteOfDay(float hours)
    {
        if (!float.IsFinite(hours)) hours = 0f;
        int h = (int)hours;
        int m = (int)MathF.Round((hours - h) * 60f);
        // 60 rounded minutes are the next hour, and a day has no hour 24: past 23:59 the clock turns to midnight.
        int total = h * 60 + m;
        return ((total % MinutesPerDay) + MinutesPerDay) % MinutesPerDay;
    }
}
