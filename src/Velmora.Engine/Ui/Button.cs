/*
 * Raises a signal on a pointer click, provided the inherited interactable check passes then.
 */
namespace Velmora.Engine.Ui;

public class Button : Control, IPointerClickHandler
{
    public Signal OnClick { get; init; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }
}
