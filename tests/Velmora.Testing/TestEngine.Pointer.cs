using Velmora.Engine.Input;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

// Acts as a player's finger does: by pointer events at screen pixels, never by calling a handler.
public partial class TestEngine
{
    private const int MostWheelTurns = 400;

    /// <summary>The middle first, then outwards, since part of a control may be covered.</summary>
    private static readonly float[] s_aimingPoints = [0.5f, 0.25f, 0.75f, 0.04f, 0.96f];

    private Vector2 _finger;

    public static Vector2 ScreenPointOf(Component target) => target.Rect.LocalToScreen(target.Rect.Area.Center);

    /// <summary>Where on the screen the target's rectangle lies, in pixels.</summary>
    public static Rect ScreenAreaOf(Component target)
    {
        var (low, high) = (
            target.Rect.LocalToScreen(target.Rect.Area.Min),
            target.Rect.LocalToScreen(target.Rect.Area.Max)
        );
        return new(Vector2.Min(low, high), Vector2.Abs(high - low));
    }

    /// <summary>Whether a tap could reach it where it now stands. It may still ignore the tap.</summary>
    public static bool CanTap(Component? target) => FindTapPoint(target) is not null;

    /// <summary>Wheels it into view if need be and taps it. Fails if the tap would go to something else.</summary>
    public void Tap(Component target)
    {
        if (!CanTap(target) && target.IsAlive() && target.Object.IsActiveInHierarchy)
            ScrollTo(target);
        Tap(FindTapPoint(target) ?? throw new InvalidOperationException(WhyUnreachable(target)));
    }

    /// <summary>Whether it is showing and would answer a tap, though it may be covered or scrolled out of view.</summary>
    public static bool IsOffered(Button? button) => button.OrNull() is { IsActiveAndEnabled: true, Interactable: true };

    /// <summary>Taps it if it <see cref="IsOffered"/>, and then takes as long as a player does before the next tap.</summary>
    public bool TapIfOffered(Button button)
    {
        if (!IsOffered(button))
            return false;
        Tap(button);
        RunFor(0.4f);
        return true;
    }

    public void Tap(Vector2 screenPoint)
    {
        PointerInput.Press(_finger = screenPoint);
        Release();
    }

    public void Press(Component target) =>
        Press(FindTapPoint(target) ?? throw new InvalidOperationException(WhyUnreachable(target)));

    public void Press(Vector2 screenPoint)
    {
        PointerInput.Press(_finger = screenPoint);
        Step();
    }

    /// <summary>Moves the pressed finger by so many pixels.</summary>
    public void Drag(Vector2 offset, int frames = 5)
    {
        var start = _finger;
        for (var frame = 1; frame <= frames; frame++)
        {
            PointerInput.Move(_finger = start + offset * frame / frames);
            Step();
        }
    }

    public void Release()
    {
        PointerInput.Release(_finger);
        Step();
    }

    /// <summary>Turns the wheel over the scroll view around it until it is in the middle or can come no nearer.</summary>
    public void ScrollTo(Component target)
    {
        if (target.Transform.Parent?.GetInParent<ScrollView>() is not { } view)
            return;

        var before = new Vector2(float.NaN);
        for (var turn = 0; turn < MostWheelTurns && ScreenPointOf(target) != before; turn++)
        {
            before = ScreenPointOf(target);
            var middle = ScreenPointOf(view.Viewport);
            var distance = view.Vertical ? before.Y - middle.Y : middle.X - before.X;
            if (MathF.Abs(distance) < 1)
                return;
            PointerInput.Scroll(
                middle,
                distance / (ScrollView.UnitsPerNotch * view.GetInParent<Canvas>()!.ScaleFactor)
            );
            Step();
        }
    }

    private static Vector2? FindTapPoint(Component? target)
    {
        if (!target.IsAlive() || !target.Object.IsActiveInHierarchy)
            return null;

        Layout.Flush();
        var area = target.Rect.Area;
        foreach (var share in s_aimingPoints.SelectMany(_ => s_aimingPoints, (y, x) => new Vector2(x, y)))
        {
            var point = target.Rect.LocalToScreen(area.Min + area.Size * share);
            if (new Rect(Vector2.Zero, Screen.Size).Contains(point) && Reaches(point, target))
                return point;
        }
        return null;
    }

    private static bool Reaches(Vector2 point, Component target)
    {
        if (target is IPressHandler)
            return Pointer.PressTargetAt(point) == target.Object;
        return Pointer.Raycast(point)?.Object.Transform.IsWithin(target.Transform) == true;
    }

    private static string WhyUnreachable(Component target)
    {
        if (!target.IsAlive() || !target.Object.IsActiveInHierarchy)
            return $"{target} cannot be tapped: it is not showing.";
        var point = ScreenPointOf(target);
        return $"{target} cannot be tapped: a tap at {point} hits {Pointer.Raycast(point)?.Object.ToString() ?? "nothing"}.";
    }
}
