using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// What both tabs show: the stats and passives at the left, the level bonuses at the right.
public sealed partial class PnlUpgradeChampion
{
    public required Label AttackText { get; init; }
    public required Label HealthText { get; init; }
    public required PassiveView FixedPassive { get; init; }
    public required PassiveView StarPassive { get; init; }
    public required ScrollView RightPanelScrollRect { get; init; }
    public required UILevelPassive UILevelPassivePrefab { get; init; }
    public required UiRect LevelPassiveContentRT { get; init; }

    /// <summary>The colour of what the next step adds, as hex digits without the "#".</summary>
    public required string GreenHexCodeForStats { get; init; }

    /// <summary>The gains are those of the open tab's next step; null at its cap.</summary>
    private void RefreshLeftPanel(int? attackGain, int? healthGain)
    {
        var champion = Champion;
        AttackText.Text = DescribeStat(champion.Attack, attackGain);
        HealthText.Text = DescribeStat(champion.Health, healthGain);
        FixedPassive.Show(champion.Row.FixedPassiveId);
        StarPassive.Show(champion.PromotionAt(champion.PromotionLevel)?.StarPassive);
    }

    private string DescribeStat(int value, int? gain) =>
        gain is null
            ? $"{value}"
            : $"{CommonUtil.TruncateIntToString(value, decimals: 2)} (<color=#{GreenHexCodeForStats}>+{gain}</color>)";

    private void RefreshRightPanel()
    {
        var champion = Champion;
        LevelPassiveContentRT.DestroyChildren();
        foreach (var bonus in DChampionLevelUpBonus.GetDataById(champion.Row.LevelUpSetId)?.Values ?? [])
            UILevelPassivePrefab
                .Clone(LevelPassiveContentRT)
                .Init(bonus, isUnlocked: champion.Level >= bonus.LevelUnlock);
        RightPanelScrollRect.Position = new Vector2(0, 1);
    }

    /// <summary>A passive's icon, with its name above its description.</summary>
    public sealed record PassiveView(Image Icon, Label TopText, Label BottomText)
    {
        public void Show(string? passiveId)
        {
            var passive = DPassiveDisplay.GetDataById(passiveId) ?? new();
            CommonUtil.UpdateSprite(Icon, passive.Icon);
            TopText.Text = Texts[passive.Name];
            BottomText.Text = Texts[passive.Description];
        }
    }
}
