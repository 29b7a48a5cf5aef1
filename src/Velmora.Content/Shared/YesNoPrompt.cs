/*
 * Builds the yes/no popup with labels in place of fixed wording, and hands these to PnlYesNoPrompt
 * along with the buttons, so that one prompt can serve any question.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Shared;

internal static class YesNoPrompt
{
    /// <summary>
    /// The frame is captured before the component is made, because its title and body can be
    /// reached only through it. The well's least height of 240 keeps the window from shrinking
    /// around a short question.
    /// </summary>
    public static SceneObject Build() =>
        Popup(
                "",
                Well(Paragraph().FontSize(44).As(out var prompt))
                    .Padding(40)
                    .Justify(Align.Center)
                    .MinSize(height: 240),
                Row(
                        Button(out var no, Theme.Slate, Heading().As(out var noText)).Grow(),
                        Button(out var yes, Theme.Amber, Heading().As(out var yesText)).Grow()
                    )
                    .Gap(24)
            )
            .As(out var frame)
            .With(
                new PnlYesNoPrompt
                {
                    TitleText = frame.Title,
                    PromptText = prompt,
                    YesButtonText = yesText,
                    NoButtonText = noText,
                    PanelBackground = frame.Body.Object,
                    YesButton = yes,
                    NoButton = no,
                    ButtonClickSfx = Sound.Of(SoundName.ButtonClick),
                }
            )
            .Object;
}
