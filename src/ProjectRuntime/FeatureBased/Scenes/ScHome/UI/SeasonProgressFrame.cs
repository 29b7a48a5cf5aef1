/*
 * Draws a season's progress in one of three ways: towards the next level, through repeating
 * rewards after the last level, or as finished. A subclass's Refresh calls ShowProgress, which
 * ends by updating the countdown; after that the countdown renews itself when the wall-clock
 * second changes.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A season's level, the way to the next one, the reward that waits there and the time that is left.</summary>
public abstract class SeasonProgressFrame : SeasonFrame
{
    private readonly SecondTick _tick = new();

    /// <summary>A text key, filled with days, hours, minutes and seconds.</summary>
    public string EndsInText { get; init; } = "Ends in: {0}d {1}h {2}m {3}s";
    public required UIRewardFrame RewardFrame { get; init; }

    /// <summary>Takes the place of the progress when there is nothing more to reach.</summary>
    public required Label MaxLevelReachedTMP { get; init; }
    public required Label CountdownTMP { get; init; }

    public virtual void UpdateCountdown()
    {
        // TimeSpan.MaxValue stands for no end, and a missing season counts as that too, so the
        // label is hidden in both cases.
        var left = _dBattlepass?.GetTtl() ?? TimeSpan.MaxValue;
        CountdownTMP.SetActive(left != TimeSpan.MaxValue);
        if (left != TimeSpan.MaxValue)
            CountdownTMP.ShowTimeLeft(EndsInText, left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }

    protected void ShowProgress(BattlepassData season, UserBattlepass record, int score)
    {
        var index = DBattlepassLevel.GetBattlepassLevelIndexForExp(score, _dBattlepassLevels);
        // A negative index means that not even the first level is reached: the player is shown at
        // level 0, counting from a score of 0.
        var (level, levelScore) =
            index >= 0 ? (_dBattlepassLevels[index].LevelId, _dBattlepassLevels[index].ScoreRequired) : (0, 0);
        // From index -1 this picks the first level, and after the last one it gives null.
        var next = _dBattlepassLevels.ElementAtOrDefault(index + 1);
        var isAtEnd = next is null && season.RepeatingScoreRequired <= 0;
        CurrentExpTMP.SetActive(!isAtEnd);
        MaxLevelReachedTMP.SetActive(isAtEnd);

        if (next is not null)
        {
            // Both numbers count from the start of the current level: with levels at 100 and 250,
            // a score of 130 shows 30 / 150.
            ShowLevel(level, score - levelScore, next.ScoreRequired - levelScore);
            RewardFrame.ShowFirstOf(record.Paid ? next.PaidReward : next.FreeReward);
        }
        else if (isAtEnd)
        {
            // One of one fills the bar; the text that this writes is hidden above.
            ShowLevel(level, score: 1, scoreToNext: 1);
            RewardFrame.SetActive(false);
        }
        else
        {
            // RepeatingScoreRequired is above 0 here, so it can divide. With level 10 at 500,
            // repeats of 80 and a score of 700, the surplus of 200 shows level 12 and 40 / 80.
            ShowRepeats(level, score - levelScore, season.RepeatingScoreRequired);
            RewardFrame.ShowFirstOf(season.RepeatingReward);
        }
        UpdateCountdown();
    }

    protected override void OnUpdate()
    {
        if (_tick.HasPassed())
            UpdateCountdown();
    }
}
