namespace Velmora.Testing;

/// <summary>A wall clock that moves with the stepped frames, and may be set forward or back.</summary>
public sealed class TestClock : TimeProvider
{
    /// <summary>Local time. It starts on a Wednesday morning, well clear of every reset.</summary>
    public DateTime Now { get; set; } = new(2027, 3, 3, 10, 0, 0, DateTimeKind.Local);

    public void Advance(TimeSpan time) => Now += time;

    public override DateTimeOffset GetUtcNow() => DateTime.SpecifyKind(Now, DateTimeKind.Local).ToUniversalTime();
}
