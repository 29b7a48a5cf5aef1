/*
 * Runs the battle page: it shows a world, starts or claims from the play button, and leaves for
 * the battle scene. OnCreate picks the furthest world and subscribes, OnEnable does the light or
 * postponed refresh, and OnStart does the first full one. Changes that arrive while the page is
 * hidden are remembered in a flag and made up for on the next OnEnable. IsBusy guards the taps, so
 * a battle cannot start during a claim or a second load.
 */
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Tutorial;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The battle page, on which the player lands: one world at a time, and the button that starts its battle.</summary>
public sealed partial class PnlHome : UiComponent
{
    private const float FadeSeconds = 1;

    /// <summary>
    /// Set by RefreshWhenShown on a hidden page and cleared by the next OnEnable.
    /// </summary>
    private bool _needRefreshOnEnable;
    /// <summary>
    /// Keeps CheckToUnlockTimeBasedEvents out of the first OnEnable; each later one runs it.
    /// </summary>
    private bool _firstOnEnableDone;

    public static PnlHome Instance
    {
        get => Runtime.Current.Held<PnlHome>()!;
        private set => Runtime.Current.Hold(value);
    }

    /// <summary>The text keys of the play button's two labels.</summary>
    public string StartText { get; init; } = "Start";

    /// <inheritdoc cref="StartText"/>
    public string ClaimText { get; init; } = "Claim";
    public required Animator Animator { get; init; }
    public required Button PlayButton { get; init; }
    public required Label PlayButtonTMP { get; init; }

    /// <summary>Points a new player to the play button.</summary>
    public required SceneObject ButtonGameHandPointer { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }

    /// <summary>Set once a battle starts to load, and never cleared.</summary>
    public bool IsLeavingScene { get; private set; }
    public bool IsOpeningChest { get; private set; }

    /// <summary>For an animation of a newly unlocked chapter to set; the game has none.</summary>
    public bool IsAnimatingChapterUnlock { get; set; }

    /// <summary>While true, every control of the home scene that would open or switch something ignores taps.</summary>
    public bool IsBusy => IsLeavingScene || IsOpeningChest || IsAnimatingChapterUnlock;

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>The player is being led from the first drone to the second world.</summary>
    private bool IsSecondBattleDue =>
        ShownWorldNumber == 2 && HasCompleted("EquipDroneTutorial") && !HasCompleted("TutorialForTalentTrigger");

    public void UpdateHomeUI()
    {
        RefreshWorld();
        RefreshFeatureButtons();
        UpdateChapterMilestoneRewardsUI();
        // Called directly because it writes the world's name and the play caption, which depend on
        // the shown world as well as on the language.
        OnLocalizationChanged();
    }

    /// <summary>
    /// Both calls compare with the current UTC time, so returning to the page picks up what has
    /// opened since.
    /// </summary>
    public void CheckToUnlockTimeBasedEvents()
    {
        AchievementManager.Instance.UnlockNewAchievements(Clock.UtcNow);
        Profile.InitializeActiveBattlepasses(Clock.UtcNow);
    }

    public async Task LoadScGame()
    {
        await PanelManager.Instance.FadeToBlackAsync(FadeSeconds);
        // The page may be destroyed during the fade, and then it must not load a scene any more.
        if (this.IsAlive())
            SceneManager.Instance.LoadSceneAsync<ScGame.ScGame, object>().Forget();
    }

    public void DisableForTutorial()
    {
        EnableButtons(false);
        UIChapterMilestoneFrames.ForEach(frame => frame.DisableForTutorial());
    }

    public void EnableAfterTutorial()
    {
        EnableButtons(true);
        UIChapterMilestoneFrames.ForEach(frame => frame.EnableAfterTutorial());
    }

    public void EnablePlayButton(bool enable) => PlayButton.Enabled = enable;

    public Task PlayAnimation(string animName) => Animator.PlayThrough(animName);

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlHomes in the scene");
        // Has to come before the first OnEnable, which already reads ShownWorld to fill the
        // milestones.
        ShowFurthestWorld();
        PlayButton.OnClick.Add(OnClickPlayGame);
        PreviousWorldButton.OnClick.Add(() => StepWorld(-1));
        NextWorldButton.OnClick.Add(() => StepWorld(1));
        Profile.OnUserWorldProgressModified += OnUserWorldProgressModified;
        Profile.OnUserWorldRewardsClaimedModified += OnUserWorldRewardsClaimedModified;
        Texts.OnLocalizationChanged += OnLocalizationChanged;
        BindFeatures();
        TutorialController.OnTutorialStart += OnTutorialChanged;
        TutorialController.OnTutorialEnd += OnTutorialChanged;
    }

    protected override void OnEnable()
    {
        // The first time, the flag is normally unset and only the milestones are filled, since
        // OnStart follows with the full refresh.
        if (_needRefreshOnEnable)
            UpdateHomeUI();
        else
            UpdateChapterMilestoneRewardsUI();
        if (_firstOnEnableDone)
            CheckToUnlockTimeBasedEvents();
        _needRefreshOnEnable = false;
        _firstOnEnableDone = true;
    }

    protected override void OnStart()
    {
        UpdateHomeUI();
        RefreshHandPointer();
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        // Notifications are scheduled on the way out only; coming back does nothing here.
        if (isPaused)
            NotificationManager.Instance.ScheduleAllNotification();
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        Profile.OnUserWorldProgressModified -= OnUserWorldProgressModified;
        Profile.OnUserWorldRewardsClaimedModified -= OnUserWorldRewardsClaimedModified;
        Texts.OnLocalizationChanged -= OnLocalizationChanged;
        UnbindFeatures();
        TutorialController.OnTutorialStart -= OnTutorialChanged;
        TutorialController.OnTutorialEnd -= OnTutorialChanged;
    }

    private static bool HasCompleted(string tutorial) => TutorialController.IsCompleted(tutorial);

    /// <summary>Claims instead while a milestone waits. A battle needs no energy to start; a won one spends it.</summary>
    private void OnClickPlayGame()
    {
        if (IsBusy)
            return;
        ButtonClickSound.Play();
        // The test covers every world, not just the shown one. The tap is used up by the claim, so
        // starting the battle takes another.
        if (Profile.HasClaimableWorldRewards())
        {
            ClaimAllChapterMilestones();
            return;
        }

        // The battle is prepared before leaving, so its data is in place when the scene loads.
        BattleManager.PrepareFreshBattle(ShownWorld.Id);
        LeaveForBattle();
        AchievementManager.Instance.AddWorldChallengeCount(1);
    }

    private void LeaveForBattle()
    {
        // Set before the fade of one second begins, so that further taps during it are ignored.
        IsLeavingScene = true;
        LoadScGame().Forget();
    }

    private void OnUserWorldProgressModified()
    {
        // Progress moves the page to the furthest world, even if the player had stepped back to an
        // earlier one.
        SelectWorld(FurthestWorldIndex);
        RefreshWhenShown();
        // This and the next call run on a hidden page too, where RefreshWhenShown has only set its
        // flag.
        RefreshHandPointer();
        UpdatePlayButtonUI();
    }

    private void OnUserWorldRewardsClaimedModified()
    {
        UpdateChapterMilestoneRewardsUI();
        UpdatePlayButtonUI();
    }

    private void OnLocalizationChanged()
    {
        CurrentWorldTMP.Text = Texts[ShownWorld.Name];
        UpdatePlayButtonUI();
    }

    private void OnTutorialChanged(string tutorialId) => RefreshHandPointer();

    private void RefreshWhenShown()
    {
        // Tests the whole hierarchy, so a page under a hidden parent also counts as hidden and
        // postpones the work.
        if (Object.IsActiveInHierarchy)
            UpdateHomeUI();
        else
            _needRefreshOnEnable = true;
    }

    private void UpdatePlayButtonUI() =>
        PlayButtonTMP.Text = Texts[Profile.HasClaimableWorldRewards() ? ClaimText : StartText];

    /// <summary>
    /// Shown until the combat tutorial is done, and again on world 2 between the drone tutorial and
    /// the talent one.
    /// </summary>
    private void RefreshHandPointer() =>
        ButtonGameHandPointer.SetActive(!HasCompleted("CombatTutorial") || IsSecondBattleDue);

    /// <summary>
    /// Sets Enabled only. Whether the arrows and entries are visible is decided by RefreshWorld and
    /// RefreshFeatureButtons.
    /// </summary>
    private void EnableButtons(bool isEnabled)
    {
        PlayButton.Enabled = PreviousWorldButton.Enabled = NextWorldButton.Enabled = isEnabled;
        EnableFeatureButtons(isEnabled);
    }
}
