using System.Reflection;

namespace Velmora.Testing;

/// <summary>
/// A wall clock that moves with the stepped frames, and may be set forward or back. Like the system's clock, it runs on
/// past the last moment of the calendar, and then reports dates out of range.
/// </summary>
public sealed class TestClock : TimeProvider
{
    /// <summary>Local time. It starts on a Wednesday morning, well clear of every reset.</summary>
    public DateTime Now
    {
        get;
        set
        {
            field = value;
            PastTheCalendar = TimeSpan.Zero;
        }
    } = new(2027, 3, 3, 10, 0, 0, DateTimeKind.Local);

    /// <summary>How far the clock has run past the last moment of the calendar, where <see cref="Now"/> stops.</summary>
    public TimeSpan PastTheCalendar { get; private set; }

    public void Advance(TimeSpan time)
    {
        var left = DateTime.MaxValue - Now;
        if (PastTheCalendar == TimeSpan.Zero && time <= left)
        {
            Now += time;
            return;
        }

        var past = PastTheCalendar + time - left;
        Now = DateTime.MaxValue;
        PastTheCalendar = past;
    }

    public override DateTimeOffset GetUtcNow()
    {
        var utc = DateTime.SpecifyKind(Now, DateTimeKind.Local).ToUniversalTime();
        return PastTheCalendar > TimeSpan.Zero ? OutOfRange(utc.Ticks + PastTheCalendar.Ticks) : utc;
    }

    /// <summary>What the system's clock reports past the calendar: a date whose ticks no constructor would accept.</summary>
    private static DateTimeOffset OutOfRange(long utcTicks)
    {
        const ulong utcKind = 0x4000000000000000;
        const BindingFlags field = BindingFlags.NonPublic | BindingFlags.Instance;
        object date = default(DateTime);
        typeof(DateTime).GetField("_dateData", field)!.SetValue(date, (ulong)utcTicks | utcKind);
        object stamp = default(DateTimeOffset);
        typeof(DateTimeOffset).GetField("_dateTime", field)!.SetValue(stamp, (DateTime)date);
        return (DateTimeOffset)stamp;
    }
}
