using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// Takes no room in its row or column while none of its children shows, so that what stands beside it can take its
/// place: a portrait whose figures are all hidden moves to the middle instead of leaving a bare half beside it.
/// </summary>
public sealed class CollapsesWhenEmpty : UiComponent
{
    private LayoutElement? _element;

    protected override void OnEnable() => _element = Get<LayoutElement>() ?? Object.Add<LayoutElement>();

    protected override void OnLateUpdate()
    {
        var isEmpty = !HasShownChild();
        if (_element is { } element && element.IgnoreLayout != isEmpty)
            element.IgnoreLayout = isEmpty;
    }

    private bool HasShownChild()
    {
        foreach (var child in Transform.ChildSpan)
        {
            if (child.Object.IsActiveSelf)
                return true;
        }
        return false;
    }
}
