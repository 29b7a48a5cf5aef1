/*
 * Pins the stored form of the save, its key names, nesting and enum numbers, to a hand-written
 * sample. ReferenceSaveFormat, a second implementation of the file, puts the sample on disk before
 * the game first reads its settings or profile. One test passes the settings through their getters
 * and setters and compares the file that results with the sample; the other loads the profile and
 * compares its records. The sample does not change with the code, so a difference between the two
 * means that existing saves would be read differently.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Velmora.Engine.Platform;

namespace ProjectRuntime.Tests.Managers.Profile;

/// <summary>Stored names come from the names in the code, so these tests are what stops a rename from losing saves.</summary>
public class SaveFormatTests
{
    /// <summary>Every key, written by hand, with a value other than its default.</summary>
    private const string Save = """
        {
          "DisplayLangauge": 2, "GameSpeedIdx": 1, "MusicVolume": 0.5, "SoundVolume": 0.25, "VibrationEnabled": false,
          "CameraShakeEnabled": false, "DamageNumberEnabled": false, "Graphics": 0, "HighFrameRate": 0,
          "CompletedTutorials": ["CombatTutorial"], "HasTriggeredGiveLoginItemsBefore": true,
          "UserChampions": "{\"CHAMPION_COMET\":{\"Id\":\"CHAMPION_COMET\",\"Level\":4,\"PromotionLevel\":1}}",
          "EquippedUserChampionId": "CHAMPION_COMET", "UserBuildings": "{}", "UserTalents": "[\"A1\"]",
          "UserGears": "{\"g\":{\"GUID\":\"g\",\"GearId\":\"WEAPON_LASER\"}}",
          "UserItems": "{\"CURRENCY_GOLD\":{\"ItemId\":\"CURRENCY_GOLD\",\"Count\":77}}",
          "UserEnergies": "{\"E\":{\"EnergyId\":\"E\",\"Count\":3,\"FullTs\":\"2027-04-01T00:00:00\"}}",
          "UserGachas": "{\"G\":{\"Id\":\"G\",\"PityCount\":6}}",
          "UserSlots": "{\"WEAPON_1\":{\"SlotType\":1,\"GUID\":\"g\",\"Level\":9}}",
          "UserStatUpgrades": "{\"ATK\":{\"StatUpgradeType\":2,\"Level\":5}}",
          "UserShopProducts": "{\"P\":{\"Id\":\"P\",\"ShopProductPoolId\":8,\"PurchaseCount\":2,\"ModifiedTs\":\"2027-03-03T01:00:00\"}}",
          "UserShops": "{\"S\":{\"Id\":\"S\",\"ModifiedTs\":\"2027-03-03T01:00:00\"}}",
          "UserBattlepasses": "{\"B\":{\"BattlepassId\":\"B\",\"Paid\":true,\"FreeRewardsClaimed\":[1,2],\"PaidRewardsClaimed\":[1],\"RepeatingRewardsClaimed\":3,\"UnclaimedRewardsSent\":false}}",
          "UserAchievements": "{\"Q\":{\"AchievementId\":\"Q\",\"Status\":2,\"Count\":10,\"ModifiedTs\":\"2027-03-03T01:00:00\"}}",
          "WorldProgressCompleted": {"WorldNumber": 3, "WaveNumber": 2}, "WorldRewardsClaimed": ["R"],
          "DialogueProgressCompleted": {"WorldNumber": 1, "WaveNumber": 2, "Dialogue": 2},
          "LastSignInId": 3, "LastSignInDateTime": "2027-03-02T08:00:00", "AccumulatedCheckIns": 10,
          "ClaimedAccumulativeRewards": [2, 4], "First7DayRewardLastSignInId": 7,
          "First7DayRewardLastSignInDateTime": "2027-02-27T08:00:00", "FullClaimIdleRewardTime": "2027-03-04T08:00:00",
          "SevenDayChallengeUnlockDateTime": "2027-02-25T00:00:00",
          "BattleSaveData": {
            "BattleSaveDataVersion": 19, "MissionType": 1, "MissionId": "WORLD_3", "WaveId": 2, "PlayerLevel": 3,
            "PlayerExp": 4, "Perks": ["P"], "MonstersKilled": 5, "BossesKilled": 1, "SecondsPlayed": 6.5,
            "PlayerHp": 7.5, "PlayerHpPercent": 8, "ChampionId": "CHAMPION_COMET", "HasRevivedOnBossKilled": true,
            "PerkRefreshCount": 9, "ReviveCount": 1, "SilverGained": 11
          }
        }
        """;

    [Fact]
    public void Every_setting_is_read_from_another_implementation_and_written_so_that_it_can_read_it()
    {
        using var game = new TestGame();
        ReferenceSaveFormat.Write(SettingsManager.SavePath, Save);
        // Reflection takes in each public property with a setter, so a new setting fails this test
        // until the sample has its key. ToDictionary reads the values at once, which has to happen
        // before the save is deleted.
        var values = typeof(SettingsManager)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite)
            .ToDictionary(property => property, property => property.GetValue(game.Settings));

        // With the old file gone, what is written can only come from the setters below and not
        // from text carried over from the sample.
        game.Settings.DeleteSaveFile();
        foreach (var (property, value) in values)
            property.SetValue(game.Settings, value);
        DiskWriter.Drain();

        var written = ReferenceSaveFormat.Read(SettingsManager.SavePath);
        // DeepEquals ignores spacing and the order of keys in objects, but collections such as
        // UserGears are stored as strings, so their inner JSON has to match character for
        // character.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Save), JsonNode.Parse(written)), written);
    }

    [Fact]
    public void The_profile_is_loaded_from_a_save_of_another_implementation()
    {
        using var game = new TestGame();
        // The tables hold the ids S, P and Q that the sample uses, with P among the products of
        // shop S, so the shop, product and achievement records have rows to belong to.
        game.UseTable(new DShop { Data = [new() { Id = "S", ShopProductIds = ["P"] }] });
        game.UseTable(new DShopProduct { Data = [new() { Id = "P" }] });
        game.UseTable(new DAchievements { Data = [new() { Id = "Q" }] });
        ReferenceSaveFormat.Write(SettingsManager.SavePath, Save);
        // The sample's 2027-03-03T01:00:00 has no offset, so it is read as that same clock time in
        // any time zone.
        var night = new DateTime(2027, 3, 3, 1, 0, 0);

        var profile = game.LoadProfile().Profile;

        Assert.Equal(new("CHAMPION_COMET", 4, 1), profile.UserChampions["CHAMPION_COMET"]);
        Assert.Equal(new("CURRENCY_GOLD", 77), profile.UserItems["CURRENCY_GOLD"]);
        Assert.Equal(new("E", 3, new DateTime(2027, 4, 1)), profile.UserEnergies["E"]);
        Assert.Equal(new("G", 6), profile.UserGachas["G"]);
        Assert.Equal(new("g", "WEAPON_LASER"), profile.UserGears["g"]);
        // The stored key WEAPON_1 and the stored number 1 have to lead to the same enum member.
        Assert.Equal(new(SlotType.WEAPON_1, "g", 9), profile.UserSlots[SlotType.WEAPON_1]);
        Assert.Equal(new(StatUpgradeType.ATK, 5), profile.UserStatUpgrades[StatUpgradeType.ATK]);
        Assert.Equal(new("S", night), profile.UserShops["S"]);
        Assert.Equal(new("P", 8, 2, night), profile.UserDailyGoods["P"]);
        Assert.True(profile.IsTalentUnlocked("A1"));
        // The list patterns fix both length and order: [1, 2] accepts only those two rewards, in
        // that order.
        Assert.True(
            profile.UserBattlepasses["B"]
                is { Paid: true, FreeRewardsClaimed: [1, 2], PaidRewardsClaimed: [1], RepeatingRewardsClaimed: 3 }
        );
        Assert.Equal(
            new("Q", EnumAchievementStatus.Completed, 10, night),
            AchievementManager.Instance.UserAchievements["Q"]
        );
    }
}
