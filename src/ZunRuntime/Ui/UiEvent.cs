using Velmora.Engine.Ui;

namespace ZunRuntime.Ui;

/// <summary>Relays an object's presses to one callback each.</summary>
public class UiEvent : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _isOnPointerDown;
    private Action<PointerEvent>? _onClickCallback;
    private Action<PointerEvent>? _onDownCallback;
    private Action<PointerEvent>? _onUpCallback;
    private Action? _onDestroyCallback;

    public void SetClickCallback(Action<PointerEvent>? callback) =>
        (_onClickCallback, _isOnPointerDown) = (callback, false);

    public void SetDownCallback(Action<PointerEvent>? callback) => _onDownCallback = callback;

    public void SetUpCallback(Action<PointerEvent>? callback) => _onUpCallback = callback;

    /// <summary>Called when the object is destroyed in the middle of a press.</summary>
    public void SetDestroyCallback(Action? callback) => _onDestroyCallback = callback;

    public virtual void OnPointerClick(PointerEvent pointer) => _onClickCallback?.Invoke(pointer);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _onDownCallback?.Invoke(pointer);
        _isOnPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _onUpCallback?.Invoke(pointer);
        _isOnPointerDown = false;
    }

    protected override void OnDestroy()
    {
        if (_isOnPointerDown)
            _onDestroyCallback?.Invoke();
    }
}
