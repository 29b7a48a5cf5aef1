using Velmora.Engine.Input;

namespace Velmora.Engine.Ui;

/// <summary>Keeps canvases before their cameras, layouts fresh and pointer events flowing.</summary>
internal sealed class UiSystem : EngineService
{
    private readonly List<Canvas> _drawOrder = [];

    public UiSystem()
    {
        Runtime.Current.Service<InputState>().Received += Route;
        Hook(FramePhase.Layout, Settle);
    }

    public static UiSystem Current => Runtime.Current.Service<UiSystem>();

    /// <summary>Every canvas that has been created, active or not, oldest first.</summary>
    public List<Canvas> Canvases { get; } = [];

    public LayoutQueue Layouts { get; } = new();

    public PointerRouter Router { get; } = new();

    /// <summary>The active canvases that have an order of their own, from back to front.</summary>
    public List<Canvas> SortCanvases()
    {
        _drawOrder.Clear();
        foreach (var canvas in Canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.HasOwnOrder)
                continue;
            // An insertion sort, since equals must keep their order.
            var index = _drawOrder.Count;
            while (index > 0 && _drawOrder[index - 1].Rank.CompareTo(canvas.Rank) > 0)
                index--;
            _drawOrder.Insert(index, canvas);
        }
        return _drawOrder;
    }

    private void Route(InputEvent input)
    {
        Settle();
        Router.Route(input);
    }

    private void Settle()
    {
        foreach (var canvas in Canvases)
            canvas.FitToScreen();
        Layouts.Flush();
    }
}
