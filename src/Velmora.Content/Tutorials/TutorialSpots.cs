using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Tutorials;

/// <summary>A place on the screen's middle line. Its value is its height above the centre.</summary>
public enum Spot
{
    TopEdge = 720,
    Top = 560,
    High = 300,
    Middle = 0,
    BelowMiddle = -200,
    Low = -300,
    Bottom = -560,
    Thumb = -650,
    Floor = -690,
}

/// <summary>A scene's unseen marks, for the text box and for a hand that points at no control: "Spots/Low".</summary>
internal sealed class TutorialSpots
{
    private readonly Dictionary<Spot, UiRect> _marks = Enum.GetValues<Spot>()
        .ToDictionary(spot => spot, spot => Box().Named(spot.ToString()).Size(0).At(Anchor.Center, y: (int)spot));

    public TutorialSpots() => Box(_marks.Values).Named("Spots").With(new Canvas());

    public UiRect this[Spot spot] => _marks[spot];
}
