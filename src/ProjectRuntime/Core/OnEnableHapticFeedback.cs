/*
 * Maps an intensity set at initialisation to the matching HapticManager call, which does the check
 * of the player's vibration setting.
 */
namespace ProjectRuntime.Core;

public enum EnumHapticIntensity
{
    /// <summary>
    /// As the enum's zero value, this is the intensity used when none is set.
    /// </summary>
    Light,
    Medium,
    Heavy,
}

/// <summary>Gives one haptic pulse each time its object is enabled.</summary>
public sealed class OnEnableHapticFeedback : Component
{
    public EnumHapticIntensity HapticIntensity { get; init; }

    protected override void OnEnable()
    {
        // A value outside the three named ones matches no case and gives no pulse.
        switch (HapticIntensity)
        {
            case EnumHapticIntensity.Light:
                HapticManager.Instance.LightHapticFeedback();
                break;
            case EnumHapticIntensity.Medium:
                HapticManager.Instance.MediumHapticFeedback();
                break;
            case EnumHapticIntensity.Heavy:
                HapticManager.Instance.HeavyHapticFeedback();
                break;
        }
    }
}
