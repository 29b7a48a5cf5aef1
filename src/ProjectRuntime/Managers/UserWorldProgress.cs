/*
 * Gives progress a total order, so that saved progress can be compared with a milestone; the four
 * operators all rest on CompareTo.
 */
using ZunRuntime.ConfigDb;

namespace ProjectRuntime.Managers;

/// <summary>The furthest world played, counted from 1, and the number of its waves passed.</summary>
public record struct UserWorldProgress(int WorldNumber, int WaveNumber)
    : IComparable<UserWorldProgress>,
        IUnchangingValue
{
    /// <summary>
    /// The world decides first and the wave only breaks a tie, so (3, 1) is beyond (2, 9).
    /// </summary>
    public readonly int CompareTo(UserWorldProgress other) =>
        (WorldNumber, WaveNumber).CompareTo((other.WorldNumber, other.WaveNumber));

    public static bool operator <(UserWorldProgress a, UserWorldProgress b) => a.CompareTo(b) < 0;

    public static bool operator <=(UserWorldProgress a, UserWorldProgress b) => a.CompareTo(b) <= 0;

    public static bool operator >(UserWorldProgress a, UserWorldProgress b) => a.CompareTo(b) > 0;

    public static bool operator >=(UserWorldProgress a, UserWorldProgress b) => a.CompareTo(b) >= 0;
}
