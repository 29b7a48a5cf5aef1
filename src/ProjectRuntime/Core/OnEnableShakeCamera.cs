using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.Core;

/// <summary>Shakes the battle's camera each time its object is enabled, if the player allows it.</summary>
public sealed class OnEnableShakeCamera : Component
{
    public float CameraShakeIntensity { get; init; }

    /// <summary>In seconds.</summary>
    public float CameraShakeDuration { get; init; }

    protected override void OnEnable()
    {
        if (SettingsManager.Instance.CameraShakeEnabled && BattleManager.Instance.IsAlive())
            BattleManager.Instance.ShakeCamera(CameraShakeIntensity, CameraShakeDuration).Forget();
    }
}
