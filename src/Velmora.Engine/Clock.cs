namespace Velmora.Engine;

/// <summary>The game's clocks. All times are in seconds.</summary>
public static class Clock
{
    public const float FixedDeltaTime = 1f / 60;

    private static FrameClock Frame => Runtime.Current.Service<FrameClock>();

    /// <summary>Scaled length of this frame, or of this step while a fixed step runs.</summary>
    public static float DeltaTime => Frame.DeltaTime;

    public static float UnscaledDeltaTime => Frame.UnscaledDeltaTime;

    /// <summary>Real length of this frame, stalls included, which the other clocks cut short.</summary>
    public static float RealDeltaTime => Frame.RealDeltaTime;

    /// <summary>Scaled time since the start.</summary>
    public static float Time => (float)Frame.Time;

    public static float UnscaledTime => (float)Frame.UnscaledTime;

    /// <summary>Time since the start including stalls, which the other clocks cut short.</summary>
    public static float RealTime => (float)Frame.RealTime;

    public static int FrameCount => Frame.FrameCount;

    /// <summary>How fast scaled time runs from the next frame on; 0 pauses it.</summary>
    public static float TimeScale
    {
        get => Frame.TimeScale;
        set => Frame.TimeScale = MathF.Max(0, value);
    }

    /// <summary>The local wall clock. It stops just short of the calendar's last moment.</summary>
    public static DateTime Now =>
        DateTime.SpecifyKind(
            WithinTheCalendar(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Runtime.Current.Options.WallClock.LocalTimeZone)),
            DateTimeKind.Local
        );

    /// <summary>The universal wall clock. It stops just short of the calendar's last moment.</summary>
    public static DateTime UtcNow => WithinTheCalendar(Runtime.Current.Options.WallClock.GetUtcNow().UtcDateTime);

    /// <summary>
    /// The time a span later, or the latest moment of the time's kind that the calendar holds: for a local time,
    /// one whose universal time it still holds, so that it can be written with its offset and read back.
    /// </summary>
    public static DateTime AddWithinCalendar(this DateTime time, TimeSpan span)
    {
        var last =
            time.Kind == DateTimeKind.Local ? LastLocalMoment : DateTime.SpecifyKind(DateTime.MaxValue, time.Kind);
        return span >= last - time ? last : time + span;
    }

    private static DateTime LastLocalMoment =>
        DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(DateTime.MaxValue, Runtime.Current.Options.WallClock.LocalTimeZone),
            DateTimeKind.Local
        );

    /// <summary>
    /// A system clock that has run past the last moment of the calendar reports a date out of its range, which
    /// prints as garbage and makes every wait until a later moment negative. So the clock stops a tick short of that
    /// moment, which the game takes for never.
    /// </summary>
    private static DateTime WithinTheCalendar(DateTime time) =>
        time.Ticks < DateTime.MaxValue.Ticks ? time : DateTime.SpecifyKind(DateTime.MaxValue.AddTicks(-1), time.Kind);
}

internal sealed class FrameClock : EngineService
{
    /// <summary>A longer frame slows the game down instead of making it jump.</summary>
    private const float LongestFrame = 0.1f;

    private float _frameDelta;
    private double _fixedTime;

    public float TimeScale { get; set; } = 1;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float RealDeltaTime { get; private set; }
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }

    public void BeginFrame(float seconds)
    {
        FrameCount++;
        UnscaledDeltaTime = MathF.Min(seconds, LongestFrame);
        DeltaTime = _frameDelta = UnscaledDeltaTime * TimeScale;
        RealDeltaTime = seconds;
        RealTime += seconds;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
    }

    public bool TryBeginFixedStep()
    {
        if (TimeScale == 0 || _fixedTime + Clock.FixedDeltaTime > Time)
            return false;

        _fixedTime += Clock.FixedDeltaTime;
        DeltaTime = Clock.FixedDeltaTime;
        return true;
    }

    public void EndFixedStep() => DeltaTime = _frameDelta;
}
