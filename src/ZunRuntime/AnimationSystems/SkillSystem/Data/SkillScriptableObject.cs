using System.Text.Json.Serialization;

namespace ZunRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>A skill: one clip of a unit, and what happens along it. In this folder member names are the stored keys.</summary>
public class SkillScriptableObject
{
    public const string VERSION = "2.2.0";

    /// <summary>The clip's key in the animation loader.</summary>
    public string ClipName { get; init; } = "";
    public string ClipAddress { get; init; } = "";
    public List<EvtCustom> EvtCustoms { get; init; } = [];
    public List<EvtEffect> EvtEffects { get; init; } = [];
    public List<EvtSound> EvtSounds { get; init; } = [];
    public List<EvtCameraShake> EvtCameraShakes { get; init; } = [];
    public List<EvtCameraZoom> EvtCameraZooms { get; init; } = [];

    /// <summary>The template of a camera animation to run with it; empty for none.</summary>
    public string CameraController { get; init; } = "";

    // For authoring only.
    public bool ShowProps { get; init; }
    public bool EnableHairPhysics { get; init; }

    [JsonPropertyName("unscaledTime")]
    public bool UnscaledTime { get; init; }
}

public readonly record struct Vec3(float X, float Y, float Z)
{
    public static Vec3 FromVector3(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public Vector3 ToVector3() => new(X, Y, Z);

    public override string ToString() => typeof(Vec3).FullName!;
}
