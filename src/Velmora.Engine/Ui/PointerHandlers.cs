namespace Velmora.Engine.Ui;

/// <summary>
/// A component that takes presses. A press goes to the nearest object with one, from the graphic that was hit
/// upwards, and stops there even when the component is disabled.
/// </summary>
public interface IPressHandler;

public interface IPointerDownHandler : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told wherever the press ends, and also when a drag on another object takes the finger over.</summary>
public interface IPointerUpHandler : IPressHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when a press ends over the object on which it began.</summary>
public interface IPointerClickHandler : IPressHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>A drag goes to the nearest object whose handler wants it, and stays there until the finger lifts.</summary>
public interface IDragHandler
{
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
