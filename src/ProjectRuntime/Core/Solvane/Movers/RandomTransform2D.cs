/*
 * Draws a separate random value for each axis of position, scale and rotation, and applies it on
 * top of what the object already has. Repeated calls therefore add up.
 */
namespace ProjectRuntime.Core.Solvane;

/// <summary>Offsets, scales and turns its object at random, so that copies of one prop differ.</summary>
public sealed class RandomTransform2D : Component
{
    public Vector3 minPositionOffset { get; set; }
    public Vector3 maxPositionOffset { get; set; }
    public Vector3 minScale { get; set; } = Vector3.One;
    public Vector3 maxScale { get; set; } = Vector3.One;
    public Vector3 minRotation { get; set; }
    public Vector3 maxRotation { get; set; }
    public bool applyOnStart { get; set; } = true;

    public void ApplyRandomTransform()
    {
        Transform.LocalPosition += Between(minPositionOffset, maxPositionOffset);
        // Multiplies the present scale, so a range of 1 to 1 leaves it unchanged.
        Transform.LocalScale *= Between(minScale, maxScale);
        Transform.LocalEulerAngles += Between(minRotation, maxRotation);
    }

    protected override void OnStart()
    {
        if (applyOnStart)
            ApplyRandomTransform();
    }

    /// <summary>
    /// The axes are drawn independently, so a scale range can also change the object's proportions.
    /// </summary>
    private static Vector3 Between(Vector3 min, Vector3 max) =>
        new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));
}
