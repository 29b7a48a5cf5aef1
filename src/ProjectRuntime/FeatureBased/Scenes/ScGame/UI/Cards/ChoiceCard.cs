/*
 * Supplies the reveal logic of its base with the button's object as the part to hide and show, and
 * the button's animator as the one advanced on reveal. Derived cards fill the images and labels,
 * then call Present.
 */
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>A revealing card whose face is a button.</summary>
public abstract class ChoiceCard : RevealingCard
{
    public required Button Button { get; init; }
    public required Animator ButtonAnimator { get; init; }
    public required Image IconImage { get; init; }
    public required Image IconBgImage { get; init; }
    public required Image ButtonBgImage { get; init; }
    public required Image StarBurstEffect { get; init; }
    public required Label NameText { get; init; }
    public required Label DescriptionText { get; init; }

    protected override SceneObject Face => Button.Object;
    protected override Animator FaceAnimator => ButtonAnimator;
}
