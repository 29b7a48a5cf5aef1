/*
 * Builds the season's scrolling list of levels and keeps its rows, so that later changes update
 * them in place. BuildList clones a start element, has AddLevelRow make the rows, and closes the
 * list with one last element. RefreshRows then passes a new record and score to what was built.
 * ScrollToCurrentLevel finds its row by level id, so it has a target only after BuildList has run.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The list: a start element, a row for each level, and an end row or the repeating reward.
public sealed partial class PnlBattlepass
{
    /// <summary>
    /// Keyed by LevelId, not by position, so a list index has to go through _dBattlepassLevels
    /// first.
    /// </summary>
    private readonly Dictionary<int, UIBattlepassLevelFrame> _battlepassLevelFrameDict = [];
    /// <summary>
    /// Stays null when the season ends in a repeating reward or has an unknown type.
    /// </summary>
    private UIBattlepassEndFrame? _battlepassEndFrame;

    /// <summary>Room kept above and below the reached level when the list scrolls to it.</summary>
    public float ScrollToPadding { get; init; } = 200;
    public required ScrollView ScrollRect { get; init; }
    public required UiRect ContentRT { get; init; }
    public required SceneObject FreeBattlepassStartFramePrefab { get; init; }
    public required UIBattlepassLevelFrame FreeBattlepassLevelFramePrefab { get; init; }
    public required UIBattlepassEndFrame FreeBattlepassEndFramePrefab { get; init; }
    public required SceneObject PaidBattlepassStartFramePrefab { get; init; }
    public required UIBattlepassLevelFrame PaidBattlepassLevelFramePrefab { get; init; }
    public required UIBattlepassEndFrame PaidBattlepassEndFramePrefab { get; init; }
    public required UIBattlepassRepeatRewardsFrame BattlepassRepeatRewardsFramePrefab { get; init; }

    public void ScrollToCurrentLevel()
    {
        // The pattern also fails on null, so past this block the score is known to exist.
        if (SeasonStanding.In(_dBattlepass) is not var (_, score))
        {
            Close();
            return;
        }
        var index = DBattlepassLevel.GetBattlepassLevelIndexForExp(score, _dBattlepassLevels);
        // The sign test must come first, as a negative index would throw in the list. The lookup
        // fails if AddLevelRow had no template for the row.
        if (index < 0 || !_battlepassLevelFrameDict.TryGetValue(_dBattlepassLevels[index].LevelId, out var row))
            return;

        // Coming from the bottom leaves the row near the top, with the levels still to reach in view.
        CommonUtil.ForceRebuildLayoutImmediateRecursive(Object.Rect);
        ScrollRect.VerticalPosition = 0;
        CommonUtil.KeepChildInScrollViewPort(ScrollRect, row.Rect, new(0, ScrollToPadding));
    }

    /// <summary>
    /// An unknown type is logged and gives null, which callers take as "add nothing" instead of
    /// failing.
    /// </summary>
    private static T? TemplateFor<T>(BattlepassData season, T free, T paid)
        where T : class
    {
        if (season.BattlepassType is EnumBattlepassType.FREE or EnumBattlepassType.PAID)
            return season.BattlepassType == EnumBattlepassType.PAID ? paid : free;
        Log.Error($"Unknown BattlepassType {season.BattlepassType}");
        return null;
    }

    private void BuildList(BattlepassData season, SeasonStanding standing)
    {
        TemplateFor(season, FreeBattlepassStartFramePrefab, PaidBattlepassStartFramePrefab)?.Clone(ContentRT);
        for (var i = 0; i < _dBattlepassLevels.Count; i++)
            AddLevelRow(season, standing, i);

        // The early return leaves _battlepassEndFrame null, so RefreshRows then has only the level
        // rows to update.
        if (season.RepeatingScoreRequired > 0)
        {
            BattlepassRepeatRewardsFramePrefab.Clone(ContentRT).Init(season, _dBattlepassLevels);
            return;
        }
        _battlepassEndFrame = TemplateFor(season, FreeBattlepassEndFramePrefab, PaidBattlepassEndFramePrefab)
            ?.Clone(ContentRT);
        // Reads the last level, so the list must hold at least one here.
        _battlepassEndFrame?.Init(standing.Score, _dBattlepassLevels[^1]);
    }

    private void AddLevelRow(BattlepassData season, SeasonStanding standing, int index)
    {
        if (TemplateFor(season, FreeBattlepassLevelFramePrefab, PaidBattlepassLevelFramePrefab) is not { } template)
            return;
        var level = _dBattlepassLevels[index];
        // A level at either end stands in for its missing neighbour. With three levels, index 0
        // asks for -1, gets null and uses itself as previous; index 2 does the same for next.
        var previous = _dBattlepassLevels.ElementAtOrDefault(index - 1) ?? level;
        var next = _dBattlepassLevels.ElementAtOrDefault(index + 1) ?? level;
        var row = _battlepassLevelFrameDict[level.LevelId] = template.Clone(ContentRT);
        row.Init(standing.Record, standing.Score, season, previous, level, next, ClaimAvailableRewards);
    }

    private void RefreshRows(UserBattlepass record, int score)
    {
        foreach (var frame in _battlepassLevelFrameDict.Values)
            frame.RefreshUI(record, score);
        _battlepassEndFrame?.RefreshUI(score);
    }
}
