using Velmora.Engine.Platform;

namespace Velmora.Engine.Rendering;

/// <summary>
/// How a camera sees at one moment, taken once to project many points: each comes out as
/// <see cref="Camera.WorldToViewport"/> gives it, to the bit.
/// </summary>
public readonly struct ViewportProjector
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly bool _isOrthographic;
    private readonly float _orthographicSize;

    /// <summary>The tangent of half the vertical field of view.</summary>
    private readonly float _slope;
    private readonly float _aspect;

    public ViewportProjector(Camera camera)
    {
        _position = camera.Transform.Position;
        _inverseRotation = Quaternion.Conjugate(camera.Transform.Rotation);
        _isOrthographic = camera.IsOrthographic;
        _orthographicSize = camera.OrthographicSize;
        _slope = MathF.Tan(camera.FieldOfView * Scalar.DegToRad / 2);
        _aspect = (float)Screen.Width / Screen.Height;
    }

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - _position, _inverseRotation);
        var half = HalfExtentAt(local.Z);
        return half.Y == 0
            ? new Vector3(0.5f, 0.5f, 0)
            : new Vector3(0.5f + local.X / half.X / 2, 0.5f + local.Y / half.Y / 2, local.Z);
    }

    /// <inheritdoc cref="Camera.HalfExtentAt"/>
    public Vector2 HalfExtentAt(float depth)
    {
        var halfHeight = _isOrthographic ? _orthographicSize : depth * _slope;
        return new Vector2(halfHeight * _aspect, halfHeight);
    }
}
