/*
 * Passes each pointer callback on to a signal, so that code can listen to an object's pointer
 * without implementing the handler interfaces. The callbacks are explicit interface members, so
 * callers reach them through the interfaces alone. Presses, releases and clicks are forwarded
 * unconditionally, while a drag is first put to WantsDrag.
 */
namespace Velmora.Engine.Ui;

/// <summary>Offers an object's pointer events as listener lists.</summary>
public sealed class PointerTrigger
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IDragHandler
{
    public Signal<PointerEvent> Down { get; init; } = new();

    public Signal<PointerEvent> Up { get; init; } = new();

    public Signal<PointerEvent> Click { get; init; } = new();

    public Signal<PointerEvent> BeginDrag { get; init; } = new();

    public Signal<PointerEvent> Drag { get; init; } = new();

    public Signal<PointerEvent> EndDrag { get; init; } = new();

    /// <summary>Removes every listener that code has added.</summary>
    public void RemoveAll()
    {
        foreach (var signal in (ReadOnlySpan<Signal<PointerEvent>>)[Down, Up, Click, BeginDrag, Drag, EndDrag])
            signal.RemoveAll();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Down.Invoke(pointer);

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => Up.Invoke(pointer);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => Click.Invoke(pointer);

    /// <summary>
    /// One listener on any of the three drag signals is enough. With none it declines, so an object
    /// that listens only for clicks claims no drag.
    /// </summary>
    bool IDragHandler.WantsDrag(PointerEvent pointer) =>
        pointer.HasTravelled && (BeginDrag.HasListeners || Drag.HasListeners || EndDrag.HasListeners);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => BeginDrag.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Drag.Invoke(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => EndDrag.Invoke(pointer);
}
