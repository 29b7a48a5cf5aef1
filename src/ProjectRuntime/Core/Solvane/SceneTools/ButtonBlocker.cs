using Velmora.Engine.Ui;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Greys a button out for a moment after each tap. Bind <see cref="OnButtonClick"/> to its click.</summary>
public sealed class ButtonBlocker : Component
{
    private bool isBlocked;

    public required Button myButton { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float cooldownTime { get; set; } = 0.5f;

    public void OnButtonClick()
    {
        if (isBlocked)
            return;

        Log.Info("Button clicked!");
        myButton.Interactable = false;
        isBlocked = true;
        this.RunAfter(cooldownTime, EnableButton);
    }

    public void EnableButton()
    {
        myButton.Interactable = true;
        isBlocked = false;
    }
}
