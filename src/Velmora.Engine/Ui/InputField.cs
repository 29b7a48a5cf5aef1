namespace Velmora.Engine.Ui;

/// <summary>One line of text, which takes what is typed from a tap on it until a submit or a tap elsewhere.</summary>
public class InputField : Control, IPointerClickHandler
{
    /// <summary>A change is reported, whether typing or code makes it.</summary>
    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowText();
            OnValueChanged.Invoke(value);
        }
    } = "";

    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public Signal<string> OnValueChanged { get; init; } = new();

    public Signal<string> OnSubmit { get; init; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            UiSystem.Current.Router.Focus = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    internal void Type(string typed)
    {
        foreach (var character in typed)
        {
            if (!IsActiveAndEnabled || !IsInteractable)
                return;
            if (character == '\n')
            {
                UiSystem.Current.Router.Focus = null;
                OnSubmit.Invoke(Text);
                return;
            }

            if (character != '\b')
                Text += character;
            else if (Text.Length > 0)
                Text = Text[..^(char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        }
    }

    private void ShowText()
    {
        TextLabel?.Text = Text;
        Placeholder?.Enabled = Text.Length == 0;
    }
}
