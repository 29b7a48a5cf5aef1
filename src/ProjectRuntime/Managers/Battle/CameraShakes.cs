using Velmora.Engine.Rendering;

namespace ProjectRuntime.Managers.Battle;

/// <summary>
/// The shakes of a battle's cameras. While any is running, the cameras' noise follows the strongest; overlapping
/// shakes wear each other out, and when the last ends the noise returns to rest.
/// </summary>
public sealed class CameraShakes(params IReadOnlyList<VirtualCamera> cameras)
{
    private readonly List<Shake> _shakes = [];
    private bool _isShaking;

    /// <summary>Adds a shake, and runs the shaking until the last one ends unless that already runs.</summary>
    public async Task Add(float intensity, float duration, CancellationToken token)
    {
        _shakes.Add(new Shake(intensity, duration));

        // The loop outlives its last shake by a frame; a second loop would take the shaken gains for the resting ones.
        if (_isShaking)
            return;

        _isShaking = true;
        var noises = cameras.Select(camera => camera.Noise).OfType<CameraNoise>().ToArray();
        var restingGains = Array.ConvertAll(noises, noise => (noise.AmplitudeGain, noise.FrequencyGain));
        float elapsed = 0;
        float longest = 0;
        try
        {
            while (_shakes.Count > 0)
            {
                var strength = Advance(ref elapsed, ref longest);
                foreach (var noise in noises)
                    noise.AmplitudeGain = noise.FrequencyGain = strength;

                await Wait.NextFrame(token);
            }
        }
        finally
        {
            for (var i = 0; i < noises.Length; i++)
                (noises[i].AmplitudeGain, noises[i].FrequencyGain) = restingGains[i];
            _isShaking = false;
        }
    }

    /// <summary>Ages every shake by a frame and returns the strongest.</summary>
    private float Advance(ref float elapsed, ref float longest)
    {
        float strength = 0;
        for (var i = _shakes.Count - 1; i >= 0; i--)
        {
            var shake = _shakes[i];
            longest = float.Max(longest, shake.Duration);
            shake.Duration -= Clock.DeltaTime;
            elapsed += Clock.DeltaTime;
            if (shake.Duration <= 0)
                _shakes.RemoveAt(i);
            else
                strength = float.Max(strength, shake.IntensityAt(elapsed, longest));
        }

        return strength;
    }

    private sealed class Shake(float intensity, float duration)
    {
        /// <summary>Seconds left.</summary>
        public float Duration { get; set; } = duration;

        public float IntensityAt(float elapsed, float longest) => intensity * (1 - MathF.Pow(elapsed / longest, 3));
    }
}
