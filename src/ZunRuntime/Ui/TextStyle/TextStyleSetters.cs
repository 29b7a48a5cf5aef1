using Velmora.Engine.Ui;

namespace ZunRuntime.Ui.TextStyle;

/// <summary>Gives the label on its object one style.</summary>
public class TextStyleSetter : Component
{
    /// <summary>Without it nothing at all is applied.</summary>
    public TextStyleSetting? StyleSetting { get; init; }
    public TextStyleColor? StyleColor { get; init; }
    public TextStyleMaterial? StyleMaterial { get; init; }
    public bool AutoSize { get; init; }
    public TextStyleSetting? StyleSettingMax { get; init; }

    public void UpdateStyle()
    {
        if (StyleSetting == null)
            return;

        Require<Label>()
            .UpdateTextStyle(
                new TextStyleGroup
                {
                    StyleSetting = StyleSetting,
                    StyleColor = StyleColor,
                    StyleMaterial = StyleMaterial,
                    AutoSize = AutoSize,
                    StyleSettingMax = StyleSettingMax,
                }
            );
    }

    protected override void OnCreate() => UpdateStyle();
}

/// <summary>Styles the label on its object by whether a button is interactable.</summary>
public class TextStyleSetterForButton : Component
{
    private bool _previousValue;

    public Button? Button { get; init; }
    public TextStyleGroup? TextStyleGroupInteractable { get; init; }
    public TextStyleGroup? TextStyleGroupNonInteractable { get; init; }

    public void UpdateStyle()
    {
        if (!Button.IsAlive())
            return;

        _previousValue = Button.Interactable;
        Require<Label>().UpdateTextStyle(_previousValue ? TextStyleGroupInteractable : TextStyleGroupNonInteractable);
    }

    protected override void OnCreate() => UpdateStyle();

    protected override void OnUpdate()
    {
        if (Button?.Interactable != _previousValue)
            UpdateStyle();
    }
}

/// <summary>Styles the label on its object by a toggle's state.</summary>
public class TextStyleSetterForToggle : Component
{
    private (bool? IsOn, bool IsExtra) _previous;
    private bool _extraMode;

    public Toggle? Toggle { get; init; }
    public TextStyleGroup? StyleGroupOn { get; init; }
    public TextStyleGroup? StyleGroupOff { get; init; }
    public TextStyleGroup? StyleGroupExtra { get; init; }

    /// <summary>From the next frame on, uses the extra style whatever the toggle says.</summary>
    public void SetExtraMode(bool isExtra) => _extraMode = isExtra;

    public void UpdateStyle()
    {
        if (!Toggle.IsAlive())
            return;

        _previous = (Toggle.IsOn, _extraMode);
        var byToggle = Toggle.IsOn ? StyleGroupOn : StyleGroupOff;
        Require<Label>().UpdateTextStyle(_extraMode ? StyleGroupExtra : byToggle);
    }

    protected override void OnCreate() => UpdateStyle();

    protected override void OnUpdate()
    {
        if ((Toggle?.IsOn, _extraMode) != _previous)
            UpdateStyle();
    }
}
