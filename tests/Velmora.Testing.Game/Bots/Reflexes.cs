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

    /// <summary>Whether the bot dodges the attacks that it sees coming.</summary>
    public bool DodgesOnPurpose { get; init; } = true;

    /// <summary>Whether it shoots at the enemy nearest the car, whatever it is, rather than at the worst threat.</summary>
    public bool AimsAtNearest { get; init; }

    /// <summary>Seconds of firing after which the finger comes off the screen for a rest, and the car dodges.</summary>
    public float SecondsBetweenRests { get; init; } = float.PositiveInfinity;

    /// <summary>Seconds that the finger stays off the screen for a rest.</summary>
    public float RestSeconds { get; init; }

    /// <summary>The frames that the player's machine draws in a second.</summary>
    public int FramesEachSecond { get; init; } = 60;

    /// <summary>
    /// A newcomer on a slow machine: slow to react, loose of aim, never dodging but now and then lifting the finger,
    /// and always shooting at the nearest enemy.
    /// </summary>
    public static Reflexes Beginner { get; } =
        new()
        {
            ReactionSeconds = 0.8f,
            TrackingLagSeconds = 0.4f,
            AimError = 0.12f,
            DodgesOnPurpose = false,
            AimsAtNearest = true,
            SecondsBetweenRests = 9,
            RestSeconds = 1,
            FramesEachSecond = 25,
        };
}
