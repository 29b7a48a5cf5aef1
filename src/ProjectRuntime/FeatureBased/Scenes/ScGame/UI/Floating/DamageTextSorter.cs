using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>Orders the damage numbers, and moves each new one aside from the older ones that it would cover.</summary>
public sealed class DamageTextSorter : FloatingTextSorter
{
    private readonly List<UIDamageText> _shown = [];

    /// <summary>The <see cref="UIDamageText.Area"/> of each shown number, by the same index, kept as it steps.</summary>
    private readonly List<Rect> _areas = [];

    /// <summary>The areas of the numbers that have already stepped clear in this frame, and so stay put.</summary>
    private readonly AreaGrid _settled = new();

    /// <summary>Where each step of the number now stepping started, and by how much it moved it.</summary>
    private readonly List<(Vector3 From, Vector2 Offset)> _steps = [];

    /// <summary>The step of <see cref="_steps"/> that started at each position, by <see cref="BitsOf"/>.</summary>
    private readonly Dictionary<(int, int, int), int> _stepsFrom = [];

    public static DamageTextSorter Instance
    {
        get => Runtime.Current.Held<DamageTextSorter>()!;
        private set => Runtime.Current.Hold(value);
    }

    public void RegisterDamageText(UIDamageText text) => Register(text);

    public void UnregisterDamageText(UIDamageText text) => Unregister(text);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        KeepApart();
    }

    /// <summary>
    /// Steps each number out of the older ones that it meets, the shorter way: sideways or up and down. Numbers of one
    /// burst on one unit add up instead (<see cref="UIDamageText.TryTally"/>).
    /// </summary>
    private void KeepApart()
    {
        foreach (var widget in Widgets)
        {
            if (widget is UIDamageText { IsActiveAndEnabled: true } text)
                _shown.Add(text);
        }
        _shown.Sort((a, b) => a.ShownAt.CompareTo(b.ShownAt));
        foreach (var text in _shown)
            _areas.Add(text.Area);
        for (var newer = 0; newer < _shown.Count; newer++)
        {
            StepClearOfOlder(newer);
            _settled.Add(newer, _areas[newer]);
        }
        _shown.Clear();
        _areas.Clear();
        _settled.Clear();
    }

    /// <summary>Only the newer number moves, so the older ones' areas hold while it steps.</summary>
    private void StepClearOfOlder(int newer)
    {
        var text = _shown[newer];
        var most = 2 * newer;
        // A step away from one may lead into another, so each step looks again at all of them.
        for (var step = 0; step < most; step++)
        {
            var from = text.Transform.LocalPosition;
            if (!_stepsFrom.TryAdd(BitsOf(from), step))
            {
                GoRoundTheLoop(newer, _stepsFrom[BitsOf(from)], step, most);
                break;
            }

            var met = _settled.FirstMet(_areas[newer], _areas);
            if (met < 0)
                break;

            var offset = AwayFrom(_areas[newer], _areas[met]);
            _steps.Add((from, offset));
            text.StepAside(offset);
            _areas[newer] = text.Area;
        }
        _steps.Clear();
        _stepsFrom.Clear();
    }

    /// <summary>The shorter step out of another's area: sideways or up and down.</summary>
    private static Vector2 AwayFrom(Rect mine, Rect theirs)
    {
        var (common, away) = (mine.Intersect(theirs), mine.Center - theirs.Center);
        return common.Width < common.Height
            ? new(away.X < 0 ? -common.Width : common.Width, 0)
            : new(0, away.Y < 0 ? -common.Height : common.Height);
    }

    /// <summary>
    /// Takes at once the steps left to a number that has come back to where an earlier step started. Each step follows
    /// from where the number stands alone, so from there it goes round the same loop until its steps run out: it ends
    /// where the last of them would have put it, and its offset adds up all of them, in their order.
    /// </summary>
    /// <param name="loopStart">The step that started where the number stands now.</param>
    /// <param name="step">The step that would start now.</param>
    /// <param name="most">The steps that the number may take in all.</param>
    private void GoRoundTheLoop(int newer, int loopStart, int step, int most)
    {
        var text = _shown[newer];
        var length = step - loopStart;
        var aside = text.Aside;
        for (; step < most; step++)
            aside += _steps[loopStart + (step - loopStart) % length].Offset;
        var (from, offset) = _steps[loopStart + (most - 1 - loopStart) % length];
        text.StandAside(aside, from + new Vector3(offset, 0));
        _areas[newer] = text.Area;
    }

    /// <summary>Tells positions apart as stored, so that a position met again is the very same.</summary>
    private static (int, int, int) BitsOf(Vector3 position) =>
        (
            BitConverter.SingleToInt32Bits(position.X),
            BitConverter.SingleToInt32Bits(position.Y),
            BitConverter.SingleToInt32Bits(position.Z)
        );

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more DamageTextSorter in the scene");

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
