/*
 * Each public method hands its pulse kind to one private gate. That gate reads the vibration
 * setting at every call, so a change applies from the next pulse, and a refused pulse is dropped
 * rather than kept for later.
 */
using ProjectRuntime.Managers;
using Velmora.Engine.Platform;

namespace ProjectRuntime.Core;

/// <summary>Haptic feedback, given only while the player allows vibration.</summary>
public sealed class HapticManager
{
    private HapticManager() { }

    public static HapticManager Instance => Runtime.Current.Held(() => new HapticManager());

    public void LightHapticFeedback() => Pulse(HapticPulse.Light);

    public void MediumHapticFeedback() => Pulse(HapticPulse.Medium);

    public void HeavyHapticFeedback() => Pulse(HapticPulse.Heavy);

    public void Vibrate() => Pulse(HapticPulse.Vibrate);

    private static void Pulse(HapticPulse pulse)
    {
        if (SettingsManager.Instance.VibrationEnabled)
            Haptics.Play(pulse);
    }
}
