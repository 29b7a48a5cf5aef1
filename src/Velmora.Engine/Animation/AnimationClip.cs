namespace Velmora.Engine.Animation;

/// <summary>
/// Curves over seconds that drive the objects below an animator. A path names an object from the animator's own
/// ("" is that object itself); one that leads nowhere is skipped, so several models can share a clip.
/// </summary>
public sealed class AnimationClip(float length, bool isLooping = false)
{
    public string Name { get; init; } = "";

    /// <summary>In seconds.</summary>
    public float Length => length;

    public bool IsLooping => isLooping;

    internal List<Track> Tracks { get; } = [];
    internal List<(float Time, Action<Animator> Raise)> Events { get; } = [];

    /// <summary>Offsets the local position from where it rests.</summary>
    public AnimationClip Move(string path, Curve? x = null, Curve? y = null, Curve? z = null) =>
        Add(path, "position", Axes(x, y, z, 0), target => new PositionChannel(target));

    /// <summary>Turns by Euler angles from the resting rotation.</summary>
    public AnimationClip Turn(string path, Curve? x = null, Curve? y = null, Curve? z = null) =>
        Add(path, "rotation", Axes(x, y, z, 0), target => new RotationChannel(target));

    /// <summary>Multiplies the resting scale.</summary>
    public AnimationClip Scale(string path, Curve factor) => Scale(path, factor, factor, factor);

    /// <inheritdoc cref="Scale(string, Curve)"/>
    public AnimationClip Scale(string path, Curve? x, Curve? y, Curve? z = null) =>
        Add(path, "scale", Axes(x, y, z, 1), target => new ScaleChannel(target));

    /// <summary>Keeps an object active while the curve is at 0.5 or above.</summary>
    public AnimationClip Show(string path, Curve curve) =>
        Value<Transform>(
            path,
            "active",
            curve,
            target => target.Object.IsActiveSelf ? 1 : 0,
            (target, value) => target.SetActive(value >= 0.5f)
        );

    /// <summary>Drives any number of a component. Clips that give the same property name blend with each other.</summary>
    public AnimationClip Value<T>(string path, string property, Curve curve, Func<T, float> get, Action<T, float> set)
        where T : class =>
        Add(path, $"{typeof(T).Name}.{property}", Axes(curve, null, null, 0), target =>
            target.Get<T>() is { } owner ? new NumberChannel<T>(owner, get(owner), set) : null
        );

    /// <summary>Calls a component on the animator's object, or the nearest one above it, as play passes that second.</summary>
    public AnimationClip Event<T>(float time, Action<T> raise)
        where T : class
    {
        Events.Add((time, Raise));
        return this;

        void Raise(Animator animator)
        {
            if (animator.GetInParent<T>() is { } receiver)
                raise(receiver);
        }
    }

    /// <summary>The second of the clip that shows after that many plays of it.</summary>
    internal float TimeAt(float normalizedTime) =>
        Length * (IsLooping ? Scalar.Repeat(normalizedTime, 1) : Scalar.Clamp01(normalizedTime));

    private static Func<float, Vector3> Axes(Curve? x, Curve? y, Curve? z, float neutral) =>
        time => new(x?.Evaluate(time) ?? neutral, y?.Evaluate(time) ?? neutral, z?.Evaluate(time) ?? neutral);

    private AnimationClip Add(string path, string property, Func<float, Vector3> sample, Func<Transform, Channel?> bind)
    {
        Tracks.Add(new(path, property, sample, bind));
        return this;
    }

    internal sealed record Track(
        string Path,
        string Property,
        Func<float, Vector3> Sample,
        Func<Transform, Channel?> Bind
    );
}
