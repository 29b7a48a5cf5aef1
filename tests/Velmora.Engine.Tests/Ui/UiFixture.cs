/*
 * Gives each UI test its own engine and canvas, and helpers that build the usual objects on it.
 * The test framework creates an instance for every test and disposes it afterwards, which shuts
 * the engine down. Box, MakeButton and MakeList all go through Make, so whatever they build hangs
 * below the canvas or the given parent.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

/// <summary>An engine with one canvas of 1080 by 1920, on a screen of the same size.</summary>
public abstract class UiFixture : IDisposable
{
    /// <summary>
    /// Holds for the initial screen size only; a test that resizes the screen has to work out its
    /// own points.
    /// </summary>
    protected static readonly Vector2 ScreenCenter = new(540, 960);

    protected UiFixture(AssetCatalog? catalog = null)
    {
        Engine = new(catalog);
        Canvas = UiRect.Create("Canvas").Object.Add<Canvas>();
    }

    protected TestEngine Engine { get; }

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Make<T>(T component, Component? parent = null, Vector2? size = null)
        where T : Component
    {
        // The object is named after the component's type, and paths in error messages show that
        // name. The component is added last, when the object already has its parent and size.
        var rect = UiRect.Create(typeof(T).Name, (parent ?? Canvas).Transform);
        if (size is not null)
            rect.Size = size.Value;
        return rect.Object.Add(component);
    }

    protected Image Box(float width, float height, Component? parent = null) =>
        Make(new Image(), parent, new(width, height));

    protected Button MakeButton(Action onClick, Component? parent = null)
    {
        var image = Box(200, 100, parent);
        var button = image.Object.Add(new Button { TargetGraphic = image });
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>A view of 400 by 400 on an empty column.</summary>
    protected ScrollView MakeList()
    {
        var view = Box(400, 400).Object.Add<ScrollView>();
        view.Object.Add<ClipMask>();
        view.Content = Make(new LinearLayout { Axis = Axis.Vertical }, view).Rect;
        // With anchor and pivot at the top centre, the content grows downwards and its anchored Y
        // is the distance scrolled: 0 at the top, 600 at the bottom for 1000 units in this view.
        view.Content.AnchorMin = view.Content.AnchorMax = view.Content.Pivot = new(0.5f, 1);
        return view;
    }
}
