namespace Velmora.Engine.Animation;

/// <summary>A test of one of an animator's parameters.</summary>
public readonly record struct Condition(string Parameter, float Min, float Max, bool IsTrigger = false)
{
    /// <summary>Holds from the trigger being set until a transition uses it up.</summary>
    public static Condition Trigger(string name) => new(name, 1, 1, IsTrigger: true);

    public static Condition True(string name) => new(name, 1, 1);

    public static Condition False(string name) => new(name, 0, 0);

    public static Condition Above(string name, float limit) => new(name, MathF.BitIncrement(limit), float.MaxValue);

    public static Condition Below(string name, float limit) => new(name, float.MinValue, MathF.BitDecrement(limit));
}

/// <summary>Named states and the ways between them, shared by any number of animators. The first state is the default.</summary>
public sealed class AnimatorController
{
    /// <summary>As the start of a transition: from any state but its goal.</summary>
    public const string AnyState = "*";

    private readonly List<Node> _states = [];
    private readonly Dictionary<string, int> _slots = [];
    private readonly List<string> _tested = [];

    internal Node? Default => _states.Count > 0 ? _states[0] : null;
    internal List<Transition> Transitions { get; } = [];

    /// <summary>How many parameters the transitions test; an animator keeps their values by slot.</summary>
    internal int SlotCount => _tested.Count;

    /// <summary>A controller that only ever plays one clip.</summary>
    public static AnimatorController Playing(AnimationClip clip) => new AnimatorController().State("Default", clip);

    /// <summary>Without a clip the state shows the resting pose, and counts as played out in its first frame.</summary>
    public AnimatorController State(string name, AnimationClip? clip = null)
    {
        _states.Add(new(name, clip ?? new AnimationClip(0)));
        return this;
    }

    /// <summary>Blends over that many seconds as soon as all the conditions hold. Declare the states first.</summary>
    public AnimatorController When(string from, string to, float blend, params Condition[] conditions) =>
        Add(from, to, blend, conditions, waitsForEnd: false);

    /// <summary>As <see cref="When"/>, but not before the state has played once through.</summary>
    public AnimatorController AtEnd(string from, string to, float blend = 0, params Condition[] conditions) =>
        Add(from, to, blend, conditions, waitsForEnd: true);

    public bool HasTrigger(string name) =>
        Transitions.Exists(each => each.Conditions.Contains(Condition.Trigger(name)));

    internal Node? Find(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    /// <summary>The slot of a parameter that a transition tests, or -1 for any other.</summary>
    internal int SlotOf(string parameter) => _slots.GetValueOrDefault(parameter, -1);

    internal string ParameterIn(int slot) => _tested[slot];

    private AnimatorController Add(string from, string to, float blend, Condition[] conditions, bool waitsForEnd)
    {
        var slots = Array.ConvertAll(conditions, condition => SlotFor(condition.Parameter));
        Transitions.Add(
            new(from == AnyState ? null : Declared(from), Declared(to), blend, conditions, slots, waitsForEnd)
        );
        return this;
    }

    private int SlotFor(string parameter)
    {
        if (!_slots.TryGetValue(parameter, out var slot))
        {
            _slots[parameter] = slot = _tested.Count;
            _tested.Add(parameter);
        }
        return slot;
    }

    private Node Declared(string name) => Find(name) ?? throw new ArgumentException($"There is no state \"{name}\".");

    internal sealed record Node(string Name, AnimationClip Clip);

    /// <param name="Slots">The slot of each condition's parameter.</param>
    internal sealed record Transition(
        Node? From,
        Node To,
        float Blend,
        Condition[] Conditions,
        int[] Slots,
        bool WaitsForEnd
    );
}
