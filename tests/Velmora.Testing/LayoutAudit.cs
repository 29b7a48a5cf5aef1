using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Velmora.Engine.Text;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>Looks over the texts that are showing for what a player would see as broken.</summary>
public static partial class LayoutAudit
{
    /// <summary>Canvas units by which a text's line box may cross an edge; the box is larger than the ink.</summary>
    private const float Tolerance = 8;

    /// <summary>The theme's least text size on the reference canvas, for the size that is drawn after all scaling.</summary>
    private const float SmallestText = 32;

    /// <summary>A wrapped text's last line may be this much shorter than its longest before it looks left behind.</summary>
    private const float ShortestLastLine = 1 / 3f;

    private const string ClosingPunctuation = "，。、！？：；…%,.!?:;";

    /// <summary>One line for each fault. Let animations finish first.</summary>
    public static List<string> Run()
    {
        List<string> faults = [];
        foreach (var (canvas, graphics) in ShownGraphics())
        {
            graphics.RemoveAll(placed => placed.Graphic is Label { Text: "" } || IsFloating(placed.Graphic));
            foreach (var placed in graphics)
            {
                if (FaultOfCutout(placed) is { } cut)
                    faults.Add($"{placed.Graphic.Object}: {cut}");
            }
            foreach (var (index, placed) in graphics.Index())
            {
                if (placed.Graphic is not Label label)
                    continue;
                var fault = FaultOfText(label)
                    ?? FaultOfSize(placed, label)
                    ?? FaultOfLines(label)
                    ?? FaultOfFlow(label)
                    ?? FaultOfClipping(placed, canvas.Root.Rect.Area)
                    ?? FaultOfOverlap(placed, graphics.Skip(index + 1));
                if (fault is not null)
                    faults.Add($"{label.Object}: \"{label.Text}\" {fault}");
            }
        }
        return [.. faults.Distinct()];
    }

    /// <summary>
    /// One line for each pair of texts that code moves, as damage numbers are, drawn one over the other: a pile that
    /// no one can read. Nothing else counts against them.
    /// </summary>
    public static List<string> RunOnFloating()
    {
        List<string> faults = [];
        foreach (var (_, graphics) in ShownGraphics())
        {
            var floating = graphics
                .Where(placed =>
                    IsFloating(placed.Graphic) && placed.Opacity >= 0.5f && placed.Graphic is Label { Text: not "" }
                )
                .ToList();
            foreach (var (index, placed) in floating.Index())
            {
                foreach (var other in floating.Skip(index + 1))
                {
                    var shared = placed.VisibleArea.Intersect(other.VisibleArea);
                    if (shared.Width > Tolerance && shared.Height > Tolerance)
                        faults.Add($"\"{((Label)placed.Graphic).Text}\" and \"{((Label)other.Graphic).Text}\" pile up");
                }
            }
        }
        return faults;
    }

    /// <summary>
    /// One line for each mark of that name, such as a red dot, that a mask or a control partly hides: a mark is meant
    /// to be seen whole, on what the player can tap.
    /// </summary>
    public static List<string> RunOnMarks(string name)
    {
        List<string> faults = [];
        foreach (var (_, graphics) in ShownGraphics())
        {
            foreach (var (index, placed) in graphics.Index())
            {
                if (placed.Graphic.Object.Name != name)
                    continue;
                var fault = FaultOfMask(placed) ?? FaultOfOverlap(placed, graphics.Skip(index + 1), isMark: true);
                if (fault is not null)
                    faults.Add($"{placed.Graphic.Object}: {fault}");
            }
        }
        return [.. faults.Distinct()];
    }

    /// <summary>One line for each text that shows a phrase of English words, which a Chinese screen translates.</summary>
    public static List<string> RunOnChinese() =>
        [
            .. ShownGraphics()
                .SelectMany(canvas => canvas.Graphics)
                .Select(placed => placed.Graphic)
                .OfType<Label>()
                .Where(label => EnglishPhrase().IsMatch(string.Concat(label.Lines)))
                .Select(label => $"{label.Object}: \"{label.Text}\" is left in English")
                .Distinct(),
        ];

    /// <summary>Three words or more; a single term such as FPS, or a numeral, is written alike in both.</summary>
    [GeneratedRegex(@"\b[A-Za-z]{2,}(?:'[A-Za-z]+)?(?: [A-Za-z]+(?:'[A-Za-z]+)?){2,}")]
    private static partial Regex EnglishPhrase();

    /// <summary>What each canvas on the screen shows, from back to front, after the layout is brought up to date.</summary>
    public static IEnumerable<(Canvas Canvas, List<PlacedGraphic> Graphics)> ShownGraphics()
    {
        Layout.Flush();
        foreach (var canvas in Canvas.InDrawOrder.ToArray().Where(canvas => canvas.Root.Mode != CanvasMode.World))
        {
            List<PlacedGraphic> graphics = [];
            canvas.CollectGraphics(graphics);
            graphics.RemoveAll(placed => placed.Opacity <= 0);
            yield return (canvas, graphics);
        }
    }

    private static string? FaultOfText(Label label) =>
        label.Text.Contains("LOC_") ? "shows a raw key"
        : label.Text.Contains("{0") ? "shows an unfilled placeholder"
        : label.IsOverflowing ? $"needs {label.TextArea.Size:F0} but has {label.Rect.Size:F0}"
        : null;

    /// <summary>A hole in a shade, as a tutorial cuts, holds all that its target shows.</summary>
    private static string? FaultOfCutout(PlacedGraphic placed)
    {
        if (
            placed.Graphic.Object.Get<ShroudHole>() is not { IsActiveAndEnabled: true, Target: UiRect target }
            || !target.IsAlive()
            || target.GetInParent<Canvas>() is not { Root.Mode: not CanvasMode.World } canvas
            || canvas.AreaShownBy(target) is not { } shown
        )
            return null;
        var cut = Protrusion(shown, placed.Area);
        return cut.X > Tolerance || cut.Y > Tolerance ? $"cuts off part of {target.Object}" : null;
    }

    private static string? FaultOfSize(PlacedGraphic placed, Label label)
    {
        var size = label.FittedFontSize * placed.Placement.ToCanvas.Y.AsVector2().Length();
        return size < SmallestText - 0.5f ? $"is drawn at {size:F0} units, below {SmallestText}" : null;
    }

    /// <summary>A break that the text itself makes is its author's choice.</summary>
    private static string? FaultOfLines(Label label)
    {
        var lines = label.Lines.ToList();
        for (var i = 1; i < lines.Count; i++)
        {
            if (lines[i - 1].EndsWith('\n') || lines[i].Length == 0)
                continue;
            if (IsClosing(Rune.GetRuneAt(lines[i], 0)))
                return $"starts a line with \"{lines[i][0]}\"";
            if (i == lines.Count - 1 && lines[i].EnumerateRunes().Count(TextSymbol.CountsAsCharacter) == 1)
                return "leaves one character alone on its last line";
        }
        return FaultOfLastLine(label, lines);
    }

    private static string? FaultOfLastLine(Label label, List<string> lines)
    {
        if (lines.Count < 2)
            return null;
        var paragraph = lines.FindLastIndex(lines.Count - 2, line => line.EndsWith('\n')) + 1;
        if (lines.Count - paragraph < 2)
            return null;
        var widths = label.LineWidths.Skip(paragraph).ToList();
        return widths[^1] < ShortestLastLine * widths.Max() ? $"leaves its last line \"{lines[^1]}\" short" : null;
    }

    private static bool IsClosing(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation
        || (rune.IsBmp && ClosingPunctuation.Contains((char)rune.Value));

    private static string? FaultOfFlow(Label label)
    {
        var area = label.TextArea;
        for (var rect = label.Rect; IsInFlow(rect); rect = (UiRect)rect.Parent!)
        {
            area = new Rect(area.Min + rect.LocalPosition.AsVector2() - rect.Shift, area.Size);
            if (Protrusion(area, rect.Parent!.Rect.Area) is { X: > Tolerance } or { Y: > Tolerance })
                return $"is pushed out of {rect.Parent!.Name}";
        }
        return null;
    }

    private static string? FaultOfClipping(PlacedGraphic placed, Rect screen)
    {
        var cut = Protrusion(placed.Area, placed.Placement.Clip?.Intersect(screen) ?? screen);
        var view = placed.Graphic.GetInParent<ScrollView>();
        for (; view != null; view = view.Transform.Parent?.GetInParent<ScrollView>())
            cut *= new Vector2(view.Horizontal ? 0 : 1, view.Vertical ? 0 : 1);
        return cut.X > Tolerance || cut.Y > Tolerance ? "is cut off by a mask or the screen's edge" : null;
    }

    /// <summary>A mark that a list has scrolled wholly out of its view is not seen at all, which is no fault.</summary>
    private static string? FaultOfMask(PlacedGraphic placed) =>
        placed.VisibleArea is { Width: > 0, Height: > 0 } visible
        && Protrusion(placed.Area, visible) is { X: > Tolerance } or { Y: > Tolerance }
            ? "is cut in part by a mask"
            : null;

    /// <summary>
    /// A text may share its place with another text, or lie under a control, only if something between them hides
    /// it whole there.
    /// </summary>
    private static string? FaultOfOverlap(PlacedGraphic placed, IEnumerable<PlacedGraphic> above, bool isMark = false)
    {
        List<Rect> covers = [];
        foreach (var other in above)
        {
            var shared = placed.VisibleArea.Intersect(other.VisibleArea);
            if (shared.Width <= Tolerance || shared.Height <= 2 * Tolerance)
                continue;
            var isHidden = covers.Exists(cover => cover.Contains(shared.Center));
            if (!isHidden && other.Graphic is Label label && !isMark)
                return $"overlaps \"{label.Text}\"";
            if (other.Opacity < 0.5f)
                continue;
            var isPartly =
                Protrusion(placed.VisibleArea, other.VisibleArea) is { X: > Tolerance } or { Y: > Tolerance };
            if (
                !isHidden
                && isPartly
                && ControlFacedBy(other.Graphic) is { } control
                && IsUnder(placed, control, other.Area, isMark)
            )
                return $"lies partly under {control.Object}";
            covers.Add(shared);
        }
        return null;
    }

    /// <summary>
    /// A list's texts scroll under the bars along its edges by design; a control that floats within its view, or that
    /// stands beside the text outside any list, should leave the text clear. A mark should be seen whole or not at all,
    /// as it draws the eye even through a gap between two bars.
    /// </summary>
    private static bool IsUnder(PlacedGraphic placed, Control control, Rect face, bool isMark)
    {
        if (placed.Graphic.Transform.IsWithin(control.Transform))
            return false;
        var list = placed.Graphic.GetInParent<ScrollView>();
        if (isMark || list is null || control.Transform.IsWithin(list.Transform))
            return true;
        var margin = new Vector2(Tolerance);
        return placed.Placement.Clip is { } view
            && view.Contains(face.Min - margin)
            && view.Contains(face.Max + margin);
    }

    private static Control? ControlFacedBy(Graphic graphic) =>
        graphic.Object.Get<Control>() is { IsActiveAndEnabled: true } control && control.TargetGraphic == graphic
            ? control
            : null;

    /// <summary>What hangs on a bare point is moved by code, as damage numbers are, and may cross anything.</summary>
    private static bool IsFloating(Graphic graphic) => graphic.Transform.Parent is UiRect { Size: { X: 0, Y: 0 } };

    private static bool IsInFlow(UiRect rect) =>
        rect.Parent?.Get<LayoutGroup>() is { Enabled: true } && rect.Get<LayoutElement>() is not { IgnoreLayout: true };

    private static Vector2 Protrusion(Rect inner, Rect outer) =>
        Vector2.Max(outer.Min - inner.Min, inner.Max - outer.Max);
}
