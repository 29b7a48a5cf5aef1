using System.Collections;
using Velmora.Engine.Ui;

namespace ZunRuntime.Extensions.Click;

/// <summary>
/// Gives a control its one handler, replacing those that code added before; listeners bound in a template stay. A
/// button is guarded too: it takes no click from the moment one starts its handler until that has ended and the
/// button's colour has faded back.
/// </summary>
public static partial class ExtensionsClick
{
    public static void OnClick(this Button button, Action action) => Replace(button.OnClick, () =>
        {
            using var guard = button.Using();
            action();
        });

    public static void OnClickAsync(this Button button, Func<Task> function) =>
        Replace(button.OnClick, () => RunGuardedAsync(button, function).Forget());

    /// <summary>Keeps the button off, with no pressed look, while a routine runs at one step a frame.</summary>
    public static void OnClickCoroutine(this Button button, Func<IEnumerator> function) =>
        Replace(button.OnClick, () => StepGuardedAsync(button, function()).Forget());

    /// <summary>Switches the button off, looking pressed, until the result is disposed.</summary>
    public static ButtonWrapper Using(this Button button) => new(button);

    public static void OnClick(this SceneObject go, Action action)
    {
        var trigger = go.FGetComp<PointerTrigger>();
        trigger.RemoveAll();
        trigger.Click.Add(_ => action());
    }

    public static void OnClickAsync(this SceneObject go, Func<Task> function) => go.OnClick(() => function().Forget());

    public static void OnClick(this Image image, Action action) => image.Object.OnClick(action);

    public static void OnClickAsync(this Image image, Func<Task> function) => image.Object.OnClickAsync(function);

    public static void OnClick(this Slider slider, Action<float> action) => Replace(slider.OnValueChanged, action);

    public static void OnClick(this Toggle toggle, Action<bool> action) => Replace(toggle.OnValueChanged, action);

    public static void OnClickAsync(this Toggle toggle, Func<bool, Task> function) =>
        toggle.OnClick(isOn => function(isOn).Forget());

    private static void Replace<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate
    {
        signal.RemoveAll();
        signal.Add(listener);
    }

    private static async Task RunGuardedAsync(Button button, Func<Task> function)
    {
        using var guard = button.Using();
        await function();
    }

    private static async Task StepGuardedAsync(Button button, IEnumerator runner)
    {
        button.Enabled = false;
        try
        {
            while (button.IsAlive() && button.Object.IsActiveInHierarchy && runner.MoveNext())
                await Wait.NextFrame();
        }
        finally
        {
            button.OrNull()?.Enabled = true;
        }
    }
}
