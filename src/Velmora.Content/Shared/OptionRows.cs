/*
 * Builds a column of eight rows, each an icon, a caption and a control, and gathers the controls
 * into one OptionControls component on that column. Build returns the column and not a whole
 * screen, so a caller can set it inside its own layout. Both Option overloads end in the same row,
 * one taking an icon's name and the other an image already made.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Shared;

/// <summary>The player's options, as the settings popup and the pause screen both list them.</summary>
internal static class OptionRows
{
    /// <summary>
    /// Music and sound make their own icons because OptionControls needs the images, each paired
    /// with an on and an off sprite; the other rows only name theirs. Each toggle must already have
    /// its OnView when the component is filled, since the exclamation marks only quiet the compiler
    /// and check nothing.
    /// </summary>
    public static UiRect Build() =>
        Column(
                Option(Icon("home/music", 64).As(out var musicIcon), "LOC_PNL_SETTING_MUSIC", Slider(out var music)),
                Option(Icon("home/sound", 64).As(out var soundIcon), "LOC_PNL_SETTING_SOUND", Slider(out var sound)),
                Option(
                    "home/language",
                    "LOC_PNL_SETTING_LANGUAGE",
                    Button(out var language, Theme.Slate, Text().Outlined().As(out var languageName))
                        .MinSize()
                        .Size(320, Theme.TapSize)
                ),
                Option("home/vibration", "LOC_PNL_SETTING_VIBRATION", Toggle(out var vibration)),
                Option("home/camera", "LOC_PNL_SETTING_CAMERA_SHAKE", Toggle(out var shake)),
                Option("home/graphics", "LOC_PNL_SETTING_GRAPHICS", Toggle(out var graphics)),
                Option("stats/speed", "LOC_PNL_SETTING_SMOOTH", Toggle(out var smooth)),
                Option("stats/crit", "LOC_PNL_SETTING_DAMAGE_NUMBERS", Toggle(out var numbers))
            )
            .Named("Options")
            .Gap(8)
            .With(
                new OptionControls
                {
                    MusicVolumeSlider = music,
                    SoundVolumeSlider = sound,
                    LanguageButton = language,
                    LanguageTmp = languageName,
                    VibrationToggle = vibration,
                    VibrationOnText = vibration.OnView!,
                    CameraShakeToggle = shake,
                    CameraShakeOnText = shake.OnView!,
                    HighQualityGraphicsToggle = graphics,
                    HighQualityGraphicsOnText = graphics.OnView!,
                    SmoothGameplayToggle = smooth,
                    SmoothGameplayOnText = smooth.OnView!,
                    DamageNumberToggle = numbers,
                    DamageNumberOnText = numbers.OnView!,
                    MusicIcon = new(musicIcon, IconsContent.Get("home/music"), IconsContent.Get("home/music_off")),
                    SoundIcon = new(soundIcon, IconsContent.Get("home/sound"), IconsContent.Get("home/sound_off")),
                }
            );

    private static UiRect Option(string icon, string text, Component control) => Option(Icon(icon, 64), text, control);

    /// <summary>
    /// The icon is held by the row and not laid out in it, so the left padding of 104 has to keep
    /// its place free. A 64 wide icon that starts at CardPadding fits as long as CardPadding is at
    /// most 40.
    /// </summary>
    private static UiRect Option(Image icon, string text, Component control) =>
        Row(text, control).Padding(104, 8, Theme.CardPadding, 8).Holding(icon.At(Anchor.Left, Theme.CardPadding));
}
