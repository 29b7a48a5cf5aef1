using Velmora.Engine.Rendering;

namespace ProjectRuntime.Managers.Battle;

/// <summary>
/// The shakes of a battle's cameras. While any is running, the cameras' noise follows the strongest; overlapping
/// shakes wear each other out, and when the last ends the noise returns to rest.
/// </summary>
public sealed class CameraShakes(params IReadOnlyList<VirtualCamera> cameras)
{
    private readonly List<BattleManager.CamShakeData> _camShakeDatas = [];
    private bool _isShaking;

    /// <summary>Adds a shake, and runs the shaking until the last one ends unless that already runs.</summary>
    public async Task Add(float intensity, float duration, CancellationToken token)
    {
        _camShakeDatas.Add(new BattleManager.CamShakeData(intensity, duration));
        if (_camShakeDatas.Count > 1)
            Log.Info($"Some shaking in progress! {_camShakeDatas.Count}");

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
            while (_camShakeDatas.Count > 0)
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
        for (var i = _camShakeDatas.Count - 1; i >= 0; i--)
        {
            var shake = _camShakeDatas[i];
            longest = float.Max(longest, shake.Duration);
            elapsed += Clock.DeltaTime;
            if (shake.CountDown(Clock.DeltaTime))
                strength = float.Max(strength, shake.GetCurrentIntensity(elapsed, longest));
            else
                _camShakeDatas.RemoveAt(i);
        }

        return strength;
    }
}
