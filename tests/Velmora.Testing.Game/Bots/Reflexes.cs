namespace Velmora.Testing.Bots;

/// <summary>The limits of a bot's eye and hand. The defaults are those of an attentive player of no great skill.</summary>
public sealed record Reflexes
{
    /// <summary>Seconds from something coming into view until the hand can answer it.</summary>
    public float ReactionSeconds { get; init; } = 0.35f;

    /// <summary>Seconds by which the crosshair trails a moving target.</summary>
    public float TrackingLagSeconds { get; init; } = 0.13f;

    /// <summary>How far the crosshair strays from where it is meant to be, as a share of the screen's width.</summary>
    public float AimError { get; init; } = 0.045f;

    /// <summary>The most seconds by which a dodge comes early or late.</summary>
    public float DodgeTimingError { get; init; } = 0.22f;

    /// <summary>The share of telegraphed attacks that go unnoticed.</summary>
    public float Inattention { get; init; } = 0.2f;

    /// <summary>Seconds that the finger stays off the screen for a dodge.</summary>
    public float LiftSeconds { get; init; } = 0.25f;
}
