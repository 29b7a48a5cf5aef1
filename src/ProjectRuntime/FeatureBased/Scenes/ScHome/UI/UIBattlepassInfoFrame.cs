/*
 * Hands a season and its levels to the inherited progress display, and looks the player's standing
 * up anew on each Refresh, drawing nothing while the season or the standing is missing.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The head of the battle pass and of its quest window.</summary>
public sealed class UIBattlepassInfoFrame : SeasonProgressFrame
{
    public void Init(BattlepassData season, IReadOnlyList<BattlepassLevelData> sortedLevels)
    {
        (_dBattlepass, _dBattlepassLevels) = (season, sortedLevels);
        RefreshUI();
    }

    protected override void Refresh()
    {
        if (_dBattlepass is not null && SeasonStanding.In(_dBattlepass) is var (record, score))
            ShowProgress(_dBattlepass, record, score);
    }
}
