using static Velmora.Engine.Animation.AnimatorController;

namespace Velmora.Engine.Animation;

/// <summary>A state as it is playing.</summary>
/// <param name="NormalizedTime">How many times its clip has played; it passes 1 whether or not the clip loops.</param>
/// <param name="Length">Seconds that one play takes.</param>
public readonly record struct AnimatorState(string? Name, float NormalizedTime, float Length);

/// <summary>
/// Plays a controller's states on the objects below it. Deactivation takes it back to the default state with no
/// parameter set. At most one transition starts in a frame, and only after game code has had a frame in which to
/// see the state, and its end.
/// </summary>
public sealed class Animator : Component
{
    // The parameters that the controller's transitions test, by slot, and any others by name. Slots from the
    // first not yet taken on hold nothing yet.
    private float[] _tested = [];
    private int _slotsTaken;
    private readonly Dictionary<string, float> _untested = [];
    private Poser? _poser;
    private Playhead _current;
    private Playhead _next;
    private float _blendSeconds;
    private float _blendElapsed;

    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            Rewind();
        }
    }

    public float Speed { get; set; } = 1;
    public bool UseUnscaledTime { get; set; }
    public bool KeepStateWhenDisabled { get; set; }

    public AnimatorState CurrentState => Current.Describe();

    /// <summary>The state being blended to; nameless outside a transition.</summary>
    public AnimatorState NextState => _next.Describe();

    public bool IsInTransition => _next.State != null;

    /// <summary>Shared with the graphs that drive this animator, so that all agree on the resting pose.</summary>
    internal Poser Poser => _poser ??= new Poser(Transform);

    private ref Playhead Current
    {
        get
        {
            _current.State ??= Controller?.Default;
            return ref _current;
        }
    }

    private bool TakesOrders => KeepStateWhenDisabled || (IsAttached && Object.IsActiveInHierarchy);

    /// <summary>Cuts to a state. Without a time, a state that is already current plays on undisturbed.</summary>
    public void Play(string state, float? normalizedTime = null)
    {
        if (Controller == null || !TakesOrders)
            return;

        if (Controller.Find(state) is not { } found)
        {
            Log.Error($"{this} has no state \"{state}\".");
            return;
        }

        if (normalizedTime != null || found != Current.State)
            _current = new Playhead { State = found, Time = normalizedTime ?? 0 };
        _next = default;
    }

    public void SetFloat(string name, float value)
    {
        if (!TakesOrders)
            return;

        if (Controller?.SlotOf(name) is >= 0 and var slot)
            Tested(slot) = value;
        else
            _untested[name] = value;
    }

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetTrigger(string name) => SetFloat(name, 1);

    public void ResetTrigger(string name) => SetFloat(name, 0);

    public float GetFloat(string name) =>
        Controller?.SlotOf(name) is >= 0 and var slot ? Tested(slot) : _untested.GetValueOrDefault(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>Plays on by that many seconds now; 0 just shows the present pose.</summary>
    public void Advance(float seconds)
    {
        if (Current.State == null)
            return;

        if (!IsInTransition)
            StartDueTransition();

        var (currentBefore, nextBefore) = (_current, _next);
        _current.Advance(seconds * Speed);
        _next.Advance(seconds * Speed);
        var (currentAfter, nextAfter) = (_current, _next);
        _blendElapsed += seconds * MathF.Abs(Speed);
        if (IsInTransition && _blendElapsed >= _blendSeconds)
            (_current, _next) = (_next, default);

        Pose();
        RaiseEvents(currentBefore, currentAfter.Time);
        RaiseEvents(nextBefore, nextAfter.Time);
    }

    protected override void OnEnable()
    {
        Runtime.Current.Service<Runner>().Animators.Add(this);
        Pose();
    }

    protected override void OnDisable()
    {
        if (KeepStateWhenDisabled || Object.IsActiveInHierarchy)
            return;

        Rewind();
        _poser?.Commit();
    }

    private void Rewind()
    {
        (_current, _next, _slotsTaken) = (default, default, 0);
        _untested.Clear();
    }

    private void StartDueTransition()
    {
        foreach (var transition in Controller!.Transitions)
        {
            if (!IsDue(transition))
                continue;

            for (var i = 0; i < transition.Conditions.Length; i++)
            {
                if (transition.Conditions[i].IsTrigger)
                    Tested(transition.Slots[i]) = 0;
            }

            _next = new Playhead { State = transition.To };
            (_blendSeconds, _blendElapsed) = (transition.Blend, 0);
            return;
        }
    }

    private bool IsDue(Transition transition)
    {
        var leavesHere = transition.From == null ? transition.To != _current.State : transition.From == _current.State;
        if (!leavesHere || (transition.WaitsForEnd && _current.Time < 1))
            return false;

        for (var i = 0; i < transition.Conditions.Length; i++)
        {
            var (value, condition) = (Tested(transition.Slots[i]), transition.Conditions[i]);
            if (value < condition.Min || value > condition.Max)
                return false;
        }

        return true;
    }

    private ref float Tested(int slot)
    {
        if (slot >= _slotsTaken)
            TakeSlots();
        return ref _tested[slot];
    }

    /// <summary>
    /// Takes the controller's slots that are not yet taken, with any value set by name before its transitions tested
    /// it: after a rewind, or once the controller has more transitions.
    /// </summary>
    private void TakeSlots()
    {
        var count = Controller!.SlotCount;
        if (_tested.Length < count)
            Array.Resize(ref _tested, count);
        for (; _slotsTaken < count; _slotsTaken++)
            _tested[_slotsTaken] = _untested.Remove(Controller.ParameterIn(_slotsTaken), out var value) ? value : 0;
    }

    private void Pose()
    {
        if (Current.State is not { } state)
            return;

        var blend = IsInTransition ? _blendElapsed / _blendSeconds : 0;
        Poser.Mix(state.Clip, _current.Time, 1 - blend);
        if (_next.State != null)
            Poser.Mix(_next.State.Clip, _next.Time, blend);
        Poser.Commit();
    }

    private void RaiseEvents(Playhead before, float after)
    {
        if (before.State?.Clip is not { } clip)
            return;

        foreach (var (time, raise) in clip.Events)
        {
            var moment = clip.Length > 0 ? time / clip.Length : 0;
            if (clip.IsLooping)
                moment += MathF.Max(0, MathF.Ceiling(before.Time - moment));
            if (before.Time <= moment && moment < after)
                Log.Guard(raise, this);
        }
    }

    private struct Playhead
    {
        public Node? State;

        /// <summary>Normalised.</summary>
        public float Time;

        private readonly float Length => State?.Clip.Length ?? 0;

        public readonly AnimatorState Describe() => new(State?.Name, Time, Length);

        public void Advance(float seconds)
        {
            if (State != null)
                Time += Length > 0 ? seconds / Length : MathF.Sign(seconds);
        }
    }

    private sealed class Runner : EngineService
    {
        public Runner() => Hook(FramePhase.Animation, Animators.Run);

        public CallList<Animator> Animators { get; } =
            new(static each => each.Advance(each.UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime));
    }
}
