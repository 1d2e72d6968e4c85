using System.Globalization;

/// <summary>The fishing HUD's clock text: hours and minutes of a time of day in hours.</summary>
public static class FishingClock
{
    /// <summary>"HH:MM", minutes rounded halves to even; the last half minute before midnight reads 00:00.</summary>
    public static string Format(float hours)
    {
        if (!float.IsFinite(hours)) hours = 0f;
        int h = (int)hours;
        int m = (int)MathF.Round((hours - h) * 60f);
        if (m >= 60)
        {
            h += 1;
            m = 0;
        }
        // A day has no hour 24: past 23:59 the clock turns to midnight.
        h = ((h % 24) + 24) % 24;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", h, Math.Max(0, m));
    }
}
