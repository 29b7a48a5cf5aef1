/*
 * Lets the player buy permanent stat levels, one row per stat. LevelsOf joins the saved level to
 * the stat's table and so supplies the price, the level display and the test for the top level. A
 * press on a row's button charges the price, raises the level and then raises the event of that
 * stat, if it has one. Repainting is driven by the save's change events and by language changes,
 * which OnCreate subscribes to and OnDestroy releases. Unlock requirements are texts that Split
 * takes apart, both for the check and for the message.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The page on which permanent stats are bought, level by level.</summary>
public sealed class PnlStatUpgrade : UiComponent
{
    /// <summary>Move speed stands apart: it has no lock, no red dot and no part in tutorials.</summary>
    private static readonly StatUpgradeType[] s_mainStats =
    [
        StatUpgradeType.MAX_HP,
        StatUpgradeType.ATK,
        StatUpgradeType.DEF,
        StatUpgradeType.LIFESTEAL,
    ];

    /// <summary>
    /// Raised at the end of a purchase, when the new level is already saved. Attack and move speed
    /// have no such event.
    /// </summary>
    public event Action? OnHpUpgraded;
    public event Action? OnDefenseUpgraded;
    public event Action? OnLifestealUpgraded;

    public static PnlStatUpgrade Instance
    {
        // Can be null in spite of the declared type, as long as no page has claimed the slot in
        // OnCreate.
        get => Runtime.Current.Held<PnlStatUpgrade>()!;
        private set => Runtime.Current.Hold(value);
    }

    /// <summary>A format or its text key, given the name of the required stat and its level.</summary>
    public string UnlockRequirementText { get; init; } = "Unlocked when {0} is level {1}";
    public required Animator Animator { get; init; }
    public required ScrollView ScrollRect { get; init; }

    /// <summary>One for each stat.</summary>
    public required List<UIStatUpgradeRow> Rows { get; init; }
    public required Sprite ActiveButtonSprite { get; init; }
    public required Sprite InactiveButtonSprite { get; init; }
    public List<SceneObject> GameObjectsToHide { get; init; } = [];
    public AudioPlaybackInfo? ButtonClickSfx { get; init; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>
    /// Static, so the dot can be worked out from the save and the tables without this page
    /// existing.
    /// </summary>
    public static bool ShouldShowRedDot() =>
        Unlocks.IsMet(DGlobals.GetGlobals().StatUpgradeUnlockWorldRequirement) && s_mainStats.Any(CanUpgradeStat);

    /// <summary>
    /// The pattern fails when there is no next level, so a stat at its top level cannot be upgraded
    /// however much the player owns.
    /// </summary>
    public static bool CanUpgradeStat(StatUpgradeType statUpgradeType) =>
        LevelsOf(statUpgradeType) is (var current, not null)
        && ResourceStruct.CanConsumeResources(current.ResourceCost);

    /// <summary>
    /// Throws when no row has the stat, so each stat passed in must have its row in Rows.
    /// </summary>
    public UIStatUpgradeRow RowOf(StatUpgradeType stat) => Rows.First(row => row.Stat == stat);

    public void Init()
    {
        RefreshUI();
        foreach (var hidden in GameObjectsToHide)
            hidden.SetActive(false);
    }

    public void RefreshUI()
    {
        foreach (var row in Rows)
            RefreshStatUpgradeUI(row.Stat);
    }

    public void RefreshStatUpgradeUI(StatUpgradeType statUpgradeType)
    {
        if (statUpgradeType == StatUpgradeType.NONE)
        {
            Log.Error("Tried to refresh UI for StatUpgradeType.NONE");
            return;
        }

        // NONE has been turned away above, because it has no row to look up.
        var row = RowOf(statUpgradeType);
        // A missing next level is passed on as null, which tells the row that the stat is at its
        // top.
        var (current, next) = LevelsOf(statUpgradeType);
        row.ShowLevel(current, next);
        row.UpgradeButton.Offer(CanUpgradeStat(statUpgradeType), ActiveButtonSprite, InactiveButtonSprite);

        // Move speed gets an empty requirement here, which counts as met, so its row is never
        // shown as locked.
        var requirement = RequirementOf(statUpgradeType);
        var isLocked = !IsStatUnlockRequirementMet(requirement);
        row.ShowLock(isLocked, isLocked ? GetUnlockRequirementLockedText(requirement) : "");
    }

    /// <param name="unlockRequirement">Empty, or a stat and the level that it must have: "MAX_HP:5".</param>
    public bool IsStatUnlockRequirementMet(string? unlockRequirement)
    {
        if (string.IsNullOrEmpty(unlockRequirement))
            return true;

        var (name, stat, level) = Split(unlockRequirement);
        // For "MAX_HP:5" this is true from level 5 upwards.
        if (stat is not null)
            return Profile.GetStatUpgradeLevel(stat.Value) >= CommonUtil.ConvertToInt32(level);

        // A requirement naming an unknown stat counts as unmet, so a typing error in the data
        // keeps the stat locked.
        Log.Error("Invalid Stat Upgrade Parsed " + name);
        return false;
    }

    /// <summary>
    /// The name comes from the required stat's row, or from the enum's description if that row is
    /// missing. For "MAX_HP:5" the format receives the translated name and the text "5". An unknown
    /// stat gives an empty message.
    /// </summary>
    public string GetUnlockRequirementLockedText(string unlockRequirement) =>
        Split(unlockRequirement) is (_, { } stat, var level)
            ? Texts.Format(
                UnlockRequirementText,
                Texts[Rows.Find(row => row.Stat == stat)?.NameKey ?? stat.GetDescription()],
                level
            )
            : "";

    /// <summary>
    /// Expects a stat for which CanUpgradeStat holds, as it does not ask again. It does not repaint
    /// either; the handlers of the save's events do that.
    /// </summary>
    public void OnStatUpgradeButtonClick(StatUpgradeType statUpgradeType)
    {
        ButtonClickSfx.Play();
        // The price must be taken before the level rises, because afterwards the current row would
        // hold the price of the following level.
        ResourceStruct.ConsumeResources(LevelsOf(statUpgradeType).Current.ResourceCost);
        Profile.LevelUpStatUpgrade(statUpgradeType, 1);
        RowOf(statUpgradeType).Celebrate();

        var upgraded = statUpgradeType switch
        {
            StatUpgradeType.MAX_HP => OnHpUpgraded,
            StatUpgradeType.DEF => OnDefenseUpgraded,
            StatUpgradeType.LIFESTEAL => OnLifestealUpgraded,
            _ => null,
        };
        // Null both for a stat without an event and for an event that nobody listens to.
        upgraded?.Invoke();
    }

    /// <summary>Only for the stats whose purchase raises an event that a tutorial can wait for.</summary>
    public void EnableButtonForTutorial(StatUpgradeType statUpgradeType, bool enable)
    {
        // Other stats are ignored without an error.
        if (statUpgradeType is StatUpgradeType.MAX_HP or StatUpgradeType.DEF or StatUpgradeType.LIFESTEAL)
            RowOf(statUpgradeType).UpgradeButton.Enabled = enable;
    }

    public void DisableForTutorial() => EnableControls(false);

    public void EnableAfterTutorial() => EnableControls(true);

    public Task PlayAnimation(string animName) => Animator.PlayThrough(animName);

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlStatUpgrades in the scene");
        Profile.OnUserStatUpgradeModified += OnUserStatUpgradeModified;
        Profile.OnUserItemModified += OnUserItemModified;
        Texts.OnLocalizationChanged += RefreshUI;
        // Each handler captures its own row, and the stat is read from it at the press.
        foreach (var row in Rows)
            row.UpgradeButton.OnClick.Add(() => OnStatUpgradeButtonClick(row.Stat));
        // Comes last, so the first paint happens with the instance claimed and the handlers in
        // place.
        Init();
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        Profile.OnUserStatUpgradeModified -= OnUserStatUpgradeModified;
        Profile.OnUserItemModified -= OnUserItemModified;
        Texts.OnLocalizationChanged -= RefreshUI;
    }

    /// <summary>The current row holds the price of the next. A save that outgrew its table reads as the last.</summary>
    private static (StatUpgradeData Current, StatUpgradeData? Next) LevelsOf(StatUpgradeType stat)
    {
        var rows = DStatUpgrade.GetDataById(stat);
        // Levels count from 1 and list positions from 0. In a table of five rows, level 3 gives
        // positions 2 and 3, level 5 gives position 4 and no next, and a saved 7 reads as 5. A
        // saved 0 reads as 1. The table needs at least one row, since Clamp throws when its upper
        // bound is below its lower.
        var level = int.Clamp(Profile.GetStatUpgradeLevel(stat), 1, rows.Count);
        return (rows[level - 1], rows.ElementAtOrDefault(level));
    }

    private static string RequirementOf(StatUpgradeType stat) =>
        stat switch
        {
            StatUpgradeType.MAX_HP => DGlobals.GetGlobals().HpStatUnlockRequirement,
            StatUpgradeType.ATK => DGlobals.GetGlobals().AttackStatUnlockRequirement,
            StatUpgradeType.DEF => DGlobals.GetGlobals().DefenseStatUnlockRequirement,
            StatUpgradeType.LIFESTEAL => DGlobals.GetGlobals().LifestealStatUnlockRequirement,
            _ => "",
        };

    private static (string Name, StatUpgradeType? Stat, string? Level) Split(string requirement)
    {
        // "MAX_HP:5" gives the name, its stat and "5"; "MAX_HP" alone gives a null level. A text
        // of colons only leaves no parts, so the name is empty and the stat null.
        var parts = requirement.Split(':', StringSplitOptions.RemoveEmptyEntries);
        var name = parts.FirstOrDefault("");
        // Checked first because Parse throws on an unknown name and would accept a bare number.
        // IsDefined matches a text only against the exact member names, so "3" and "max_hp" both
        // give null.
        StatUpgradeType? stat = Enum.IsDefined(typeof(StatUpgradeType), name)
            ? Enum.Parse<StatUpgradeType>(name)
            : null;
        return (name, stat, parts.ElementAtOrDefault(1));
    }

    private void EnableControls(bool isEnabled)
    {
        ScrollRect.Enabled = isEnabled;
        // Walks the main stats rather than Rows, so the move speed button keeps its state through
        // a tutorial.
        foreach (var stat in s_mainStats)
            RowOf(stat).UpgradeButton.Enabled = isEnabled;
    }

    /// <summary>
    /// Repaints every row, not just the changed one, because a new level can meet the unlock
    /// requirement of another stat.
    /// </summary>
    private void OnUserStatUpgradeModified(StatUpgradeType statUpgradeType) => RefreshUI();

    /// <summary>
    /// The item is not compared with the prices; a change to any item repaints all rows.
    /// </summary>
    private void OnUserItemModified(string itemId) => RefreshUI();
}
