/*
 * Shows how far the score has run past the last level towards the next repeating reward, and how
 * many repeats wait to be claimed. Init stores the season, hides the reward frame if no repeating
 * reward is defined and hooks up the button, while Refresh redraws from the current standing. A
 * tap claims what waits, or just shows the reward if nothing does.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The last row of a season that goes on paying after its last level.</summary>
public sealed class UIBattlepassRepeatRewardsFrame : SeasonFrame
{
    public required SceneObject RewardFrame { get; init; }
    public required Button RewardFrameButton { get; init; }
    public required SceneObject RewardFrameRedDot { get; init; }

    /// <summary>The number of repeats that wait.</summary>
    public required Label RewardFrameCountTMP { get; init; }

    public void Init(BattlepassData season, IReadOnlyList<BattlepassLevelData> sortedLevels)
    {
        (_dBattlepass, _dBattlepassLevels) = (season, sortedLevels);
        RewardFrame.SetActive(ResourceStruct.ParseResourceString(season.RepeatingReward).Count > 0);
        RewardFrameButton.OnClick.Add(RewardFrameButtonClick);
        RefreshUI();
    }

    protected override void Refresh()
    {
        if (_dBattlepass is null || SeasonStanding.In(_dBattlepass) is not var (record, score))
            return;
        // The season needs at least one level, since the index from the end throws on an empty
        // list.
        var last = _dBattlepassLevels[^1];
        // Only the score beyond the last threshold counts: at a threshold of 1000, a score of 1250
        // passes on 250, and a score of 900 passes on 0.
        ShowRepeats(last.LevelId, int.Max(0, score - last.ScoreRequired), _dBattlepass.RepeatingScoreRequired);
        var waiting = SeasonStanding.CountWaitingRepeats(record);
        RewardFrameCountTMP.ShowNumber(waiting);
        RewardFrameRedDot.SetActive(waiting > 0);
    }

    private void RewardFrameButtonClick()
    {
        if (_dBattlepass is null || SeasonStanding.In(_dBattlepass) is not var (record, _))
            return;
        if (SeasonStanding.CountWaitingRepeats(record) > 0)
            PnlRewards
                .Show(Grants.Merged(UserSaveDataManager.Instance.ClaimBattlepassRepeatingRewards(_dBattlepass.Id)))
                .Forget();
        else
            RewardFrameButton.ShowRewardsAbove(_dBattlepass.RepeatingReward);
    }
}
