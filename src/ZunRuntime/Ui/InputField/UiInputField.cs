/*
 * Gives an owner one callback for submitting and one for editing, both set through Replace on the
 * engine field's own signals.
 */
using Velmora.Engine.Ui;
using InputControl = Velmora.Engine.Ui.InputField;

namespace ZunRuntime.Ui.InputField;

/// <summary>Fronts the text field on its object; each callback replaces the listeners before it.</summary>
public class UiInputField : Component
{
    public InputControl InputField { get; private set; } = null!;

    /// <summary>
    /// Does nothing when the placeholder is missing or is not a Label.
    /// </summary>
    public void SetPlaceHolderText(string text) => (InputField.Placeholder as Label)?.Text = text;

    public void OnSubmit(Action<string>? callback) => Replace(InputField.OnSubmit, callback);

    public void OnTextChanged(Action<string>? callback) => Replace(InputField.OnValueChanged, callback);

    protected override void OnCreate() => InputField = Require<InputControl>();

    private static void Replace(Signal<string> signal, Action<string>? callback)
    {
        // A null callback therefore just clears the signal, including listeners added to it
        // elsewhere.
        signal.RemoveAll();
        if (callback != null)
            signal.Add(callback);
    }
}
