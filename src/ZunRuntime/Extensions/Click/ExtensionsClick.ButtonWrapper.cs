using Velmora.Engine.Ui;

namespace ZunRuntime.Extensions.Click;

public static partial class ExtensionsClick
{
    /// <summary>Holds a button off and looking pressed. Disposed, it lets go after the button's fade, in real time.</summary>
    public sealed class ButtonWrapper : IDisposable
    {
        private Button? _button;

        internal ButtonWrapper(Button button)
        {
            _button = button;
            button.Enabled = false;
            ShowPressed(button, true);
        }

        public void Dispose()
        {
            if (_button.IsAlive())
                ReleaseAsync(_button).Forget();
            _button = null;
        }

        // A task, not a routine of the button: that would die with a page that is hidden meanwhile.
        private static async Task ReleaseAsync(Button button)
        {
            if (button.Object.IsActiveInHierarchy)
                await Wait.UnscaledSeconds(button.Colors.FadeDuration);
            if (!button.IsAlive())
                return;

            ShowPressed(button, false);
            button.Enabled = true;
        }

        private static void ShowPressed(Button button, bool isPressed)
        {
            if (button.Transition == ControlTransition.ColorTint)
                button.TargetGraphic?.Tint = isPressed ? button.Colors.Pressed : button.Colors.Normal;
            else if (button.Transition == ControlTransition.SpriteSwap)
                button.Image?.OverrideSprite = isPressed ? button.Sprites.Pressed : null;
        }
    }
}
