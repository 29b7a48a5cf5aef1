/*
 * Puts the player's save through restarts and checks what the next start finds, both when the save
 * is whole and when the file, one key or one value in it is spoilt. A test changes state through
 * the profile or the settings, or edits the file itself, then restarts the game and compares.
 * Changes reach the disk through DiskWriter, so Drain is what brings the file up to date before a
 * test reads or edits it. What the game cannot use is expected to be kept aside on disk and
 * logged, which ExpectError checks.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;
using Velmora.Engine.Platform;

namespace ProjectRuntime.Tests.Managers.Profile;

public class SaveFileTests
{
    private const string Gold = "CURRENCY_GOLD";

    /// <summary>
    /// The calls move the collections away from their starting state, because one that still held
    /// its defaults would look the same after a restart even if it had not been saved.
    /// </summary>
    [Fact]
    public void A_restart_finds_every_collection_as_it_was_left()
    {
        using var game = TestGame.WithProfile(1, "CHAMPION:CHAMPION_VIPER:1,GEAR:WEAPON_LASER:3,ITEM:CURRENCY_ORB:7");
        var profile = game.Profile;
        var gears = profile.GetAllUserGears();
        profile.ConsumeGear(gears[0].GUID);
        profile.AddUserGear("WEAPON_ROCKET");
        profile.SetUserSlotGear(SlotType.WEAPON_2, gears[1].GUID);
        profile.LevelUpGearSlot(SlotType.WEAPON_3, 4);
        profile.LevelUpChampion("CHAMPION_VIPER", 2);
        profile.SetEquippedUserChampionId("CHAMPION_VIPER");
        profile.ConsumeEnergy("ENERGY_NORMAL", 5);
        profile.SetUserGacha("GACHA_ITEM_GEAR_PREMIUM", 3);
        profile.UnlockUserTalent("A1");
        profile.LevelUpStatUpgrade(StatUpgradeType.ATK, 1);
        profile.BuyShopProduct(profile.UserDailyGoods.Keys.First(), 1);
        profile.MarkBattlepassAsPurchased("SEASON_1");
        profile.ClaimBattlepassRewards("SEASON_1", [1], [1]);
        profile.AddUserWorldRewardsClaimed("WORLD_1_MILESTONE_1");
        profile.SetUserDialogueProgressCompleted(1, 2, Dialogue.END);
        profile.ClaimDailySignIn(1);
        profile.ClaimAccumalativeReward(2);
        profile.ClaimFirst7DayReward(1);
        profile.SetLastIdleRewardClaimed(Clock.Now);
        AchievementManager.Instance.AddKillCount(9);
        game.Settings.CompletedTutorials = ["CombatTutorial"];
        // World and wave have to be in the tables, or loading would replace the record by an empty
        // one. The numbers all differ, so two fields that changed places would show in the
        // comparison.
        game.Settings.BattleSaveData = new(
            MissionType.MainChapter,
            "WORLD_2",
            3,
            4,
            5,
            ["A", "A"],
            6,
            7.5f,
            8,
            9,
            10,
            "C",
            true,
            11,
            12,
            13
        );
        var before = Describe(game);

        game.Restart();
        game.LoadProfile();

        Assert.NotSame(profile, game.Profile);
        Assert.Equal(before, Describe(game));
    }

    [Fact]
    public void Slots_are_stored_under_their_names_with_numbers_inside_and_dates_carry_their_offset()
    {
        using var game = TestGame.WithProfile();

        // The dictionary's key is the enum's name while the SlotType inside is its number, so
        // renaming or renumbering a member of SlotType changes how stored saves are read.
        Assert.StartsWith("""{"WEAPON_1":{"SlotType":1,"GUID":"","Level":1},"WEAPON_2":""", game.Settings.UserSlots);
        Assert.Equal("{}", game.Settings.UserGears);
        Assert.Contains(
            """{"EnergyId":"ENERGY_NORMAL","Count":30,"FullTs":"0001-01-01T00:00:00"}""",
            game.Settings.UserEnergies
        );
        // System.Text.Json writes an offset for a DateTime of local kind and none for an
        // unspecified one, such as the default date above. The pattern leaves the digits open
        // because the offset depends on the time zone.
        Assert.Matches(@"""FullTs"":""2027-03-04T00:00:00[+-]\d\d:\d\d""", game.Settings.UserEnergies);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("garbled")]
    [InlineData("foreign")]
    [InlineData("moved")]
    [InlineData("null")]
    public void A_damaged_save_is_kept_aside_and_the_game_starts_afresh(string damage)
    {
        // Read before the tested game is made, since the helper runs a game of its own and the
        // static SavePath changes with it. The text is a whole save with the same progress, yet it
        // must be refused because it comes from another folder.
        var movedSave = ReadSaveOfAnotherFolder();
        using var game = TestGame.WithProfile(worldsCompleted: 1);
        DiskWriter.Drain();
        var path = SettingsManager.SavePath;
        var intact = File.ReadAllText(path);
        // The garbled case overwrites 64 characters from index 6 and resumes at index 70, so the
        // length stays as it was and only the content is wrong. The foreign and null cases are
        // valid JSON that is not a save.
        var damaged = damage switch
        {
            "empty" => "",
            "cut" => intact[..(intact.Length / 2)],
            "garbled" => intact[..6] + new string('A', 64) + intact[70..],
            "foreign" => """{"name":"not a save"}""",
            "null" => "null",
            _ => movedSave,
        };
        File.WriteAllText(path, damaged);

        game.Restart();
        game.LoadProfile();
        DiskWriter.Drain();

        Assert.Equal(0, game.Profile.GetUserWorldIdCompleted());
        // The filter leaves out the live save. Exactly one other file may exist, and it must hold
        // the damaged text unchanged, even when that is empty.
        var kept = Assert.Single(Directory.GetFiles(game.DataPath, "app.settings.*"), file => file != path);
        Assert.Equal(damaged, File.ReadAllText(kept));
        game.ExpectError(kept);
    }

    [Fact]
    public void One_unreadable_collection_is_kept_aside_and_the_others_load()
    {
        using var game = TestGame.WithProfile(resources: "ITEM:CURRENCY_ORB:7,GEAR:WEAPON_LASER:1");
        game.Profile.SetUserSlotGear(SlotType.WEAPON_2, game.Profile.UserGears.Keys.Single());
        // Both values are strings that hold JSON of their own, so the file around them stays
        // valid. The first is cut off; the second is well formed but an array where an object
        // belongs.
        game.Settings.UserGears = "{\"cut";
        game.Settings.UserAchievements = "[1]";

        game.Restart();

        Assert.Equal(7, game.Profile.GetUserItemCount("CURRENCY_ORB"));
        Assert.Empty(game.Profile.UserGears);
        Assert.False(game.Profile.HasGearEquippedInSlot(SlotType.WEAPON_2));
        Assert.NotEmpty(AchievementManager.Instance.UserAchievements);
        // The kept key carries the time to the second, so the clock must still show the second in
        // which the value was set aside.
        var keptKey = $"UserGears.unreadable.{Clock.UtcNow:yyyyMMdd_HHmmss}";
        game.ExpectError(keptKey);
        game.ExpectError("UserAchievements.unreadable");
        DiskWriter.Drain();
        Assert.Equal(
            "{\"cut",
            new ZunRuntime.ConfigDb.FileConfigDb(SettingsManager.SavePath, true).GetString(keptKey, "")
        );
    }

    /// <summary>
    /// The values are raw JSON of a type the key does not take. UserGears, for example, is stored
    /// as a string, so an object fails, and so does a string whose content is null. One wrong
    /// element, such as the 1 in the list of tutorials, spoils the whole key.
    /// </summary>
    [Theory]
    [InlineData("Graphics", "\"high\"")]
    [InlineData("HasTriggeredGiveLoginItemsBefore", "[1]")]
    [InlineData("WorldProgressCompleted", "{\"WorldNumber\":{\"a\":1}}")]
    [InlineData("CompletedTutorials", "[\"CombatTutorial\",1]")]
    [InlineData("CompletedTutorials", "\"abc\"")]
    [InlineData("CompletedTutorials", "7")]
    [InlineData("WorldProgressCompleted", "[]")]
    [InlineData("UserGears", "{\"WEAPON_LASER\":1}")]
    [InlineData("UserGears", "\"null\"")]
    [InlineData("EquippedUserChampionId", "7")]
    public void A_key_of_the_wrong_type_is_kept_aside_and_the_game_goes_on(string key, string value)
    {
        using var game = TestGame.WithProfile(worldsCompleted: 2);
        game.Settings.CompletedTutorials = ["CombatTutorial"];
        DiskWriter.Drain();
        // A second store on the same file plants the value without passing through the typed
        // settings. The Drain before it keeps a pending write of the game from overwriting the
        // value.
        var store = new ZunRuntime.ConfigDb.FileConfigDb(SettingsManager.SavePath, encrypted: true);
        store.SetValue(key, JsonElement.Parse(value));

        game.Restart();
        game.Boot().TapTitle();

        game.ExpectError($"{key}.unreadable");
        store.Load();
        var keptKey = Assert.Single(store.Keys, stored =>
            stored.StartsWith($"{key}.unreadable", StringComparison.Ordinal)
        );
        // JsonElement.ToString gives a string without its quotes and an array or object as its
        // JSON text, so "high" is expected back as high, but [1] as [1].
        Assert.Equal(JsonElement.Parse(value).ToString(), store.GetString(keptKey, ""));
    }

    [Fact]
    public void Values_out_of_range_are_brought_into_it_or_kept_aside_and_logged_and_nothing_else_is_lost()
    {
        using var game = TestGame.WithProfile(worldsCompleted: 2, resources: "GEAR:WEAPON_LASER:1");
        var laser = game.Profile.UserGears.Keys.Single();
        // Three cases in one collection: -500 is below the range and 2147483647 above what play
        // can reach, so both come back as 0, while 5000000 is large but allowed and must stay.
        game.Settings.UserItems = """
            {"CURRENCY_GOLD":{"ItemId":"CURRENCY_GOLD","Count":-500},
             "CURRENCY_GEM":{"ItemId":"CURRENCY_GEM","Count":2147483647},
             "CURRENCY_ORB":{"ItemId":"CURRENCY_ORB","Count":5000000}}
            """;
        // Gear x has a GearId that the tables do not hold and is dropped on loading, which must
        // also empty the slot that refers to it. Three braces mark the interpolation because the
        // JSON itself ends in two.
        game.Settings.UserGears = $$$"""
            {"{{{laser}}}":{"GUID":"{{{laser}}}","GearId":"WEAPON_LASER"},"x":{"GUID":"x","GearId":"WEAPON_NONSUCH"}}
            """;
        game.Profile.SetUserSlotGear(SlotType.WEAPON_1, "x");
        game.Profile.SetUserSlotGear(SlotType.WEAPON_2, laser);
        game.Settings.WorldProgressCompleted = new(999, 999);
        game.Settings.BattleSaveData = new BattleSaveData { BattleSaveDataVersion = BattleSaveData.VERSION } with
        {
            MissionId = "WORLD_999",
            WaveId = 999,
        };

        game.Restart();
        game.LoadProfile();
        DiskWriter.Drain();

        var profile = game.Profile;
        var lastWorld = DWorld.GetAllData().Data.Count;
        Assert.Equal(
            (0, 0, 5_000_000),
            (
                profile.GetUserItemCount(Gold),
                profile.GetUserItemCount("CURRENCY_GEM"),
                profile.GetUserItemCount("CURRENCY_ORB")
            )
        );
        Assert.Equal([laser], profile.UserGears.Keys);
        Assert.Equal(("", laser), (profile.GetSlotGUID(SlotType.WEAPON_1), profile.GetSlotGUID(SlotType.WEAPON_2)));
        Assert.Equal(lastWorld, profile.GetUserWorldIdCompleted());
        Assert.Equal(0, game.Settings.BattleSaveData.BattleSaveDataVersion);
        game.ExpectError("CURRENCY_GOLD, -500, is below 0");
        game.ExpectError("CURRENCY_GEM, 2147483647, is more than play can gather");
        game.ExpectError("WEAPON_NONSUCH");
        game.ExpectError($"wave 999 of world 999, lies beyond the worlds and their waves and is set to wave");
        game.ExpectError("at wave 999 of WORLD_999, is in no world");
        var store = new ZunRuntime.ConfigDb.FileConfigDb(SettingsManager.SavePath, encrypted: true);
        Assert.Contains("2147483647", Kept(store, "UserItems"));
        Assert.Contains("WEAPON_NONSUCH", Kept(store, "UserGears"));
        Assert.Contains("WORLD_999", Kept(store, "BattleSaveData"));

        // The corrected values were saved by the first start, so the second has nothing left to
        // set aside or log.
        game.Restart();
        game.LoadProfile();
        Assert.Empty(game.Errors);

        // Requires that a collection is kept once, however many faults it had: UserItems has two
        // bad counts but one kept copy.
        static string Kept(ZunRuntime.ConfigDb.FileConfigDb store, string key) =>
            store.GetString(
                Assert.Single(store.Keys, stored => stored.StartsWith($"{key}.unreadable", StringComparison.Ordinal)),
                ""
            );
    }

    /// <summary>
    /// A keptWave of -1 stands for the number of waves in world 3, which comes from the tables. So
    /// world 3 with wave 999 ends at that count, wave -4 becomes 0, and world -2 becomes 0 and
    /// takes its wave 4 down to 0 with it.
    /// </summary>
    [Theory]
    [InlineData(3, 999, 3, -1)]
    [InlineData(3, -4, 3, 0)]
    [InlineData(-2, 4, 0, 0)]
    [InlineData(3, 2, 3, 2)]
    [InlineData(0, 0, 0, 0)]
    public void Progress_is_kept_within_the_worlds_and_their_waves(int world, int wave, int keptWorld, int keptWave)
    {
        using var game = TestGame.WithProfile();
        game.Settings.WorldProgressCompleted = new(world, wave);

        game.Restart();
        game.LoadProfile();

        var waves = DWave.GetDataByWorldId(DWorld.GetWorldIdByWorldNumber(3))!.Count;
        Assert.Equal(
            new UserWorldProgress(keptWorld, keptWave < 0 ? waves : keptWave),
            game.Profile.GetUserWorldProgress()
        );
        if ((keptWorld, keptWave) != (world, wave))
            game.ExpectError("lies beyond the worlds and their waves");
    }

    [Theory]
    [InlineData("WORLD_1", 0)]
    [InlineData("WORLD_1", 99)]
    [InlineData("WORLD_1", 3)]
    [InlineData(null, 3)]
    public void An_unfinished_battle_is_offered_only_in_a_world_and_wave_that_the_tables_hold(string? world, int wave)
    {
        using var game = TestGame.WithProfile(worldsCompleted: 1);
        var record = new BattleSaveData { BattleSaveDataVersion = BattleSaveData.VERSION } with
        {
            MissionId = world,
            WaveId = wave,
        };
        game.Settings.BattleSaveData = record;

        game.Restart();
        game.LoadProfile();

        var isPlayable = wave == 3 && world is not null;
        Assert.Equal(isPlayable ? record : default, game.Settings.BattleSaveData);
        if (!isPlayable)
            game.ExpectError("so there is none to resume");
    }

    /// <summary>
    /// Version 0 alone does not decide. With a mission it is a battle of another version, to be
    /// kept aside and logged, while the default record means that there is no battle and must leave
    /// no kept key.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(BattleSaveData.VERSION - 1, true)]
    [InlineData(0, false)]
    public void An_unfinished_battle_of_another_version_or_none_is_kept_aside_and_logged(int version, bool isPlayed)
    {
        using var game = TestGame.WithProfile(worldsCompleted: 1);
        var record = isPlayed
            ? new BattleSaveData { BattleSaveDataVersion = version } with
            {
                MissionId = "WORLD_1",
                WaveId = 3,
            }
            : default;
        game.Settings.BattleSaveData = record;

        game.Restart();
        game.LoadProfile();
        DiskWriter.Drain();

        Assert.Equal(default, game.Settings.BattleSaveData);
        var store = new ZunRuntime.ConfigDb.FileConfigDb(SettingsManager.SavePath, encrypted: true);
        var kept = store.Keys.Where(key => key.StartsWith("BattleSaveData.unreadable", StringComparison.Ordinal));
        if (!isPlayed)
        {
            Assert.Empty(kept);
            return;
        }
        Assert.Contains("\"WORLD_1\"", store.GetString(Assert.Single(kept), ""));
        game.ExpectError($"at wave 3 of WORLD_1, is of version {version}, not {BattleSaveData.VERSION}");
    }

    [Fact]
    public void A_key_beside_the_files_values_is_kept_among_them_and_logged()
    {
        using var game = TestGame.WithProfile(worldsCompleted: 2);
        DiskWriter.Drain();
        var file = JsonNode.Parse(File.ReadAllText(SettingsManager.SavePath))!.AsObject();
        // The key goes to the top level of the file, outside the part that holds the game's
        // values, so the game has to move it among them to keep it.
        file["3"] = JsonNode.Parse("""{"a":[1,2]}""");
        File.WriteAllText(SettingsManager.SavePath, file.ToJsonString());

        game.Restart();
        game.LoadProfile();
        DiskWriter.Drain();

        Assert.Equal(2, game.Profile.GetUserWorldIdCompleted());
        game.ExpectError("\"3\", beside its values, which the game does not use; it is kept as 3.unreadable.");
        var store = new ZunRuntime.ConfigDb.FileConfigDb(SettingsManager.SavePath, encrypted: true);
        Assert.Empty(store.UnknownFileKeys);
        var keptKey = Assert.Single(store.Keys, key => key.StartsWith("3.unreadable.", StringComparison.Ordinal));
        Assert.Equal("""{"a":[1,2]}""", store.GetString(keptKey, ""));
    }

    [Fact]
    public void A_folder_that_takes_no_writes_logs_once_keeps_the_old_save_and_catches_up_later()
    {
        using var game = TestGame.WithProfile();
        var gold = game.Profile.GetUserItemCount(Gold);
        DiskWriter.Drain();
        var oldSave = File.ReadAllText(SettingsManager.SavePath);

        // Permissions do not bind an administrator, so the write is stopped by a folder in the new file's place, put
        // there once the save is open: at the opening it would be moved aside.
        game.Restart();
        _ = game.Profile;
        DiskWriter.Drain();
        var obstacle = Directory.CreateDirectory(SettingsManager.SavePath + ".tmp");
        game.Profile.AddItem(Gold, 5);
        // Draining after each addition makes two separate writes fail, so the single error below
        // proves that repeats are not logged.
        DiskWriter.Drain();
        game.Profile.AddItem(Gold, 5);
        DiskWriter.Drain();

        Assert.Single(game.Errors);
        game.ExpectError($"cannot be saved to {SettingsManager.SavePath}");
        Assert.Equal(oldSave, File.ReadAllText(SettingsManager.SavePath));

        // What could not be written stayed in memory, so the next write that succeeds carries both
        // additions, 5 + 5 = 10, along with the new volume.
        obstacle.Delete();
        game.Settings.MusicVolume = 0.5f;
        game.RunFor(1);
        game.Restart();

        Assert.Equal(gold + 10, game.Profile.GetUserItemCount(Gold));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_once_and_play_goes_on()
    {
        // The data folder cannot be made under a file, whoever runs the test.
        var blocker = Path.GetTempFileName();
        try
        {
            using var game = new TestGame(dataPath: Path.Combine(blocker, "Velmora"));

            // The player is told during start-up, before the title is tapped. The gold added later
            // cannot be saved either, but that must bring no second toast.
            game.Boot().Step(2);
            Assert.Equal([HomeFixtures.Say("LOC_SAVE_FAILED")], HomeFixtures.Toasts);
            game.TapTitle().RunFor(3);
            var gold = game.Profile.GetUserItemCount(Gold);
            game.Profile.AddItem(Gold, 5);
            game.RunFor(1);

            game.ExpectError($"cannot be saved to {SettingsManager.SavePath}");
            Assert.Empty(HomeFixtures.Toasts);
            Assert.Equal(gold + 5, game.Profile.GetUserItemCount(Gold));
            game.ExpectError("The preferences could not be written");
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Theory]
    [InlineData(".tmp")]
    [InlineData("")]
    public void A_folder_where_the_save_or_its_new_version_belongs_is_kept_aside_and_the_game_saves(string folderAt)
    {
        using var game = TestGame.AtHome(worldsCompleted: 2);
        // With a folder in the save's own place the save has to be deleted first, so the game
        // starts again at 0 worlds. With one at the .tmp path the old save is intact and its 2
        // worlds come back.
        var expectedWorlds = folderAt.Length == 0 ? 0 : 2;
        DiskWriter.Drain();
        if (folderAt.Length == 0)
            File.Delete(SettingsManager.SavePath);
        var folder = Directory.CreateDirectory(SettingsManager.SavePath + folderAt);
        File.WriteAllText(Path.Combine(folder.FullName, "note"), "kept");

        game.Restart();
        game.Boot().TapTitle().RunFor(3);
        game.Profile.AddItem(Gold, 5);
        var gold = game.Profile.GetUserItemCount(Gold);
        DiskWriter.Drain();

        var kept = Assert.Single(Directory.GetDirectories(game.DataPath, $"app.settings{folderAt}.unreadable*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(kept, "note")));
        game.ExpectError(kept);
        Assert.DoesNotContain(game.Errors, error => error.Message.Contains("cannot be saved"));
        Assert.Empty(HomeFixtures.Toasts);
        game.Restart();
        Assert.Equal(
            (gold, expectedWorlds),
            (game.Profile.GetUserItemCount(Gold), game.Profile.GetUserWorldIdCompleted())
        );
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_disk_that_keeps_failing_is_asked_ever_more_rarely_and_at_once_when_the_focus_goes()
    {
        using var game = TestGame.AtHome();
        var gold = game.Profile.GetUserItemCount(Gold);
        var obstacle = Directory.CreateDirectory(SettingsManager.SavePath + ".tmp");
        var triedBefore = DiskWriter.WritesTried;

        // There is something new to save in each second, so only the delays limit the tries. They
        // add up to tries at about 0, 1, 3, 7, 15 and 31 s, six in all; the next is due at about
        // 61 s, so close to the end of the loop that seven are allowed too.
        for (var second = 0; second < 60; second++)
        {
            game.Profile.AddItem(Gold, 1);
            game.RunFor(1);
        }

        // Tried at once, then 1, 2, 4, 8 and 16 s after each failure, and from then on every 30 s.
        Assert.InRange(DiskWriter.WritesTried - triedBefore, 6, 7);
        game.ExpectError($"cannot be saved to {SettingsManager.SavePath}");
        var triedBeforeFocusLoss = DiskWriter.WritesTried;
        // Losing focus brings a try at once, without waiting for the delay to run out.
        game.LoseFocus();
        Assert.Equal(triedBeforeFocusLoss + 1, DiskWriter.WritesTried);

        obstacle.Delete();
        game.GainFocus();
        game.Profile.AddItem(Gold, 1);
        // Running for 30 s covers the longest delay. One write is enough for all that is pending:
        // 60 additions in the loop and one here make 61.
        game.RunFor(30);
        Assert.Equal(triedBeforeFocusLoss + 2, DiskWriter.WritesTried);
        game.Restart();
        Assert.Equal(gold + 61, game.Profile.GetUserItemCount(Gold));
    }

    [Fact]
    public void A_data_folder_that_has_become_a_link_keeps_its_save()
    {
        using var game = TestGame.WithProfile(resources: "ITEM:CURRENCY_ORB:7");
        var realFolder = Directory.CreateTempSubdirectory("velmora-real-").FullName;
        DiskWriter.Drain();
        try
        {
            // The folder has to be emptied first, as Directory.Delete without the recursive flag
            // fails on a folder with content. The link then takes over its path.
            foreach (var file in Directory.GetFiles(game.DataPath))
                File.Move(file, Path.Combine(realFolder, Path.GetFileName(file)));
            Directory.Delete(game.DataPath);
            Directory.CreateSymbolicLink(game.DataPath, realFolder);

            for (var start = 0; start < 2; start++)
            {
                game.Restart();
                Assert.Equal(Path.Combine(realFolder, "app.settings"), SettingsManager.SavePath);
                Assert.Equal(7, game.Profile.GetUserItemCount("CURRENCY_ORB"));
            }
            DiskWriter.Drain();
            // One match means that neither a copy set aside nor a .tmp file was left behind.
            Assert.Single(Directory.GetFiles(realFolder, "app.settings*"));
        }
        finally
        {
            Directory.Delete(realFolder, recursive: true);
        }
    }

    [Fact]
    public void The_first_save_makes_the_data_folder()
    {
        using var game = new TestGame();
        // Deleting without the recursive flag works only on an empty folder, so this also requires
        // that a new TestGame has not written anything there yet.
        Directory.Delete(game.DataPath);

        game.LoadProfile();
        DiskWriter.Drain();

        Assert.True(File.Exists(SettingsManager.SavePath));
    }

    [Fact]
    public void Starting_items_arrive_once_even_if_the_first_run_ends_before_them()
    {
        using var game = new TestGame();
        game.UseGlobals(globals => globals with { UserDefaultItems = "ITEM:CURRENCY_GOLD:200" });
        // Opening the profile alone grants nothing, and the run ends here, before LoadProfile. The
        // first start of the loop has to hand out the 200 gold, and the second must still show 200
        // and not 400.
        Assert.Equal(0, game.Profile.GetUserItemCount(Gold));

        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            Assert.Equal(200, game.LoadProfile().Profile.GetUserItemCount(Gold));
        }
    }

    [Fact]
    public void Gear_is_saved_again_after_a_batch_that_failed()
    {
        using var game = TestGame.WithProfile();

        Assert.Throws<InvalidOperationException>(() =>
            game.Profile.BatchGearChanges(() =>
            {
                game.Profile.AddUserGear("WEAPON_LASER");
                Assert.Equal("{}", game.Settings.UserGears);
                throw new InvalidOperationException();
            })
        );
        // The batch must have ended despite the exception, or this gear would not be saved either.
        // The laser from the failed batch is not rolled back and goes to disk along with it.
        game.Profile.AddUserGear("WEAPON_ROCKET");
        game.Restart();

        Assert.Equal(["WEAPON_LASER", "WEAPON_ROCKET"], game.Profile.GetAllUserGears().Select(gear => gear.GearId));
    }

    [Fact]
    public void The_resets_leave_a_new_players_collections()
    {
        using var game = TestGame.WithProfile();
        var before = Collections();
        game.Grant("CHAMPION:CHAMPION_VIPER:1,GEAR:WEAPON_LASER:1,ENERGY:ENERGY_NORMAL:5");
        var profile = game.Profile;
        profile.SetUserSlotGear(SlotType.WEAPON_1, profile.UserGears.Keys.Single());
        profile.LevelUpGearSlot(SlotType.WEAPON_1, 1);
        profile.SetUserGacha("GACHA_ITEM_GEAR_PREMIUM", 1);
        profile.UnlockAllTalents();
        profile.LevelUpStatUpgrade(StatUpgradeType.ATK, 1);
        profile.MarkBattlepassAsPurchased("SEASON_1");
        // Each collection must differ from its first state, or its reset would prove nothing.
        // Intersect compares by text and not by position, so a single {} left untouched is caught
        // too.
        Assert.Empty(before.Intersect(Collections()));

        profile.ResetAllUserChampions();
        profile.ResetAllUserGears();
        profile.ResetAllUserSlots();
        profile.ResetAllUserEnergies();
        profile.ResetAllUserGachas();
        profile.ResetUserTalents();
        profile.ResetAllStatUpgrades();
        profile.ResetAllUserBattlepasses();

        Assert.Equal(before, Collections());

        string[] Collections() =>
            [
                game.Settings.UserChampions,
                game.Settings.UserGears,
                game.Settings.UserSlots,
                game.Settings.UserEnergies,
                game.Settings.UserGachas,
                JsonSerializer.Serialize(game.Profile.UserTalentSkills),
                game.Settings.UserStatUpgrades,
                game.Settings.UserBattlepasses,
            ];
    }

    [Fact]
    public void A_clock_past_the_end_of_the_calendar_stops_there_and_every_record_reads_back()
    {
        // The clock starts 10 s before the last moment a DateTime can hold, so running for 20 s
        // takes it about 10 s past the end.
        using var game = TestGame.AtHome(worldsCompleted: 3, arrange: game =>
            game.WallClock.Now = new DateTime(9999, 12, 31, 23, 59, 50, DateTimeKind.Local)
        );
        game.RunFor(20);
        // Spending 5 of 30 leaves 25. The range below allows for some refill but not for 30, which
        // would mean that the spent energy had come back whole.
        game.Profile.ConsumeEnergy("ENERGY_NORMAL", 5);
        game.Profile.SetLastIdleRewardClaimed(Clock.Now);
        game.OpenTab(PnlFooterMenu.LandingTab.Shop);

        HomeFixtures.RestartToHome(game);
        game.OpenTab(PnlFooterMenu.LandingTab.Shop);
        DiskWriter.Drain();

        Assert.True(game.WallClock.PastTheCalendar > TimeSpan.Zero);
        // The refill would fall past the calendar and is cut at its end, but what was spent does not come back whole.
        Assert.InRange(game.Profile.GetUserEnergy("ENERGY_NORMAL")!.Value.CurrentCount, 25, 29);
        Assert.All(
            PnlShop.Instance.GetAllInChildren<UIShopFrame>().Where(shop => shop.RefreshTimerText.Object.IsActiveSelf),
            shop => Assert.DoesNotContain("-", shop.RefreshTimerText.Text)
        );
        var store = new ZunRuntime.ConfigDb.FileConfigDb(SettingsManager.SavePath, encrypted: true);
        // Dates at the very end of the calendar must be readable again, so no key and no file may
        // have been set aside.
        Assert.DoesNotContain(store.Keys, key => key.Contains(".unreadable", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(game.DataPath, "app.settings*"));
    }

    /// <summary>
    /// Makes a save with one completed world in a folder of its own. Drain has to come before the
    /// read, and the text is taken while the game still exists, since it is disposed only on
    /// return.
    /// </summary>
    private static string ReadSaveOfAnotherFolder()
    {
        using var other = TestGame.WithProfile(worldsCompleted: 1);
        DiskWriter.Drain();
        return File.ReadAllText(SettingsManager.SavePath);
    }

    /// <summary>
    /// Turns the state into one JSON text to compare. The elements are typed as object, so
    /// System.Text.Json writes each by its runtime type. State that is neither listed here nor held
    /// by the settings goes unchecked in the restart test.
    /// </summary>
    private static string Describe(TestGame game)
    {
        var profile = game.Profile;
        object[] state =
        [
            profile.UserChampions,
            profile.GetEquippedUserChampionId(),
            profile.UserEnergies,
            profile.UserItems,
            profile.UserGachas,
            profile.UserSlots,
            profile.UserGears,
            profile.UserTalentSkills,
            profile.UserShops,
            profile.UserDailyGoods,
            profile.UserBattlepasses,
            profile.UserStatUpgrades,
            AchievementManager.Instance.UserAchievements,
            game.Settings,
        ];
        return JsonSerializer.Serialize(state);
    }
}
