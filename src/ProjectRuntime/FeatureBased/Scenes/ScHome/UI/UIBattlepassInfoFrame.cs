using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The head of the battle pass and of its quest window.</summary>
public sealed class UIBattlepassInfoFrame : SeasonProgressFrame
{
    public void Init(BattlepassData season, IReadOnlyList<BattlepassLevelData> sortedLevels)
    {
        (Season, Levels) = (season, sortedLevels);
        RefreshUI();
    }

    protected override void Refresh()
    {
        if (Season is not null && SeasonStanding.In(Season) is var (record, score))
            ShowProgress(Season, record, score);
    }
}
