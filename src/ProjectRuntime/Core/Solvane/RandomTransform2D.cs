/*
 * Draws a random offset, scale factor and rotation, and applies them on top of the object's
 * current local values. Repeated calls therefore accumulate instead of starting again from the
 * first pose.
 */
namespace ProjectRuntime.Core.Solvane;

/// <summary>Offsets, scales and turns its object at random, so that copies of one prop differ.</summary>
public sealed class RandomTransform2D : Component
{
    public Vector3 MinPositionOffset { get; set; }
    public Vector3 MaxPositionOffset { get; set; }
    public Vector3 MinScale { get; set; } = Vector3.One;
    public Vector3 MaxScale { get; set; } = Vector3.One;
    public Vector3 MinRotation { get; set; }
    public Vector3 MaxRotation { get; set; }
    public bool ApplyOnStart { get; set; } = true;

    public void ApplyRandomTransform()
    {
        Transform.LocalPosition += Between(MinPositionOffset, MaxPositionOffset);
        // Scale is a factor, not a sum, so the default range of one to one changes nothing.
        Transform.LocalScale *= Between(MinScale, MaxScale);
        Transform.LocalEulerAngles += Between(MinRotation, MaxRotation);
    }

    protected override void OnStart()
    {
        if (ApplyOnStart)
            ApplyRandomTransform();
    }

    /// <summary>
    /// Each axis gets its own draw, so a scale range of 1 to 2 on all axes can still stretch the
    /// object unevenly.
    /// </summary>
    private static Vector3 Between(Vector3 min, Vector3 max) =>
        new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));
}
