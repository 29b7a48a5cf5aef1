/*
 * Fills one row with a level bonus: the level in a colour picked by its value, the description in
 * the current language, and a lock while the bonus is not earned. Init keeps the bonus so that a
 * language change can rewrite the description alone. OnCreate must run before Init, which reads
 * the colour saved there.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One bonus that a champion earns at a level.</summary>
public sealed class UILevelPassive : UiComponent
{
    /// <summary>
    /// Starts as an empty record, so that a language change before Init does not meet a null.
    /// </summary>
    private ChampionLevelUpBonusData _dChampionPassiveData = new();
    private Color _defaultTextColor;

    public required Image LockIcon { get; init; }
    public Color LockedTextColor { get; init; }
    public Color Level10Color { get; init; }
    public Color Level20Color { get; init; }
    public Color Level30Color { get; init; }
    public Color Level40Color { get; init; }
    public Color Level50Color { get; init; }
    public Color LevelDefaultColor { get; init; }
    public required Label LevelText { get; init; }
    public required Label PassiveDescriptionText { get; init; }

    public void Init(ChampionLevelUpBonusData championPassiveData, bool isUnlocked)
    {
        _dChampionPassiveData = championPassiveData;
        LockIcon.SetActive(!isUnlocked);
        PassiveDescriptionText.Color = isUnlocked ? _defaultTextColor : LockedTextColor;
        LevelText.Text = $"{championPassiveData.LevelUnlock}";
        // Matches exact levels only: 20 takes Level20Color, while 25 falls through to
        // LevelDefaultColor.
        LevelText.Color = championPassiveData.LevelUnlock switch
        {
            10 => Level10Color,
            20 => Level20Color,
            30 => Level30Color,
            40 => Level40Color,
            50 => Level50Color,
            _ => LevelDefaultColor,
        };
        OnLocalizationChanged();
    }

    protected override void OnCreate()
    {
        // Saved before Init can put LockedTextColor on the label, so that a row reused for an
        // earned bonus gets its first colour back.
        _defaultTextColor = PassiveDescriptionText.Color;
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnDestroy() => LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;

    private void OnLocalizationChanged() =>
        PassiveDescriptionText.Text = LocalizationManager.Instance[_dChampionPassiveData.PassiveDescription];
}
