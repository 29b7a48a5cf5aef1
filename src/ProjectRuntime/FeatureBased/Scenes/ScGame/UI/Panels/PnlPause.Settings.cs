/*
 * Ties the settings controls of the pause screen to SettingsManager, which holds the values; the
 * panel keeps no copy. BindSettings fills the sliders and toggles and attaches their handlers, and
 * from then on each handler writes a change straight through, with no apply or cancel step. Some
 * also pass it on to what is running, such as the volumes to SoundManager and the graphics level
 * to a live battle. BindSettings adds listeners and removes none, so it must run once per panel.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

public sealed partial class PnlPause
{
    /// <summary>
    /// The toggle covers just these two levels. Another stored value, such as 1, shows as off and
    /// stays stored until a click writes 0 or 2.
    /// </summary>
    private const int LowQuality = 0;
    private const int HighQuality = 2;

    public required Slider MusicVolumeSlider { get; init; }
    public required Slider SoundVolumeSlider { get; init; }
    public required Button LanguageButton { get; init; }
    public required Label LanguageTmp { get; init; }
    public required Toggle VibrationToggle { get; init; }
    public required Toggle CameraShakeToggle { get; init; }
    public required Toggle HighQualityGraphicsToggle { get; init; }
    public required Toggle SmoothGameplayToggle { get; init; }
    public required Toggle DamageNumberToggle { get; init; }
    public required SceneObject VibrationOnText { get; init; }
    public required SceneObject CameraShakeOnText { get; init; }
    public required SceneObject HighQualityGraphicsOnText { get; init; }
    public required SceneObject SmoothGameplayOnText { get; init; }
    public required SceneObject DamageNumberOnText { get; init; }

    private static SettingsManager Settings => SettingsManager.Instance;

    /// <summary>Each control takes its value before its listener, so that opening the panel writes nothing.</summary>
    private void BindSettings()
    {
        MusicVolumeSlider.Value = Settings.MusicVolume;
        SoundVolumeSlider.Value = Settings.SoundVolume;
        MusicVolumeSlider.OnValueChanged.Add(OnMusicSliderValueChanged);
        SoundVolumeSlider.OnValueChanged.Add(OnSoundSliderValueChanged);
        LanguageButton.OnClick(OnLanguageButtonClick);
        Bind(VibrationToggle, VibrationOnText, Settings.VibrationEnabled, OnVibrationToggleChanged);
        Bind(CameraShakeToggle, CameraShakeOnText, Settings.CameraShakeEnabled, OnCameraShakeToggleChanged);
        Bind(
            HighQualityGraphicsToggle,
            HighQualityGraphicsOnText,
            Settings.Graphics == HighQuality,
            OnHighQualityGraphicsToggle
        );
        Bind(SmoothGameplayToggle, SmoothGameplayOnText, Settings.HighFrameRate == 1, OnSmoothGameplayToggle);
        Bind(DamageNumberToggle, DamageNumberOnText, Settings.DamageNumberEnabled, OnDamageNumberToggle);
    }

    /// <summary>
    /// The label does not follow the toggle by itself, so it is set once here and again after each
    /// click. isOn only seeds the two; a click hands its own new state to apply.
    /// </summary>
    private static void Bind(Toggle toggle, SceneObject onText, bool isOn, Action<bool> apply)
    {
        toggle.IsOn = isOn;
        onText.SetActive(isOn);
        toggle.OnClick(on =>
        {
            apply(on);
            onText.SetActive(on);
        });
    }

    private static void OnMusicSliderValueChanged(float volume)
    {
        Settings.MusicVolume = volume;
        SoundManager.Instance.SetMusicVolume(volume);
    }

    private static void OnSoundSliderValueChanged(float volume)
    {
        Settings.SoundVolume = volume;
        SoundManager.Instance.SetSoundVolume(volume);
        // Comes after the new volume is passed on, once per reported change, so the player hears a
        // sample while adjusting.
        PanelSounds.PlayButtonClick();
    }

    private static void OnLanguageButtonClick()
    {
        PanelSounds.PlayButtonClick();
    }

    private static void OnVibrationToggleChanged(bool on)
    {
        Settings.VibrationEnabled = on;
        // The setting is stored first, and only switching on gives a pulse.
        if (on)
        {
            HapticManager.Instance.LightHapticFeedback();
        }
    }

    private static void OnCameraShakeToggleChanged(bool on) => Settings.CameraShakeEnabled = on;

    private static void OnHighQualityGraphicsToggle(bool on)
    {
        Settings.SetQuality(on ? HighQuality : LowQuality);
        // Runs after the new level is stored. Without a battle manager, only the stored level
        // changes.
        BattleManager.Instance.OrNull()?.SetRendererDataByWorld();
    }

    /// <summary>
    /// The setting is a number: 1 is on, and BindSettings shows any other value as off.
    /// </summary>
    private static void OnSmoothGameplayToggle(bool on) => Settings.SetHighFrameRate(on ? 1 : 0);

    private static void OnDamageNumberToggle(bool on) => Settings.DamageNumberEnabled = on;
}
