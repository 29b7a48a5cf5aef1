using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora.Engine.Animation;
using ZunRuntime.AnimationSystems.SkillSystem.Data;

namespace ZunRuntime.AnimationSystems.AvatarController;

/// <summary>A unit's animator controller, and the skill that plays for each kind of animation.</summary>
public class UnitAnimationSettings
{
    /// <summary>An address, in any case.</summary>
    [JsonPropertyName("runtimeAnimatorController")]
    public string RuntimeAnimatorController { get; init; } = "base_animator_controller";

    [JsonPropertyName("idle")]
    public AnimationClip? Idle { get; init; }

    public SkillScriptableTuple[]? SkillScriptableObjects { get; init; } = [];
    public UnitPartAnimationSetting[]? UnitPartsAnimationSettings { get; init; } = [];
    public string? DefaultEquipmentMain { get; init; }
    public string? DefaultEquipmentOffHand { get; init; }
    public AttachedVFX[] AttachedVFXes { get; init; } = [];

    public virtual string BaseDirectoryFxPrefab => "Assets/GameAssets/feature_based/fx/";

    private IEnumerable<SkillScriptableTuple> Addressed =>
        (SkillScriptableObjects ?? []).Where(tuple => !string.IsNullOrEmpty(tuple.Address));

    public Task<AnimatorController?> GetRuntimeAnimatorController() =>
        AnimationLoader.GetRuntimeAnimatorControllerAsync(RuntimeAnimatorController.ToLowerInvariant());

    /// <summary>Those that load, in the order they are listed.</summary>
    public async Task<List<(int AnimType, SkillScriptableObject Skill)>> GetAllSkillScriptableObjects()
    {
        var skills = await Task.WhenAll(Addressed.Select(tuple => AnimationLoader.GetSsoAsync(tuple.Address)));
        return
        [
            .. Addressed
                .Zip(skills)
                .Where(pair => pair.Second != null)
                .Select(pair => (pair.First.AnimType, pair.Second!)),
        ];
    }

    public List<(
        (int X, int Y) PartPosition,
        int AnimationType,
        SkillScriptableObject Skill
    )> GetAllPartsScriptableObjects() =>
        [
            .. (UnitPartsAnimationSettings ?? [])
                .Where(part => part.SkillScriptableObject != null)
                .Select(part => (part.PartPosition, part.AnimationType, part.SkillScriptableObject!)),
        ];

    /// <summary>The first entry with an address decides, even if it fails to load.</summary>
    public async Task<SkillScriptableObject?> GetSkillScriptableObject(EnumAnimation animType) =>
        Addressed.FirstOrDefault(tuple => tuple.AnimType == animType.Id) is { } match
            ? await AnimationLoader.GetSsoAsync(match.Address)
            : null;

    /// <summary>Changes with the list of skills. It is the raw digest read as text, not hexadecimal.</summary>
    public string GetHash() =>
        SkillScriptableObjects == null
            ? ""
            : Encoding.UTF8.GetString(MD5.HashData(JsonSerializer.SerializeToUtf8Bytes(SkillScriptableObjects)));
}

/// <param name="AnimType">The id of an <see cref="EnumAnimation"/>.</param>
/// <param name="SkillObject">The skill's name, for authoring.</param>
public sealed record SkillScriptableTuple(int AnimType, string SkillObject, string Address);

public sealed record UnitPartAnimationSetting(
    (int X, int Y) PartPosition,
    int AnimationType,
    SkillScriptableObject? SkillScriptableObject
);

public sealed record AttachedVFX(
    string TransformToAttachTo,
    string VFXToAttach,
    string VfxPath,
    Vector3 PositionOffset,
    Vector3 RotationOffset
);

public sealed record AnimationPair(AnimationClip? Body, AnimationClip? Equip);
