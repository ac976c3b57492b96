namespace Orbin.Engine;

/// <summary>The current engine's frame timing, as game code reads it.</summary>
public static class Time
{
    /// <summary>Scaled duration of this frame in seconds (0 while the time scale is 0).</summary>
    public static float DeltaTime => World.Current.Time.DeltaTime;

    /// <summary>Game time: the sum of scaled frame durations.</summary>
    public static float GameTime => World.Current.Time.Time;

    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;
    public static float UnscaledTime => World.Current.Time.UnscaledTime;
    public static int FrameCount => World.Current.Time.FrameCount;

    public static float TimeScale
    {
        get => World.Current.Time.TimeScale;
        set => World.Current.Time.TimeScale = value;
    }
}
