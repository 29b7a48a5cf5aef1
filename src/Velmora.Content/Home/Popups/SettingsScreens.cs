/*
 * Builds the settings popup and the popup for choosing a language. Both catch their buttons in out
 * variables and pass them to a panel component, PnlSetting or PnlLanguage. Each language button
 * also holds a check icon whose CurrentLanguageMark asks LocalizationManager for the current
 * language and shows or hides the icon.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Content.Kit;
using Velmora.Content.Shared;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Popups;

internal static class SettingsScreens
{
    public static SceneObject Settings() =>
        Popup("LOC_PNL_SETTING_TITLE", out var close, OptionRows.Build())
            .With(new PnlSetting { CloseButton = close })
            .Object;

    public static SceneObject Language() =>
        Popup(
                "LOC_PNL_SETTING_LANGUAGE",
                out var close,
                Choice(out var english, EnumLanguage.EN),
                Choice(out var simplified, EnumLanguage.ZH_HANS),
                Choice(out var traditional, EnumLanguage.ZH_HANT)
            )
            .With(
                new PnlLanguage
                {
                    CloseButton = close,
                    EnButton = english,
                    ZhHansButton = simplified,
                    ZhHantButton = traditional,
                }
            )
            .Object;

    /// <summary>
    /// The caption key is built from the enum member's name, so EnumLanguage.ZH_HANS gives
    /// LOC_LANGUAGE_ZH_HANS. Renaming a member or adding a choice needs a text under the matching
    /// key.
    /// </summary>
    private static Button Choice(out Button button, EnumLanguage language) =>
        Button(out button, $"LOC_LANGUAGE_{language}", Theme.Slate)
            .Height(136)
            .Holding(
                Icon("ui/check", 72).At(Anchor.Right, -40, 6).With(new CurrentLanguageMark { Language = language })
            );
}

/// <summary>Shows only while its language is the one on display.</summary>
internal sealed class CurrentLanguageMark : Component
{
    public EnumLanguage Language { get; init; }

    /// <summary>
    /// The language is read here and not again, so the mark reflects the language at the moment of
    /// creation.
    /// </summary>
    protected override void OnCreate() => SetActive(LocalizationManager.Instance.GetLanguage() == Language);
}
