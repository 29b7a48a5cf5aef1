/*
 * Advance moves a phase through Perlin noise, and Shake samples five channels at that phase to
 * offset a pose, so calling Shake alone repeats the same offset.
 */
namespace Velmora.Engine.Rendering;

/// <summary>Hand-held sway and, at higher gains, shake.</summary>
[Cloned]
public sealed class CameraNoise
{
    private const float MetresPerGain = 0.22f;
    private const float DegreesPerGain = 0.7f;
    private const float CyclesPerSecond = 16;

    private float _phase;

    public float AmplitudeGain { get; set; }
    public float FrequencyGain { get; set; } = 1;

    internal void Advance(float seconds) => _phase += seconds * FrequencyGain * CyclesPerSecond;

    internal CameraPose Shake(CameraPose pose)
    {
        if (AmplitudeGain == 0)
            return pose;

        var shift = new Vector3(Channel(0), Channel(1), 0) * MetresPerGain;
        var tilt = Quaternion.Euler(new Vector3(Channel(2), Channel(3), Channel(4)) * DegreesPerGain);
        // Rotating the shift by the pose keeps the sway along the view's own right and up axes.
        return pose with { Position = pose.Position + pose.Rotation * shift, Rotation = pose.Rotation * tilt };
    }

    /// <summary>
    /// Spaced rows give the channels different curves; a sample of 0.75 becomes 0.5 times the gain.
    /// </summary>
    private float Channel(int index) => (Noise.Perlin(_phase, index * 7.3f + 0.5f) * 2 - 1) * AmplitudeGain;
}
