using System.Globalization;

/// <summary>
/// What one newcomer run measured, in seconds of game time (pauses, game over and adverts do not count): when
/// each gate opened (null when it did not within the run), the deaths before it, and where the run ended.
/// </summary>
public sealed class NewcomerReport
{
    public int Seed { get; init; }

    public float Seconds { get; set; }

    /// <summary>The first minutes a newcomer should live through, seconds.</summary>
    public const float FirstMinutes = 180f;

    public float? FirstDeath { get; set; }

    /// <summary>Deaths in the first <see cref="FirstMinutes"/> of game time.</summary>
    public int EarlyDeaths { get; set; }

    public float? Gate1 { get; set; }

    public float? Gate2 { get; set; }

    public int DeathsBeforeGate1 { get; set; }

    public int DeathsBeforeGate2 { get; set; }

    public int Deaths { get; set; }

    public int Level { get; set; }

    public int Experience { get; set; }

    /// <summary>One line: seed, the time to each gate as m:ss, the deaths on the way, the level reached.</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "seed={0} gate1={1} deaths_before_gate1={2} gate2={3} deaths_before_gate2={4} first_death={5} deaths_first_3min={6} deaths={7} level={8} xp={9} played={10}",
        Seed, Clock(Gate1), DeathsBeforeGate1, Clock(Gate2), DeathsBeforeGate2, Clock(FirstDeath), EarlyDeaths, Deaths, Level, Experience, Clock(Seconds));

    public static string Clock(float? seconds)
    {
        if (seconds is not float s) return "-";
        int whole = (int)MathF.Floor(s);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }
}
