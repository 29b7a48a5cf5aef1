/*
 * Builds the dialogue panel: a backdrop that doubles as the button for the next text, a portrait
 * on each side and a speech box at the bottom. Movement is steered by triggers, "close" for the
 * box and four enter and exit triggers for each portrait. PnlDialogue receives the animators,
 * images and labels of both sides.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using Velmora.Content.Kit;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Battle.Panels;

internal static class DialogueScreen
{
    /// <summary>
    /// How far a portrait travels, with the sign giving the side: -1100 is to the left and 1100 to
    /// the right.
    /// </summary>
    private const float OffScreen = 1100;
    private const float SlideSeconds = 0.35f;

    public static SceneObject Build()
    {
        // Nothing leads back to Open, so the box slides in as its starting state and leaves once
        // on "close". The 480 units exceed its height plus bottom gap, 360 + 56 = 416, so it
        // clears the screen completely.
        var opening = new AnimatorController()
            .State("Open", Motions.SlideIn(0, -480))
            .State("Closed", Motions.SlideOut(0, -480))
            .When("Open", "Closed", 0, Condition.Trigger("close"));
        return Box(
                Backdrop(out var next),
                Portrait(out var left, out var leftAnimator).At(Anchor.BottomLeft, 48, 392),
                Portrait(out var right, out var rightAnimator).At(Anchor.BottomRight, -48, 392),
                Card(
                        Theme.Panel,
                        Row(
                                Heading().Left().Grow().As(out var leftName),
                                Heading().Right().Grow().As(out var rightName)
                            )
                            .Height(64),
                        Divider(),
                        Paragraph().Left().Top().Grow().As(out var speech),
                        Icon("ui/arrow_down", 48).At(Anchor.BottomRight, -32, 24).Animated(Motions.Bob())
                    )
                    .Padding(40, 24)
                    .Height(360)
                    .Dock(Anchor.Bottom, 56, sides: Theme.Margin)
                    .Animated(opening, out var box)
            )
            .With(
                new PnlDialogue
                {
                    DialogueBoxAnim = box,
                    DialogueTextTMP = speech,
                    NextTextBtn = next,
                    NotTalkingColor = Theme.Slate,
                    LeftNPCAnim = leftAnimator,
                    LeftNPCImage = left,
                    LeftNPCName = leftName,
                    RightNPCAnim = rightAnimator,
                    RightNPCImage = right,
                    RightNPCName = rightName,
                }
            )
            .Object;
    }

    /// <summary>
    /// Returns the same image that it hands out, so the caller can go on to position it in the
    /// layout and still keep a reference for the component. Each call makes its own controller, and
    /// the two portraits move independently.
    /// </summary>
    private static Image Portrait(out Image portrait, out Animator animator)
    {
        var controller = new AnimatorController().State(PnlDialogue.RestingState);
        Add("enterfromleft", Motions.SlideIn(-OffScreen, 0, seconds: SlideSeconds));
        Add("enterfromright", Motions.SlideIn(OffScreen, 0, seconds: SlideSeconds));
        Add("exittoleft", Motions.SlideOut(-OffScreen, 0, seconds: SlideSeconds));
        Add("exittoright", Motions.SlideOut(OffScreen, 0, seconds: SlideSeconds));
        return portrait = Icon(440).Animated(controller, out animator);

        // One string names both the state and its trigger. The transition starts from any state
        // without a blend, so firing "exittoleft" while "enterfromleft" is still running switches
        // to the exit at once.
        void Add(string trigger, AnimationClip clip) =>
            controller.State(trigger, clip).When(AnimatorController.AnyState, trigger, 0, Condition.Trigger(trigger));
    }
}
