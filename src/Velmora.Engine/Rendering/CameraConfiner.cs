namespace Velmora.Engine.Rendering;

/// <summary>A box, in its object's space, that a virtual camera cannot leave.</summary>
public sealed class CameraConfiner : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = new(2000);

    public Vector3 Confine(Vector3 position) =>
        Transform.TransformPoint(
            Vector3.Clamp(Transform.InverseTransformPoint(position), Center - Size / 2, Center + Size / 2)
        );
}
