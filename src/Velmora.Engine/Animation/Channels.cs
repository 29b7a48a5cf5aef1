namespace Velmora.Engine.Animation;

/// <summary>One animated property of one object.</summary>
/// <param name="rest">The value that leaves the property as it was found.</param>
internal abstract class Channel(Vector3 rest)
{
    private readonly Vector3 _rest = rest;
    private Vector3 _change;
    private bool _isDriven;
    private bool _wasDriven;

    public void Mix(Vector3 value, float weight)
    {
        _change += (value - _rest) * weight;
        _isDriven = true;
    }

    /// <summary>Writes what was mixed. A property that no clip drives any more goes back to rest, once.</summary>
    public void Commit()
    {
        var (value, mustWrite) = (_rest + _change, _isDriven || _wasDriven);
        (_change, _wasDriven, _isDriven) = (default, _isDriven, false);
        if (mustWrite)
            Write(value);
    }

    protected abstract void Write(Vector3 value);
}

internal sealed class PositionChannel(Transform target) : Channel(Vector3.Zero)
{
    private Vector3 _origin;
    private Vector3? _written;

    protected override void Write(Vector3 value)
    {
        // Layout, or code, has put the object somewhere else: that is where it rests now.
        if (target.LocalPosition != _written)
            _origin = target.LocalPosition;
        target.LocalPosition = _origin + value;
        _written = target.LocalPosition;
    }
}

internal sealed class RotationChannel(Transform target) : Channel(Vector3.Zero)
{
    private readonly Quaternion _origin = target.LocalRotation;

    protected override void Write(Vector3 value) => target.LocalRotation = _origin * Quaternion.Euler(value);
}

internal sealed class ScaleChannel(Transform target) : Channel(Vector3.One)
{
    private readonly Vector3 _origin = target.LocalScale;

    protected override void Write(Vector3 value) => target.LocalScale = _origin * value;
}

internal sealed class NumberChannel<T>(T owner, float rest, Action<T, float> set) : Channel(new(rest, 0, 0))
{
    protected override void Write(Vector3 value) => set(owner, value.X);
}
