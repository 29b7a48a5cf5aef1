/*
 * Keeps hero frames in two dictionaries sorted by id, and lays each group out in that order once
 * the page starts. During a tutorial it can lock scrolling and the buttons of the unlocked heroes.
 * The current page is held per runtime, claimed in OnCreate and released in OnDestroy.
 */
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A page that lists heroes, the unlocked apart from the locked. No scene holds it.</summary>
public sealed class PnlHeroes : UiComponent
{
    /// <summary>
    /// The keys are compared as text, not as numbers, so an id ending in 10 comes before the same
    /// id ending in 2.
    /// </summary>
    private readonly SortedDictionary<string, UIHeroFrame> _unlockedHeroes = [];
    private readonly SortedDictionary<string, UIHeroFrame> _lockedHeroes = [];

    public static PnlHeroes Instance
    {
        get => Runtime.Current.Held<PnlHeroes>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required Animator Animator { get; init; }
    public required ScrollView ScrollRect { get; init; }
    public required UiRect UnlockedHeroes { get; init; }
    public required UiRect LockedHeroes { get; init; }
    public required UIHeroFrame HeroFramePrefab { get; init; }

    public static bool ShouldShowRedDot() => false;

    /// <summary>By id.</summary>
    public void SortHeroes()
    {
        // Values runs in ascending key order, which is where the order of the layout comes from.
        _lockedHeroes.Values.ArrangeInOrder();
        _unlockedHeroes.Values.ArrangeInOrder();
    }

    public Task PlayAnimation(string animName) => Animator.PlayThrough(animName);

    public void DisableForTutorial() => EnableControls(false);

    public void EnableAfterTutorial() => EnableControls(true);

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlHeroes in the scene");

    protected override void OnStart() => SortHeroes();

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void EnableControls(bool isEnabled)
    {
        // Frames of locked heroes are not touched, so their buttons keep their state in both
        // directions.
        ScrollRect.Enabled = isEnabled;
        foreach (var frame in _unlockedHeroes.Values)
            frame.Button.Enabled = isEnabled;
    }
}
