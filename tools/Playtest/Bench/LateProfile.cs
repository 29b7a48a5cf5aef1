using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Platform;

namespace Playtest.Bench;

/// <summary>A player at the end of the campaign, whose save is as large as saves get.</summary>
internal static class LateProfile
{
    private const int CopiesOfEachGear = 3;

    /// <param name="dataPath">Where to keep the save, when not in a folder of its own.</param>
    public static TestGame Load(string? dataPath = null)
    {
        var game = new TestGame(dataPath: dataPath).LoadVeteran(DWorld.GetAllData().Data.Count, TestGame.Fortune);
        var profile = game.Profile;
        profile.UnlockAllTalents();
        foreach (var item in DItemList.GetAllData().Data)
            profile.AddItem(item.Id, 1000);
        foreach (var gear in DGear.GetAllData().Data)
            game.Grant($"GEAR:{gear.EquipmentId}:{CopiesOfEachGear}");
        ClaimEveryQuest();
        DiskWriter.Drain();
        return game;
    }

    // A quest is stored only once the one before it has been claimed.
    private static void ClaimEveryQuest()
    {
        var quests = AchievementManager.Instance;
        do
        {
            foreach (var deed in Enum.GetValues<AchievementQuestType>())
                quests.GenericAddCredit(deed, 1_000_000);
        } while (quests.ClaimAchievements(quests.UserAchievements.Keys).Count > 0);
    }
}
