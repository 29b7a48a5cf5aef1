using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The rows of a list of quests, copied from a hidden template that stays the container's first child.</summary>
internal sealed class QuestList(QuestRow template, Transform container, Action<string> claimCallback)
{
    private readonly Dictionary<string, QuestRow> _rows = [];

    public int Count => _rows.Count;

    /// <summary>Leaves one row, in its order, for each of the quests that the player may see.</summary>
    public void Show(IEnumerable<AchievementData> quests)
    {
        var shownIds = quests.Where(IsShown).Select(quest => quest.Id).ToList();
        foreach (var id in _rows.Keys.Except(shownIds).ToList())
        {
            _rows[id].Object.Destroy();
            _rows.Remove(id);
        }
        foreach (var id in shownIds)
        {
            if (_rows.TryGetValue(id, out var row))
                row.RefreshProgressUI();
            else
                _rows[id] = CreateRow(id);
        }
        foreach (var (i, row) in _rows.Values.Order().Index())
            row.Transform.SiblingIndex = i + 1;
    }

    /// <summary>Claims every row that offers it, and answers what was granted.</summary>
    public List<ResourceStruct> ClaimAll() =>
        Grants.OfQuests(_rows.Values.Where(row => row.CanClaim()).Select(row => row.AchievementId));

    private static bool IsShown(AchievementData quest) =>
        AchievementManager.Instance.GetUserAchievement(quest.Id)?.CurrentStatus switch
        {
            EnumAchievementStatus.InProgress or EnumAchievementStatus.Completed => true,
            EnumAchievementStatus.Claimed => !quest.HideWhenClaimed,
            _ => false,
        };

    private QuestRow CreateRow(string id)
    {
        var row = template.Clone(container);
        row.SetActive(true);
        row.Init(id, claimCallback);
        return row;
    }
}
