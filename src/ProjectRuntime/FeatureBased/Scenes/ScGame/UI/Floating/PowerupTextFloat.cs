using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>Throws a text up and sideways, lets it fall, and hides it after its duration.</summary>
public sealed class PowerupTextFloat : Component
{
    private Vector2 _velocity;
    private float _time;

    // Canvas units per second; a range runs from its X to its Y.
    public Vector2 InitialUpSpeedRange { get; init; } = new(500, 800);
    public float Gravity { get; init; } = -1600;
    public Vector2 HorizontalSpeedRange { get; init; } = new(120, 220);

    /// <summary>At 0 the text always drifts right; at 1 it goes either way as often.</summary>
    public float LeftRightRandomness { get; init; } = 1;
    public float Duration { get; init; } = 1;
    public bool UseUnscaledTime { get; init; }

    protected override void OnEnable()
    {
        _time = 0;
        var sideways = Rng.Range(HorizontalSpeedRange.X, HorizontalSpeedRange.Y);
        var goesLeft = Rng.Value < LeftRightRandomness && Rng.Value < 0.5f;
        _velocity = new Vector2(
            goesLeft ? -sideways : sideways,
            Rng.Range(InitialUpSpeedRange.X, InitialUpSpeedRange.Y)
        );
    }

    protected override void OnUpdate()
    {
        var seconds = UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        _velocity.Y += Gravity * seconds;
        _time += seconds;
        this.Rect.AnchoredPosition += _velocity * seconds;
        if (_time >= Duration)
        {
            SetActive(false);
        }
    }
}
