using Velmora.Engine.Ui;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Greys a button out for a moment after each tap. Bind <see cref="OnButtonClick"/> to its click.</summary>
public sealed class ButtonBlocker : Component
{
    private bool _isBlocked;

    public required Button MyButton { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float CooldownTime { get; set; } = 0.5f;

    public void OnButtonClick()
    {
        if (_isBlocked)
            return;

        Log.Info("Button clicked!");
        MyButton.Interactable = false;
        _isBlocked = true;
        this.RunAfter(CooldownTime, EnableButton);
    }

    public void EnableButton()
    {
        MyButton.Interactable = true;
        _isBlocked = false;
    }
}
