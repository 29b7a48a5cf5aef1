using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public sealed partial class UserSaveDataManager
{
    private readonly List<string> _userTalentSkills = SavedCollection.Load<List<string>>(nameof(Settings.UserTalents));

    /// <summary>The ids of the unlocked talent nodes, in unlock order.</summary>
    public IReadOnlyList<string> UserTalentSkills => _userTalentSkills;

    public IReadOnlyList<string> GetAllUserTalentSkills() => _userTalentSkills;

    public bool IsTalentUnlocked(string nodeId) => _userTalentSkills.Contains(nodeId);

    public bool IsTalentUnlocked(TalentSkill talent) => GetUnlockedNodes(talent).Any();

    /// <summary>Adds the value of every unlocked node of that talent to the total.</summary>
    public float CalculateTalentStatIncrease(float baseTotal, TalentSkill talent) =>
        GetUnlockedNodes(talent).Aggregate(baseTotal, (total, node) => total + node.TalentValue);

    /// <summary>The node's prerequisites and its cost are the caller's business.</summary>
    public void UnlockUserTalent(string nodeId)
    {
        if (!IsTalentUnlocked(nodeId))
            _userTalentSkills.Add(nodeId);
        SaveTalents();
    }

    /// <summary>Back to the default nodes, without a refund.</summary>
    public void ResetUserTalents() => ReplaceTalents([]);

    public void UnlockAllTalents() => ReplaceTalents(DTalentNode.GetAllData().Data.Select(node => node.Id));

    private void InitUserTalents()
    {
        foreach (var nodeId in DGlobals.GetGlobals().UserDefaultTalentNodes.Where(id => !IsTalentUnlocked(id)))
            UnlockUserTalent(nodeId);
    }

    private void ReplaceTalents(IEnumerable<string> nodeIds)
    {
        _userTalentSkills.Clear();
        _userTalentSkills.AddRange(nodeIds.Distinct());
        InitUserTalents();
        SaveTalents();
    }

    private IEnumerable<TalentTreeNodeData> GetUnlockedNodes(TalentSkill talent) =>
        _userTalentSkills
            .Select(DTalentNode.GetDataById)
            .OfType<TalentTreeNodeData>()
            .Where(node => node.Talent == talent);

    private void SaveTalents() => Settings.UserTalents = SavedCollection.ToJson(_userTalentSkills);
}
