/*
 * Builds a new clip on each call, from curves over time that scale, fade, shift or turn one
 * object. Arrivals and departures play once, while the looping clips end in the pose they began
 * with, so that they repeat without a jump. Modifiers.Animated plays either kind, and gives the
 * looping ones an AmbientMotion that can hold them.
 */
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>Stock clips for the object at a path below an animator, "" being the animator's own.</summary>
public static class Motions
{
    /// <summary>
    /// Overshoots by a fifth of the growth before it settles: from 0.4 it reaches 1.12 at 0.15 s
    /// and 1 at 0.25 s. It is opaque by 0.1 s, before the peak.
    /// </summary>
    public static AnimationClip PopIn(string path = "", float from = 0.4f, float seconds = 0.25f) =>
        new AnimationClip(seconds)
            .Scale(path, Curve.Smooth((0, from), (seconds * 0.6f, 1 + (1 - from) * 0.2f), (seconds, 1)))
            .Fade(path, Curve.Linear((0, 0), (seconds * 0.4f, 1)));

    public static AnimationClip FadeIn(string path = "", float seconds = 0.2f) =>
        new AnimationClip(seconds).Fade(path, Curve.Linear((0, 0), (seconds, 1)));

    /// <summary>Arrives from so far away.</summary>
    public static AnimationClip SlideIn(float x, float y, string path = "", float seconds = 0.25f) =>
        new AnimationClip(seconds).Shift(path, Arriving(x, seconds), Arriving(y, seconds));

    /// <summary>Leaves for so far away, and stays there.</summary>
    public static AnimationClip SlideOut(float x, float y, string path = "", float seconds = 0.25f) =>
        new AnimationClip(seconds).Shift(path, Curve.Smooth((0, 0), (seconds, x)), Curve.Smooth((0, 0), (seconds, y)));

    public static AnimationClip Pulse(string path = "", float to = 1.08f, float seconds = 1) =>
        new AnimationClip(seconds, isLooping: true).Scale(path, Curve.Smooth((0, 1), (seconds / 2, to), (seconds, 1)));

    public static AnimationClip Bob(string path = "", float height = 12, float seconds = 1.4f) =>
        new AnimationClip(seconds, isLooping: true).Shift(
            path,
            y: Curve.Smooth((0, 0), (seconds / 2, height), (seconds, 0))
        );

    /// <summary>
    /// Linear, so that the speed stays even across the seam of the loop; a full turn in 18 s is 20
    /// degrees a second, clockwise.
    /// </summary>
    public static AnimationClip Spin(string path = "", float seconds = 18) =>
        new AnimationClip(seconds, isLooping: true).Turn(path, z: Curve.Linear((0, 0), (seconds, -360)));

    /// <summary>A wiggle and a rest, for something that waits to be claimed.</summary>
    public static AnimationClip Shake(string path = "") =>
        new AnimationClip(1.4f, isLooping: true).Turn(
            path,
            z: Curve.Smooth((0, 0), (0.08f, 9), (0.2f, -9), (0.32f, 6), (0.44f, -3), (0.52f, 0))
        );

    /// <summary>
    /// Starts at three times the average speed, so that it comes in fast and slows towards its
    /// place: 100 units in 0.25 s begin at -1200 a second, where a straight line would keep to
    /// -400.
    /// </summary>
    private static Curve Arriving(float distance, float seconds) =>
        new(new CurveKey(0, distance, SlopeOut: -3 * distance / seconds), new CurveKey(seconds, 0));
}
