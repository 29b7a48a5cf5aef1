using ProjectRuntime.Core;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Battle.Cars;

// Equipped gear does not change how a car looks. The battle and the garage still announce it through these hooks.
public sealed partial class SimpleCar
{
    public Transform? FrontBumperContainer { get; init; }
    public Transform? BackBumperContainer { get; init; }
    public List<Transform> SideBumperContainers { get; init; } = [];
    public List<Transform> FrontWheelContainers { get; init; } = [];
    public List<Transform> BackWheelContainers { get; init; } = [];
    public Animator? StanceAnimator { get; init; }
    public string DefaultFrontWheelPrefab { get; init; } = "";
    public string DefaultBackWheelPrefab { get; init; } = "";

    public void InitCarPartsFromEquippedUserGears(bool playAttachSound) { }

    public void ReplaceCarPart(GearData gear, bool playAttachSound) { }

    public void RemoveCarPart(GearType gearType) { }

    public void Wobble(SlotType slot) { }

    public void ForwardWheelRotation(Vector3 acceleration) { }

    /// <summary>Empties a container of its parts and, given an address, fits a new one.</summary>
    public CarPart? InternalReplaceCarPart(string prefabPath, Transform container, bool playAttachSound)
    {
        foreach (var fitted in container.Object.GetAllInChildren<CarPart>())
            fitted.Object.Destroy();
        if (string.IsNullOrEmpty(prefabPath))
            return null;

        var part = CommonUtil.InstantiatePrefab(prefabPath, container).Get<CarPart>();
        if (playAttachSound && part?.AttachSfx is { } sound)
            SoundManager.Instance.PlayAudioPlaybackInfoAsync(sound).Forget();
        return part;
    }
}
