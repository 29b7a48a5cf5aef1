namespace Velmora.Engine.Maths;

/// <summary>
/// A repeating timer that comes as often at any frame rate: the time that a frame runs past a tick counts toward
/// the next one, and a long frame can hold several ticks.
/// </summary>
public static class Ticks
{
    /// <summary>Takes the ticks that the elapsed time holds, leaving in it the seconds past the last of them.</summary>
    /// <param name="elapsed">Seconds since the last tick.</param>
    /// <param name="period">Seconds between ticks. When it is not positive, a frame holds at most one tick.</param>
    /// <returns>The ticks due; none until the elapsed time is past the period.</returns>
    public static int Take(ref float elapsed, float period)
    {
        if (elapsed <= period || elapsed <= 0)
            return 0;

        if (period <= 0)
        {
            elapsed = 0;
            return 1;
        }

        var ticks = (int)(elapsed / period);
        elapsed -= ticks * period;
        return ticks;
    }
}
