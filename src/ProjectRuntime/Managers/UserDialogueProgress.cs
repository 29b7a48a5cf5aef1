/*
 * Orders points in the battle dialogues, with the four comparison operators all resting on
 * CompareTo, so that the order is decided in one place.
 */
using ProjectRuntime.Data;
using ZunRuntime.ConfigDb;

namespace ProjectRuntime.Managers;

/// <summary>The furthest battle dialogue shown, ordered by world, then wave, then dialogue.</summary>
public record struct UserDialogueProgress(int WorldNumber, int WaveNumber, Dialogue Dialogue)
    : IComparable<UserDialogueProgress>,
        IUnchangingValue
{
    /// <summary>
    /// The first part that differs decides: world 2, wave 1 comes after world 1, wave 9.
    /// </summary>
    public readonly int CompareTo(UserDialogueProgress other) =>
        (WorldNumber, WaveNumber, Dialogue).CompareTo((other.WorldNumber, other.WaveNumber, other.Dialogue));

    /// <summary>
    /// Leaves out Dialogue: equal records still hash alike, and dialogues of one wave merely
    /// collide.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(WorldNumber, WaveNumber);

    public static bool operator <(UserDialogueProgress a, UserDialogueProgress b) => a.CompareTo(b) < 0;

    public static bool operator <=(UserDialogueProgress a, UserDialogueProgress b) => a.CompareTo(b) <= 0;

    public static bool operator >(UserDialogueProgress a, UserDialogueProgress b) => a.CompareTo(b) > 0;

    public static bool operator >=(UserDialogueProgress a, UserDialogueProgress b) => a.CompareTo(b) >= 0;
}
