using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>Orders the damage numbers, and moves each new one aside from the older ones that it would cover.</summary>
public sealed class DamageTextSorter : FloatingTextSorter
{
    private readonly List<UIDamageText> _shown = [];

    /// <summary>The <see cref="UIDamageText.Area"/> of each shown number, by the same index, kept as it steps.</summary>
    private readonly List<Rect> _areas = [];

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
        for (var newer = 1; newer < _shown.Count; newer++)
            StepClearOfOlder(newer);
        _shown.Clear();
        _areas.Clear();
    }

    /// <summary>Only the newer number moves, so the older ones' areas hold while it steps.</summary>
    private void StepClearOfOlder(int newer)
    {
        // A step away from one may lead into another, so each step looks again at all of them.
        for (var step = 0; step < 2 * newer; step++)
        {
            var mine = _areas[newer];
            var met = FirstMet(mine, newer);
            if (met < 0)
                return;

            var theirs = _areas[met];
            var (common, away) = (mine.Intersect(theirs), mine.Center - theirs.Center);
            _shown[newer]
                .StepAside(
                    common.Width < common.Height
                        ? new(away.X < 0 ? -common.Width : common.Width, 0)
                        : new(0, away.Y < 0 ? -common.Height : common.Height)
                );
            _areas[newer] = _shown[newer].Area;
        }
    }

    /// <summary>The oldest of the numbers before <paramref name="newer"/> that the area meets; -1 for none.</summary>
    private int FirstMet(Rect area, int newer)
    {
        for (var older = 0; older < newer; older++)
        {
            if (_areas[older].Overlaps(area))
                return older;
        }
        return -1;
    }

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more DamageTextSorter in the scene");

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
