using System.Globalization;

namespace Veskar;

/// <summary>
/// A 24-hour clock that runs in game time and drives the scene's lighting from it every frame: ambient and
/// fog colours, the sun's colour, brightness, shadow and angle, optionally a moon light and a sky float, and a
/// list of events fired once a day. Other components read the clock through <see cref="TimeOfDay"/>.
/// </summary>
public sealed class LightingManager : Component
{
    public enum RotationAxis
    {
        X = 0,
        Y = 1,
    }

    private const float HOURS = 24f;

    public Light? SunDirectionalLight;

    /// <summary>Without a preset the component leaves the lighting alone.</summary>
    public LightingPreset? Preset;

    /// <summary>The axis the sun and the moon turn about.</summary>
    public RotationAxis rotationAxis = RotationAxis.X;

    /// <summary>Whether the clock runs and is set at scene start.</summary>
    public bool IsDayCycleOn = true;

    public bool RandomStartTime;

    /// <summary>The clock in hours, 0 to 24.</summary>
    public float TimeOfDay = 12f;

    public float StartTime = 12f;

    /// <summary>Seconds of game time for one 24-hour day, 1 to 2400.</summary>
    public float CycleDuration = 360f;

    /// <summary>Start and end of the morning, as day fractions.</summary>
    public Vector2 morningInterval = new(0f, 0.5f);

    public Vector2 afterNoonInterval = new(0.5f, 1f);

    /// <summary>Sun intensity at night (x) and at midday (y).</summary>
    public Vector2 lightIntensity = new(0f, 1f);

    /// <summary>The sun intensity last computed.</summary>
    public float intensity { get; private set; }

    public bool IsShadowChangeOn;

    /// <summary>The sun's full shadow strength, 0 to 1.</summary>
    public float shadowStrength = 0.5f;

    /// <summary>The sun shadow strength last computed.</summary>
    public float _shadowStrength { get; private set; }

    public bool IsSkyBoxOn;

    public Material? skyboxMat;

    /// <summary>The float of <see cref="skyboxMat"/> that gets the sky value (1 at night, 0 at midday).</summary>
    public string? customPropertyName;

    /// <summary>The sky value last computed.</summary>
    public float skyboxParam { get; private set; }

    public bool IsMoonActive;

    public Light? MoonDirectionalLight;

    public bool IsMoonRotationOn;

    /// <summary>Moon intensity at midday (x) and at night (y).</summary>
    public Vector2 MoonIntensity = new(0f, 1f);

    public float MoonShadowStrength = 0.5f;

    public bool IsEventsOn;

    /// <summary>The timed events, in the order they are checked.</summary>
    public List<EventInfo> events = new();

    /// <summary>Hours within which an event's time counts as reached.</summary>
    public float eventsTolerance = 0.2f;

    /// <summary>The hour before which the daily reset of the events happens.</summary>
    public float ResetEventsTime = 0.1f;

    /// <summary>Whether the daily reset has happened since the clock last passed <see cref="ResetEventsTime"/>.</summary>
    public bool DayCycleCompleted { get; private set; }

    // Each missing piece is reported once when it goes missing, not every frame.
    private bool presetMissingLogged;
    private bool sunMissingLogged;
    private bool skyMissingLogged;
    private float badCycleLogged = float.NaN;

    private enum Segment
    {
        Night,
        Morning,
        Midday,
        Afternoon,
        None,
    }

    protected override void Start()
    {
        if (IsDayCycleOn)
        {
            if (RandomStartTime)
            {
                // The draw includes 24 itself, which is midnight again.
                TimeOfDay = WrapHours(Random.Range(0f, HOURS));
                Log.Info("Random Start Time: " + TimeOfDay.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                TimeOfDay = WrapHours(StartTime);
            }
        }
        if (IsEventsOn) ResetEvents();
    }

    protected override void Update()
    {
        if (Preset == null)
        {
            if (!presetMissingLogged) Log.Warning("[LightingManager] No lighting preset is set; the lighting stays as the scene set it.");
            presetMissingLogged = true;
            return;
        }
        presetMissingLogged = false;
        if (IsDayCycleOn) TimeOfDay = WrapHours(TimeOfDay + Time.DeltaTime / CycleSeconds() * HOURS);
        float timePercent = TimeOfDay / HOURS;
        UpdateLighting(timePercent);
        if (IsMoonActive && MoonDirectionalLight != null) UpdateMoonLighting(timePercent);
        if (IsEventsOn) RunEvents();
    }

    public void ResetEvents()
    {
        for (int i = 0; i < events.Count; i++) events[i].executed = false;
    }

    /// <summary>Ambient, fog and sun from the day fraction.</summary>
    public void UpdateLighting(float timePercent)
    {
        if (Preset == null) return;
        var settings = Scene.Rendering.Settings;
        settings.AmbientColor = Preset.AmbientColor.Evaluate(timePercent);
        settings.FogColor = Preset.FogColor.Evaluate(timePercent);
        var sun = SunDirectionalLight;
        if (!Component.Exists(sun))
        {
            if (!sunMissingLogged) Log.Warning("[LightingManager] No sun light is set; only the ambient and fog colours follow the clock.");
            sunMissingLogged = true;
            return;
        }
        sunMissingLogged = false;
        sun!.Color = Preset.DirectionalColor.Evaluate(timePercent);
        // The world angles; the two not turned stay as the light has them.
        sun.Transform.EulerAngles = Turned(sun.Transform.EulerAngles, timePercent * 360f - 90f);

        var li = lightIntensity;
        float s = shadowStrength;
        switch (Classify(timePercent, out float f))
        {
            case Segment.Night:
                intensity = li.X;
                skyboxParam = 1f;
                _shadowStrength = 0f;
                break;
            case Segment.Morning:
                intensity = li.X + f * (li.Y - li.X);
                skyboxParam = 1f - f;
                _shadowStrength = f * s;
                break;
            case Segment.Midday:
                intensity = li.Y;
                skyboxParam = 0f;
                _shadowStrength = s;
                break;
            case Segment.Afternoon:
                intensity = li.Y + f * (li.X - li.Y);
                skyboxParam = f;
                _shadowStrength = (1f - f) * s;
                break;
        }
        sun.Intensity = intensity;
        if (IsShadowChangeOn) sun.ShadowStrength = _shadowStrength;
        if (IsSkyBoxOn) ApplySky();
    }

    /// <summary>The moon's intensity, shadow strength and, when asked, its angle from the day fraction.</summary>
    public void UpdateMoonLighting(float timePercent)
    {
        var moon = MoonDirectionalLight;
        if (!Component.Exists(moon)) return;
        var mi = MoonIntensity;
        float ms = MoonShadowStrength;
        switch (Classify(timePercent, out float f))
        {
            case Segment.Night:
                moon!.Intensity = mi.Y;
                moon.ShadowStrength = ms;
                break;
            case Segment.Morning:
                moon!.Intensity = mi.Y + f * (mi.X - mi.Y);
                moon.ShadowStrength = (1f - f) * ms;
                break;
            case Segment.Midday:
                moon!.Intensity = mi.X;
                moon.ShadowStrength = 0f;
                break;
            case Segment.Afternoon:
                moon!.Intensity = mi.X + f * (mi.Y - mi.X);
                moon.ShadowStrength = f * ms;
                break;
        }
        // Half a turn from the sun, in the moon's local angles.
        if (IsMoonRotationOn) moon!.Transform.LocalEulerAngles = Turned(moon.Transform.LocalEulerAngles, timePercent * 360f + 90f);
    }

    private void RunEvents()
    {
        // The daily reset comes before the checks: after them it would re-arm an event near midnight that had
        // just fired, and the event would fire a second time in the next frame.
        if (!DayCycleCompleted && TimeOfDay < ResetEventsTime)
        {
            DayCycleCompleted = true;
            ResetEvents();
            Log.Info("Day completed + reset");
        }
        else if (TimeOfDay > ResetEventsTime)
        {
            DayCycleCompleted = false;
        }

        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // The distance does not wrap: 23.95 is not reached by 0.05.
            if (MathF.Abs(e.Time - TimeOfDay) > eventsTolerance || e.executed) continue;
            e.executed = true;
            e.Event.Invoke();
            Log.Info("Event: " + e.eventName);
        }
    }

    private void ApplySky()
    {
        if (skyboxMat == null || string.IsNullOrEmpty(customPropertyName))
        {
            if (!skyMissingLogged) Log.Warning("[LightingManager] The sky is switched on without a sky material or the name of its float; the sky is left alone.");
            skyMissingLogged = true;
            return;
        }
        skyMissingLogged = false;
        skyboxMat.SetFloat(customPropertyName, skyboxParam);
    }

    private Segment Classify(float p, out float f)
    {
        var m = morningInterval;
        var a = afterNoonInterval;
        f = 0f;
        if (p < m.X || p > a.Y) return Segment.Night;
        if (m.X <= p && p <= m.Y)
        {
            f = Fraction(p, m.X, m.Y);
            return Segment.Morning;
        }
        if (m.Y < p && p < a.X) return Segment.Midday;
        if (a.X <= p && p <= a.Y)
        {
            f = Fraction(p, a.X, a.Y);
            return Segment.Afternoon;
        }
        return Segment.None;
    }

    // An interval of no length is all end point.
    private static float Fraction(float p, float start, float end) => end > start ? Mathf.Clamp01((p - start) / (end - start)) : 1f;

    private Vector3 Turned(Vector3 euler, float angle) =>
        rotationAxis == RotationAxis.Y ? new Vector3(euler.X, angle, euler.Z) : new Vector3(angle, euler.Y, euler.Z);

    private float CycleSeconds()
    {
        float seconds = CycleDuration;
        if (seconds >= 1f && seconds <= 2400f) return seconds;
        // A day of no length would make the clock meaningless; the nearest length the clock allows is used.
        float used = float.IsFinite(seconds) ? Math.Clamp(seconds, 1f, 2400f) : 360f;
        if (!seconds.Equals(badCycleLogged))
        {
            Log.Warning($"[LightingManager] CycleDuration {seconds.ToString(CultureInfo.InvariantCulture)} is outside 1..2400 seconds; {used.ToString(CultureInfo.InvariantCulture)} is used.");
            badCycleLogged = seconds;
        }
        return used;
    }

    /// <summary>Hours into [0, 24): 24 is midnight again; a clock that is not a number starts over at 0.</summary>
    public static float WrapHours(float hours)
    {
        if (!float.IsFinite(hours)) return 0f;
        float wrapped = hours % HOURS;
        if (wrapped < 0f) wrapped += HOURS;
        return wrapped >= HOURS ? 0f : wrapped;
    }
}
