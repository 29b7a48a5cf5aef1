/*
 * Copies the saved settings into the controls on creation, then writes each change back to
 * SettingsManager and, where something live depends on it, passes it on to sound, haptics or the
 * battle's renderer. Toggles share Bind, which keeps a toggle and its "on" text in step; the
 * sliders have handlers of their own because they also drive an optional icon. After creation only
 * the language name follows outside changes, through a subscription that lasts until OnDestroy.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The player's options, in the settings popup and on the pause screen. Every change is applied and saved at once.</summary>
public sealed class OptionControls : UiComponent
{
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
    public VolumeIcon? MusicIcon { get; init; }
    public VolumeIcon? SoundIcon { get; init; }

    private static SettingsManager Settings => SettingsManager.Instance;

    /// <summary>Each control takes its value before its listener, so that opening the panel writes nothing.</summary>
    protected override void OnCreate()
    {
        MusicVolumeSlider.Value = Settings.MusicVolume;
        SoundVolumeSlider.Value = Settings.SoundVolume;
        MusicIcon?.Show(Settings.MusicVolume);
        SoundIcon?.Show(Settings.SoundVolume);
        MusicVolumeSlider.OnValueChanged.Add(OnMusicSliderValueChanged);
        SoundVolumeSlider.OnValueChanged.Add(OnSoundSliderValueChanged);
        LanguageButton.OnClick(OnLanguageButtonClick);
        Bind(VibrationToggle, VibrationOnText, Settings.VibrationEnabled, OnVibrationToggleChanged);
        Bind(CameraShakeToggle, CameraShakeOnText, Settings.CameraShakeEnabled, OnCameraShakeToggleChanged);
        // Quality is stored as a level, not a bool: a level other than High shows as off, and
        // switching off stores Low.
        Bind(
            HighQualityGraphicsToggle,
            HighQualityGraphicsOnText,
            Settings.Graphics == SettingsManager.High,
            OnHighQualityGraphicsToggle
        );
        // The frame rate setting is a number, and only 1 reads as on; OnSmoothGameplayToggle
        // writes back 1 or 0.
        Bind(SmoothGameplayToggle, SmoothGameplayOnText, Settings.HighFrameRate == 1, OnSmoothGameplayToggle);
        Bind(DamageNumberToggle, DamageNumberOnText, Settings.DamageNumberEnabled, OnDamageNumberToggle);
        RefreshLanguageName();
        LocalizationManager.Instance.OnLocalizationChanged += RefreshLanguageName;
    }

    /// <summary>
    /// The manager's event holds a reference to this component and would go on calling it if it
    /// stayed subscribed.
    /// </summary>
    protected override void OnDestroy() => LocalizationManager.Instance.OnLocalizationChanged -= RefreshLanguageName;

    private void RefreshLanguageName() =>
        LanguageTmp.Text = LocalizationManager.Instance[$"LOC_LANGUAGE_{Settings.DisplayLangauge}"];

    /// <summary>
    /// The text is set by hand the first time, since the listener that later moves it is not
    /// attached yet.
    /// </summary>
    private static void Bind(Toggle toggle, SceneObject onText, bool isOn, Action<bool> apply)
    {
        toggle.IsOn = isOn;
        onText.SetActive(isOn);
        toggle.OnClick(on =>
        {
            // The setting is applied before the text changes, so the text never announces a value
            // that has not been handed over.
            apply(on);
            onText.SetActive(on);
        });
    }

    private void OnMusicSliderValueChanged(float volume)
    {
        Settings.MusicVolume = volume;
        MusicIcon?.Show(volume);
        SoundManager.Instance.SetMusicVolume(volume);
    }

    private void OnSoundSliderValueChanged(float volume)
    {
        Settings.SoundVolume = volume;
        SoundIcon?.Show(volume);
        SoundManager.Instance.SetSoundVolume(volume);
        // Played after the new volume is set, so that the player hears a sample at the level just
        // chosen.
        SoundManager.Instance.PlaySfxButtonDefault();
    }

    private static void OnLanguageButtonClick()
    {
        SoundManager.Instance.PlaySfxButtonDefault();
        PanelManager.Instance.ShowAsync<PnlLanguage>().Forget();
    }

    private static void OnVibrationToggleChanged(bool on)
    {
        Settings.VibrationEnabled = on;
        // Switching on gives one pulse as a sample; switching off stays still.
        if (on)
        {
            HapticManager.Instance.LightHapticFeedback();
        }
    }

    private static void OnCameraShakeToggleChanged(bool on) => Settings.CameraShakeEnabled = on;

    private static void OnHighQualityGraphicsToggle(bool on)
    {
        Settings.SetQuality(on ? SettingsManager.High : SettingsManager.Low);
        // The options can be open without a battle, and then there is no renderer to update. In a
        // battle this must follow SetQuality, so that the new level is in place first.
        BattleManager.Instance.OrNull()?.SetRendererDataByWorld();
    }

    private static void OnSmoothGameplayToggle(bool on) => Settings.SetHighFrameRate(on ? 1 : 0);

    private static void OnDamageNumberToggle(bool on) => Settings.DamageNumberEnabled = on;
}

/// <summary>The picture beside a volume slider, which falls silent with it.</summary>
public sealed record VolumeIcon(Image Image, Sprite Audible, Sprite Muted)
{
    /// <summary>
    /// Only 0 or less shows Muted; a volume of 0.01 still counts as audible.
    /// </summary>
    public void Show(float volume) => Image.Sprite = volume > 0 ? Audible : Muted;
}
