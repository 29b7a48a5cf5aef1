using System.Text.Json.Serialization;
using Velmora.Engine.Tweens;

namespace ZunRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>Something that happens at a point of a skill's clip. Copy one with a <c>with</c> expression.</summary>
/// <param name="NormalizedTime">0 at the clip's start, 1 at the end of one pass.</param>
public abstract record BaseEvent(float NormalizedTime)
{
    /// <summary>A disabled event is used up at its time without effect.</summary>
    public bool IsEnable { get; init; } = true;

    /// <summary>What goes along with the event when it is dispatched.</summary>
    [JsonIgnore]
    public object? Parameter => GetParameter();

    protected virtual object? GetParameter() => this;
}

public sealed record EvtCameraShake(float NormalizedTime) : BaseEvent(NormalizedTime)
{
    [JsonPropertyName("duration")]
    public int Duration { get; init; }

    [JsonPropertyName("strength")]
    public Vec3 Strength { get; init; }

    [JsonPropertyName("randomness")]
    public int Randomness { get; init; } = 10;

    [JsonPropertyName("vibrato")]
    public int Vibrato { get; init; } = 90;

    [JsonPropertyName("fadeout")]
    public bool Fadeout { get; init; } = true;

    public override string ToString() => $"shake: {Duration} - {Strength}";
}

public sealed record EvtCameraZoom(float NormalizedTime) : BaseEvent(NormalizedTime)
{
    public string? BoneName { get; init; }

    [JsonPropertyName("zoomType")]
    public E_EVTCAMERAZOOM ZoomType { get; init; }

    public bool IsBasedBone { get; init; }

    [JsonPropertyName("zoomInMillisec")]
    public int ZoomInMillisec { get; init; }

    [JsonPropertyName("holdingMillisec")]
    public int HoldingMillisec { get; init; }

    [JsonPropertyName("zoomOutMillisec")]
    public int ZoomOutMillisec { get; init; }

    [JsonPropertyName("offset")]
    public Vec3 Offset { get; init; }

    public Ease InEase { get; init; } = Ease.Linear;
    public Ease OutEase { get; init; } = Ease.Linear;

    [JsonPropertyName("fov")]
    public int Fov { get; init; } = 60;

    public int Forward { get; init; }
    public Vec3 TrackedTargetOffset { get; init; }
    public string? ClipName { get; init; }

    public override string ToString() => $"zoom: {ZoomType}";
}

/// <summary>A gameplay cue.</summary>
public sealed record EvtCustom(float NormalizedTime) : BaseEvent(NormalizedTime)
{
    [JsonPropertyName("customEvent")]
    public EnumCustomEvent CustomEvent { get; init; }

    /// <summary>The key under which older assets store the cue.</summary>
    public EnumCustomEvent Custom
    {
        init => CustomEvent = value;
    }

    public override string ToString() => $"{CustomEvent}";

    protected override object? GetParameter() => null;
}

public sealed record EvtEffect(float NormalizedTime) : BaseEvent(NormalizedTime)
{
    public List<EffectData> Datas { get; init; } = [new()];

    public override string ToString() => string.Join(",", Datas);

    protected override object GetParameter() => Datas;
}

public sealed record EvtSound(float NormalizedTime) : BaseEvent(NormalizedTime)
{
    public Curve Curve { get; init; } = new();
    public bool IsUseCurve { get; init; }
    public string? StringParam { get; init; }
    public string? Address { get; init; }

    /// <summary>The key under which older assets store the address.</summary>
    public string? Path
    {
        init => Address = value;
    }

    public override string ToString() => StringParam ?? "";
}
