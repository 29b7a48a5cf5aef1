/*
 * Wraps the button, caption and animator of a chest behind small calls. The chest holds no state
 * of its own: its owner calls Init, then chooses the animation and switches the button as the
 * reward's status changes.
 */
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI;

/// <summary>A reward chest: still while locked, shaking while claimable, then opening, then open.</summary>
public sealed class UIChest : UiComponent
{
    /// <summary>
    /// Passed to the Animator as state names, so each must match a state there.
    /// </summary>
    public const string CHEST_DEFAULT = "ui_ChestReward_Default";
    public const string CHEST_SHAKE = "ui_ChestReward_Shake";
    public const string CHEST_OPENING = "ui_ChestReward_Opening";
    public const string CHEST_OPEN = "ui_ChestReward_Open";

    public required Button Button { get; init; }
    public required Animator Animator { get; init; }
    public required Label Text { get; init; }

    /// <summary>For the chest's owner to play; the chest itself is silent.</summary>
    public AudioPlaybackInfo? ChestOpenSound { get; init; }

    public void Init(string chestText, Action buttonCallback)
    {
        Text.Text = chestText;
        // Clearing first lets Init be called again without one tap running several callbacks.
        Button.OnClick.RemoveAll();
        Button.OnClick.Add(buttonCallback);
        // Init plays no animation. This setting keeps the current state while the chest is
        // disabled, so it need not be played again when the chest is shown.
        Animator.KeepStateWhenDisabled = true;
    }

    public void ToggleButtonEnabled(bool enabled) => Button.Enabled = enabled;

    public void ToggleButtonInteractable(bool interactable) => Button.Interactable = interactable;

    public void ToggleText(bool visible) => Text.SetActive(visible);

    public void PlayDefaultAnimation() => Animator.Play(CHEST_DEFAULT);

    public void PlayShakeAnimation() => Animator.Play(CHEST_SHAKE);

    public void PlayOpeningAnimation() => Animator.Play(CHEST_OPENING);

    public void PlayOpenAnimation() => Animator.Play(CHEST_OPEN);
}
