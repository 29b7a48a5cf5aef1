namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    /// <summary>A shake in progress: how strong it began, and how long it has left.</summary>
    internal sealed class CamShakeData(float intensity, float duration)
    {
        private readonly float _intensity = intensity;
        private float _duration = duration;

        /// <summary>Seconds left.</summary>
        public float Duration => _duration;

        /// <summary>Counts the shake down by a frame; true while it has time left.</summary>
        public bool CountDown(float seconds)
        {
            _duration -= seconds;
            return _duration > 0;
        }

        /// <summary>The starting strength eased toward 0 along an in-cubic curve; not clamped.</summary>
        public float GetCurrentIntensity(float currentDuration, float maxDuration) =>
            _intensity * (1 - MathF.Pow(currentDuration / maxDuration, 3));
    }
}
