/*
 * Holds the parts of one footer tab and the names of its two animator states, and switches its
 * look between locked and unlocked. Playing the states, setting the red dot and handling taps are
 * left to its owner.
 */
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One tab of the footer.</summary>
public sealed class UIFooterButton : UiComponent
{
    public const string SelectedState = "ui_footer_button_selected";
    public const string UnselectedState = "ui_footer_button_unselected";

    public required Animator Animator { get; init; }
    public required Button Button { get; init; }
    public required Image IconImage { get; init; }
    public required Image GreyscaleIconImage { get; init; }
    public required Label ButtonText { get; init; }
    public required SceneObject LockIcon { get; init; }
    public required SceneObject RedDot { get; init; }

    /// <summary>A locked tab still takes taps, so that it can say what unlocks it.</summary>
    public void SetUnlocked(bool isUnlocked)
    {
        Button.Interactable = true;
        ButtonText.SetActive(isUnlocked);
        IconImage.SetActive(isUnlocked);
        // The opposite of the coloured icon, so exactly one of the two is switched on.
        GreyscaleIconImage.SetActive(!isUnlocked);
        LockIcon.SetActive(!isUnlocked);
    }
}
