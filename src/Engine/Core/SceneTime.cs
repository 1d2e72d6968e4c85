namespace Nestbound.Engine;

/// <summary>The scene's clock: scaled and unscaled time, time scale and the frame-rate target.</summary>
public sealed class SceneTime
{
    private float timeScale = 1f;

    /// <summary>Longest scaled step of one frame, so a stall does not teleport the world.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds of the current frame (0 while paused).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, capped like the scaled step.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the scene started.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since the scene started.</summary>
    public float UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Frames per second the window aims for; 0 or less means unlimited.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0 pauses scaled time; negative and non-finite values are refused as 0 or 1.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    internal void Advance(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        float step = MathF.Min(realSeconds, MaximumDeltaTime);
        UnscaledDeltaTime = step;
        DeltaTime = step * timeScale;
        Time += DeltaTime;
        UnscaledTime += step;
        FrameCount++;
    }
}
