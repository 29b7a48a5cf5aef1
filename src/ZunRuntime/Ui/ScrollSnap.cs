/*
 * Records where the content rests for each screen, then moves it between those positions over
 * several frames. OnStart wires the scroll view and the pointer trigger; the first OnUpdate
 * measures again and reports the starting screen. The end of a drag, SetScreen with a slide and
 * ScrollByCode all go through StartLerp, which fills _slide. OnUpdate advances that slide to its
 * target, then reports a changed screen and the end of the move. CurrentScreen already names the
 * target while the slide runs.
 */
using Velmora.Engine.Ui;
using ZunRuntime.Extensions;

namespace ZunRuntime.Ui;

/// <summary>Makes a horizontal scroll view a strip of equally spaced screens, on one of which it always comes to rest.</summary>
public class ScrollSnap : Component
{
    /// <summary>A release faster than this many units a second, or after a longer drag, turns the page.</summary>
    private const float SpeedThreshold = 100;
    private const float DistanceThreshold = 50;

    /// <summary>Seconds that the slide from one screen to the next takes.</summary>
    private const float TotalLerpDuration = 0.3f;

    /// <summary>Where the content rests for each screen.</summary>
    private readonly List<Vector3> _positions = [];
    private ScrollView? _scrollRect;
    private bool _isMeasured;
    private (Vector3 Position, float Time) _dragStart;
    private (Vector3 From, Vector3 To, float StartTime, float Duration) _slide;
    /// <summary>
    /// Stays set when a drag or a newer slide cuts a slide short, so the change is still reported
    /// once a later slide ends.
    /// </summary>
    private bool _needNotify;

    public event Action? OnMoveStarted;
    public event Action? OnMoveEnded;
    public event Action<int>? OnCurrentScreenChanged;

    public bool IsHorizontal { get; init; } = true;
    public bool IsVertical { get; init; }
    public int Screens { get; set; } = 1;
    public required UiRect ScreensContainer { get; init; }
    /// <summary>
    /// Counted from 0, so 1 is the second screen.
    /// </summary>
    public int StartingScreen { get; init; } = 1;

    /// <summary>While set, a drag cannot disturb a slide.</summary>
    public bool LerpLock { get; set; }

    public int CurrentScreen { get; private set; }
    public bool IsLerp { get; private set; }

    private bool IgnoresDrags => LerpLock && IsLerp;

    public void SetMoveStartedDelegate(Action handler) => OnMoveStarted += handler;

    public void SetMoveEndedDelegate(Action handler) => OnMoveEnded += handler;

    public void SetScreenChangedDelegate(Action<int> handler) => OnCurrentScreenChanged += handler;

    /// <summary>The next frame measures the strip again and goes back to the starting screen.</summary>
    public void SetScreenCount(int count) => (Screens, _isMeasured) = (count, false);

    /// <summary>Without a slide it jumps, and raises no event.</summary>
    public void SetScreen(int newScreen, bool slide)
    {
        if (newScreen == CurrentScreen)
            return;

        if (slide)
        {
            StartLerp(newScreen);
            OnMoveStarted?.Invoke();
        }
        else
        {
            JumpTo(newScreen);
        }

        CurrentScreen = newScreen;
    }

    /// <summary>Slides by that many screens, stopping at either end, and answers whether it moves at all.</summary>
    public bool ScrollByCode(int step)
    {
        _positions.Sort(new SortByX());
        // From screen 1 of 4, a step of 5 is held at 3; from screen 0, a step of -1 stays at 0 and
        // nothing moves.
        var target = Scalar.Clamp(CurrentScreen + step, 0, Screens - 1);
        if (target == CurrentScreen)
            return false;

        StartLerp(target);
        CurrentScreen = target;
        return true;
    }

    public void RecalculatePositions()
    {
        if (!_scrollRect.IsAlive())
            return;

        Measure();
        _isMeasured = true;
    }

    public void OnDrag()
    {
        // Halts the slide where it is, so that it does not overwrite the position the drag gives
        // the content.
        if (!IgnoresDrags)
            IsLerp = false;
    }

    public void DragStart()
    {
        if (IgnoresDrags)
            return;

        _dragStart = (ScreensContainer.LocalPosition, Clock.Time);
        OnMoveStarted?.Invoke();
    }

    public void DragEnd()
    {
        if (IgnoresDrags || _scrollRect is not { Horizontal: true } || _positions.Count == 0)
            return;

        var here = ScreensContainer.LocalPosition;
        var target = _positions.Index().MinBy(rest => Vector3.Distance(rest.Item, here)).Index;
        // A flick that ends nearest to the screen it began on still turns one page. Content
        // dragged from x = 0 to x = -60 has gone further than 50, and the sign of 0 - (-60) is +1,
        // so screen 1 becomes 2; the clamp holds it at either end.
        if (target == CurrentScreen && IsFlick(here))
            target = int.Clamp(target + MathF.Sign(_dragStart.Position.X - here.X), 0, _positions.Count - 1);

        StartLerp(target);
        CurrentScreen = target;
    }

    protected override void OnStart()
    {
        // Inertia is switched off below, so that after a release the slide alone moves the
        // content.
        _scrollRect = Object.FGetComp<ScrollView>()!;
        _scrollRect.Content = ScreensContainer;
        (_scrollRect.Inertia, _scrollRect.Horizontal, _scrollRect.Vertical) = (false, IsHorizontal, IsVertical);
        Measure();
        CurrentScreen = StartingScreen;

        var trigger = Object.FGetComp<PointerTrigger>()!;
        trigger.RemoveAll();
        trigger.Drag.Add(_ => OnDrag());
        trigger.BeginDrag.Add(_ => DragStart());
        trigger.EndDrag.Add(_ => DragEnd());
    }

    protected override void OnUpdate()
    {
        if (!_isMeasured)
        {
            RecalculatePositions();
            OnCurrentScreenChanged?.Invoke(StartingScreen);
        }

        if (IsLerp)
            AdvanceSlide();
    }

    protected override void OnDestroy() => (OnMoveStarted, OnMoveEnded, OnCurrentScreenChanged) = (null, null, null);

    private bool IsFlick(Vector3 here)
    {
        // Twenty units in 0.1 seconds is 200 a second and counts as a flick; the same distance in
        // a whole second does not.
        var distance = Vector3.Distance(here, _dragStart.Position);
        return distance > DistanceThreshold || distance / (Clock.Time - _dragStart.Time) > SpeedThreshold;
    }

    private void Measure()
    {
        // Each position is read by actually moving the content there, which is why the content has
        // to be put back at the end.
        _positions.Clear();
        for (var screen = 0; screen < Screens; screen++)
        {
            JumpTo(screen);
            _positions.Add(ScreensContainer.LocalPosition);
        }

        JumpTo(StartingScreen);
    }

    /// <summary>
    /// The scroll position is a share of the range: screen 1 of 4 sits at 1/3.
    /// </summary>
    private void JumpTo(int screen) => _scrollRect?.HorizontalPosition = Scalar.InverseLerp(0, Screens - 1, screen);

    private void StartLerp(int screen)
    {
        if (_positions.Count < 2)
            return;

        var (from, to) = (ScreensContainer.LocalPosition, _positions[screen]);
        // The speed is the same for any distance: half a screen takes 0.15 seconds, two screens
        // 0.6.
        var duration = Vector3.Distance(from, to) / Vector3.Distance(_positions[0], _positions[1]) * TotalLerpDuration;
        // A slide of no length gets a small duration, because AdvanceSlide divides by it.
        _slide = (from, to, Clock.Time, duration > 0 ? duration : 0.01f);
        // Compares with the screen being left, so callers must change CurrentScreen only after
        // this call.
        _needNotify |= screen != CurrentScreen;
        IsLerp = true;
    }

    private void AdvanceSlide()
    {
        var progress = (Clock.Time - _slide.StartTime) / _slide.Duration;
        ScreensContainer.LocalPosition = progress < 1 ? Vector3.Lerp(_slide.From, _slide.To, progress) : _slide.To;
        if (progress < 1)
            return;

        if (_needNotify)
            OnCurrentScreenChanged?.Invoke(CurrentScreen);
        IsLerp = _needNotify = false;
        OnMoveEnded?.Invoke();
    }

    /// <summary>Larger x first, which is the order of the screens' rest positions.</summary>
    public sealed class SortByX : IComparer<Vector3>
    {
        public int Compare(Vector3 x, Vector3 y) => y.X.CompareTo(x.X);
    }
}
