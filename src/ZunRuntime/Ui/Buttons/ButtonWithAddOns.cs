/*
 * Maps each visual transition of the engine's button to a ButtonState and hands it to the add-ons
 * gathered in OnCreate, before the base class applies its own look.
 */
using Velmora.Engine.Ui;

namespace ZunRuntime.Ui.Buttons;

/// <summary>A button that tells the add-ons on its object how it looks.</summary>
public class ButtonWithAddOns : Button
{
    /// <summary>
    /// Empty until OnCreate, so a transition that comes earlier reaches no add-on.
    /// </summary>
    private List<ButtonAddOn> _addOns = [];

    public enum ButtonState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    protected override void OnCreate() => _addOns = GetAll<ButtonAddOn>();

    protected override void DoStateTransition(ControlState state, bool instant)
    {
        // A highlighted or selected control is told as Normal, so here the add-ons hear only of
        // three states.
        Tell(
            state switch
            {
                ControlState.Pressed => ButtonState.Pressed,
                ControlState.Disabled => ButtonState.Disabled,
                _ => ButtonState.Normal,
            }
        );
        base.DoStateTransition(state, instant);
    }

    protected override void InstantClearState()
    {
        Tell(ButtonState.Normal);
        base.InstantClearState();
    }

    private void Tell(ButtonState state) => _addOns.ForEach(addOn => addOn.DoStateTransition(state));
}

public abstract class ButtonAddOn : Component
{
    public abstract void DoStateTransition(ButtonWithAddOns.ButtonState state);
}
