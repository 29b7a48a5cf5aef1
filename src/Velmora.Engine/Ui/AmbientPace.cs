using Velmora.Engine.Input;

namespace Velmora.Engine.Ui;

/// <summary>
/// Marks a screen that, once it has come in and the player leaves it alone, is at rest: it may be drawn at a lower rate, and with less of
/// the machine, as a menu whose pages stand still over a set that moves only as ambience. While any input is recent,
/// or no such screen is active, the host keeps to its full rate and means, so that taps, drags and what they set off
/// stay smooth.
/// </summary>
public sealed class AmbientPace : Component
{
    /// <summary>Frames a second that the screen needs while nobody touches it.</summary>
    public int FramesPerSecond { get; set; } = 30;

    /// <summary>
    /// Seconds after the last input, or after the screen came in, before the lower rate applies; long enough for what a
    /// tap opens to settle.
    /// </summary>
    public float StillSeconds { get; set; } = 1.5f;

    private float _cameInAt;

    /// <summary>The rate at which to draw now, never above <paramref name="targetFrameRate"/>.</summary>
    /// <param name="targetFrameRate">The frame-rate setting; 0 or less for as fast as the host can.</param>
    public static int FrameRate(int targetFrameRate) => Runtime.Current.Service<Screens>().FrameRate(targetFrameRate);

    /// <summary>Whether a screen is active and every one active has been left alone for its still seconds.</summary>
    public static bool IsAtRest => Runtime.Current.Service<Screens>().IsAtRest;

    protected override void OnEnable()
    {
        _cameInAt = Clock.RealTime;
        Runtime.Current.Service<Screens>().Active.Add(this);
    }

    protected override void OnDisable() => Runtime.Current.Service<Screens>().Active.Remove(this);

    private sealed class Screens : EngineService
    {
        private float _lastInput = float.NegativeInfinity;

        public Screens() => Runtime.Current.Service<InputState>().Received += _ => _lastInput = Clock.RealTime;

        public List<AmbientPace> Active { get; } = [];

        public bool IsAtRest => Active.Count > 0 && Active.TrueForAll(IsStill);

        private bool IsStill(AmbientPace pace) =>
            Clock.RealTime - float.Max(_lastInput, pace._cameInAt) >= pace.StillSeconds;

        public int FrameRate(int targetFrameRate)
        {
            var rate = targetFrameRate;
            foreach (var pace in Active)
            {
                if (IsStill(pace))
                    rate = rate <= 0 ? pace.FramesPerSecond : int.Min(rate, pace.FramesPerSecond);
                else
                    return targetFrameRate;
            }
            return rate;
        }
    }
}
