using Velmora.Content.Kit;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>
/// Looks for a popup that is mostly hidden by another that opened over it, but still shows its frame around the
/// newer one's: two cards that nearly line up read as one drawn twice.
/// </summary>
public static class FrameAudit
{
    /// <summary>The share of the older card that the newer must hide for the two to read as one.</summary>
    private const float MostlyHidden = 0.6f;

    /// <summary>Canvas units by which a card may stand out before it shows.</summary>
    private const float Tolerance = 4;

    public static List<string> Run()
    {
        var cards = CardsInDrawOrder();
        List<string> faults = [];
        foreach (var (index, (older, olderArea)) in cards.Index())
        {
            foreach (var (newer, newerArea) in cards.Skip(index + 1))
            {
                var hidden = olderArea.Intersect(newerArea);
                var standsOut = Vector2.Max(newerArea.Min - olderArea.Min, olderArea.Max - newerArea.Max);
                if (
                    hidden.Width * hidden.Height >= MostlyHidden * olderArea.Width * olderArea.Height
                    && (standsOut.X > Tolerance || standsOut.Y > Tolerance)
                )
                    faults.Add($"{older.Object}: its frame shows around {newer.Object}'s");
            }
        }
        return faults;
    }

    /// <summary>Each open popup's card with its ribbon, from the back to the front.</summary>
    private static List<(ScreenFrame Frame, Rect Area)> CardsInDrawOrder()
    {
        var graphics = LayoutAudit.ShownGraphics().SelectMany(canvas => canvas.Graphics).ToList();
        List<(ScreenFrame, Rect, int)> cards = [];
        foreach (var frame in SceneObject.FindAll<ScreenFrame>())
        {
            var shown = graphics.FindIndex(placed => placed.Graphic.Transform.IsWithin(frame.Body.Transform));
            if (
                frame.Body.Object.Name != "Window"
                || shown < 0
                || frame.GetInParent<Canvas>()?.AreaShownBy(frame.Body.Transform) is not { } area
            )
                continue;
            cards.Add((frame, area, shown));
        }
        return [.. cards.OrderBy(card => card.Item3).Select(card => (card.Item1, card.Item2))];
    }
}
