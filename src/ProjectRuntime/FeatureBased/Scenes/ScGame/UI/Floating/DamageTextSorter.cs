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

    /// <summary>The positions that the number now stepping has stood at, by <see cref="BitsOf"/>.</summary>
    private readonly HashSet<(int, int, int)> _visited = [];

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

    /// <summary>
    /// Only the newer number moves, so the older ones' areas hold while it steps. A number squeezed between two others
    /// steps from one into the other and back; once it stands again where it stood, it steps the longer way out.
    /// </summary>
    private void StepClearOfOlder(int newer)
    {
        var text = _shown[newer];
        // Room to step out of each older number, and the longer way round some of them.
        var most = 3 * newer;
        // A step away from one may lead into another, so each step looks again at all of them.
        for (var step = 0; step < most; step++)
        {
            var met = _settled.FirstMet(_areas[newer], _areas);
            if (met < 0)
                break;

            var isBack = !_visited.Add(BitsOf(text.Transform.LocalPosition));
            text.StepAside(AwayFrom(_areas[newer], _areas[met], theLongerWay: isBack));
            _areas[newer] = text.Area;
        }
        _visited.Clear();
    }

    /// <summary>A step out of another's area, sideways or up and down: the shorter of the two, or the longer.</summary>
    private static Vector2 AwayFrom(Rect mine, Rect theirs, bool theLongerWay)
    {
        var (common, away) = (mine.Intersect(theirs), mine.Center - theirs.Center);
        return common.Width < common.Height != theLongerWay
            ? new(away.X < 0 ? -common.Width : common.Width, 0)
            : new(0, away.Y < 0 ? -common.Height : common.Height);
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
