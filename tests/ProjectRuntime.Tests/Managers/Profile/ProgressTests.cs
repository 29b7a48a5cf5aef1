/*
 * Checks the saved profile's rules for progress: world requirements, milestone rewards, shop
 * resets, sign-ins, gear upgrades, slot levels and base attack. Each test builds a game with
 * NewGame, which supplies three worlds of ten waves, puts in the table rows it needs, and then
 * calls UserSaveDataManager and reads the result back. Tables have to be in place before the calls
 * that look them up, and time passes only when a test moves the wall clock.
 */
using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Tests.Managers.Profile;

public class ProgressTests
{
    /// <summary>
    /// Looked up on each use and not cached, so after a restart the tests read the current
    /// instance.
    /// </summary>
    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    [Theory]
    [InlineData("", true)]
    [InlineData("WORLD_2", true)]
    [InlineData("WORLD_2:99", true)]
    [InlineData("WORLD_3", false)]
    [InlineData("WORLD_3:", true)]
    [InlineData("WORLD_3:6", true)]
    [InlineData("WORLD_3:7", false)]
    [InlineData("WORLD_4:0", false)]
    [InlineData("NOWHERE", false)]
    [InlineData(":", false)]
    public void Requirements_after_six_waves_of_the_third_world(string requirement, bool met)
    {
        // World 2 lies behind, so its wave number no longer matters, even 99. World 3 without a
        // colon asks for the whole world and fails; with a colon it asks for a wave, where 6 is
        // met, 7 is not, and an absent number is met. An empty requirement is met, an unknown
        // world is not.
        using var game = NewGame();
        Profile.SetUserWorldIdAndWaveIdCompleted(3, 6);

        Assert.Equal(met, Profile.IsWorldUnlockRequirementMet(requirement));
    }

    [Fact]
    public void The_challenge_opens_on_the_day_its_world_is_completed_and_impossible_progress_is_refused()
    {
        using var game = NewGame();
        game.UseGlobals(globals => globals with { First7DayChallengeWorldRequirement = "WORLD_2" });
        // Taken before the clock moves, as the unlock date must be this day.
        var today = game.WallClock.Now.Date;
        // World 2 has ten waves, so wave 11 is refused with an error and the challenge stays
        // locked at FarFuture.
        Profile.SetUserWorldIdAndWaveIdCompleted(2, 11);
        game.ExpectError("Tried to save larger waveId 11 than number of waves 10 in world 2");
        Assert.Equal(SettingsManager.FarFuture, game.Settings.SevenDayChallengeUnlockDateTime);

        Profile.SetUserWorldIdCompleted(2);
        game.WallClock.Advance(TimeSpan.FromDays(1));
        // Completing a later world a day on must not move the unlock date already stored.
        Profile.SetUserWorldIdCompleted(3);

        Assert.Equal(today, game.Settings.SevenDayChallengeUnlockDateTime);
    }

    [Fact]
    public void Milestones_become_claimable_in_order_of_progress()
    {
        using var game = NewGame();
        game.UseTable(
            new DWorldReward
            {
                Data =
                [
                    new()
                    {
                        Id = "A",
                        WorldId = "WORLD_1",
                        ConditionParam = 5,
                    },
                    new()
                    {
                        Id = "B",
                        WorldId = "WORLD_1",
                        ConditionParam = 10,
                    },
                ],
            }
        );
        // Wave 7 passes A's condition of 5 but not B's of 10.
        Profile.SetUserWorldIdAndWaveIdCompleted(1, 7);
        Assert.True(Profile.HasClaimableWorldRewards());

        Profile.AddUserWorldRewardsClaimed("A");
        Assert.False(Profile.HasClaimableWorldRewards());

        // Standing in world 2 with no wave done still implies that world 1 is complete, which
        // makes B claimable. A is already claimed and must not be listed again.
        Profile.SetUserWorldIdAndWaveIdCompleted(2, 0);
        Assert.Equal("B", Assert.Single(Profile.GetUnclaimedWorldRewardDatas()).Id);
    }

    [Fact]
    public void A_weekly_shop_resets_its_daily_product_each_day_and_everything_on_monday()
    {
        using var game = NewGame();
        // The shop resets weekly; DAY has a daily reset of its own, while ONCE sets none and goes
        // with the shop.
        game.UseTable(
            new DShop
            {
                Data =
                [
                    new()
                    {
                        Id = "S",
                        ResetType = ResetType.Weekly,
                        ShopProductIds = ["DAY", "ONCE"],
                    },
                ],
            }
        );
        game.UseTable(
            new DShopProduct { Data = [new() { Id = "DAY", ResetType = ResetType.Daily }, new() { Id = "ONCE" }] }
        );
        Profile.BuyShopProduct("DAY", 1);
        Profile.BuyShopProduct("ONCE", 2);
        List<string> events = [];
        // Subscribed after the purchases, so that the list holds only what the refresh raises.
        // Both events share the list, which lets the test check their order.
        Profile.OnUserShopModified += events.Add;
        Profile.OnUserShopProductModified += events.Add;
        Assert.False(Profile.CheckAndRefreshShopIfNeeded("S"));

        // On the next day DAY falls to 0 while ONCE keeps its 2.
        game.WallClock.Advance(TimeSpan.FromDays(1));
        Assert.True(Profile.CheckAndRefreshShopIfNeeded("S"));
        Assert.Equal(["S", "DAY"], events);
        Assert.Equal((0, 2), (Profile.GetShopProductPurchaseCount("DAY"), Profile.GetShopProductPurchaseCount("ONCE")));

        // Five days after the start a Monday must have come, but not after one, so the test
        // depends on the weekday at which the clock starts.
        game.WallClock.Advance(TimeSpan.FromDays(4));
        // No refresh is asked for here; the weekly reset has to happen through the restart or the
        // read itself.
        game.Restart();
        Assert.Equal(0, Profile.GetShopProductPurchaseCount("ONCE"));
    }

    [Fact]
    public void Sign_ins_go_round_in_order_and_a_fully_claimed_ladder_starts_over()
    {
        using var game = NewGame();
        game.UseTable(new DAccumulativeReward { Data = [new() { Id = 2 }, new() { Id = 6 }] });
        // Seven sign-ins pass both rungs of the ladder, at 2 and 6 days, so both can be claimed.
        for (var day = 1; day <= 7; day++)
            Profile.ClaimDailySignIn(day);
        Profile.ClaimAccumalativeReward(2);
        Profile.ClaimAccumalativeReward(6);

        // Day 2 after day 7 is out of order and refused; day 1 is the proper successor and opens a
        // new round.
        Profile.ClaimDailySignIn(2);
        Profile.ClaimDailySignIn(1);

        game.ExpectError("out of order, old: 7 new: 2");
        // The ladder starts over without losing the surplus: 7 days and 1 more, less the 6 of the
        // last rung, leave 2.
        Assert.Equal((1, 2), (Profile.GetLastSignInId(), Profile.GetTotalAccumalatedDays()));
        Assert.Empty(Profile.GetClaimedAccumalativeRewards());
    }

    [Fact]
    public void Gear_without_a_next_rarity_is_not_upgraded()
    {
        using var game = NewGame();
        // This row names no gear to merge into, which is what makes the laser's upgrade fail with
        // an error.
        game.AddRows(new DGear { Data = [new() { EquipmentId = "WEAPON_LASER", Rarity = Rarity.COMMON }] });
        game.Grant("GEAR:WEAPON_LASER:1,GEAR:WEAPON_LASER_MYTHIC:3,GEAR:WEAPON_ROCKET:1");
        // There are three equal mythics, but nothing above them, so they do not count as
        // mergeable.
        Assert.False(Profile.UserHasAnyMergeableGear());

        // One result for each of the five gears in order: the laser, three mythics and the rocket.
        // The rocket succeeds without copies, so this call does not itself ask for them.
        Assert.Equal(
            [false, false, false, false, true],
            Profile.GetAllUserGears().Select(gear => Profile.UpgradeUserGear(gear.GUID))
        );

        // Distinct folds the three unchanged mythics into one entry.
        Assert.Equal(
            ["WEAPON_LASER", "WEAPON_LASER_MYTHIC", "WEAPON_ROCKET_UNCOMMON"],
            Profile.GetAllUserGears().Select(gear => gear.GearId).Distinct()
        );
        game.ExpectError("WEAPON_LASER has no MergeGear");
    }

    [Fact]
    public void Weapon_slots_share_one_level_which_ends_at_fifty()
    {
        using var game = NewGame();
        // Slots begin at level 1, so 49 levels reach exactly 50. The raise goes to one weapon
        // slot, the refusal to another and the reading to a third, which shows that they share the
        // level.
        Assert.True(Profile.LevelUpGearSlot(SlotType.WEAPON_2, 49));
        Assert.False(Profile.LevelUpGearSlot(SlotType.WEAPON_1, 1));

        Assert.Equal(50, Profile.GetSlotLevel(SlotType.WEAPON_3));
        game.ExpectError("Gear slot WEAPON_1 final level is over 50");
    }

    [Fact]
    public void Base_attack_adds_up_passives_levels_talents_gear_promotions_and_upgrades()
    {
        using var game = NewGame();
        (string Id, EffectType Type, string Text)[] effects =
        [
            ("PASSIVE", EffectType.STAT_BUFF, "ATK:2:10"),
            ("LEVEL", EffectType.STAT_BUFF, "ATK:1:5"),
            ("UP", EffectType.STAT_BUFF, "ATK:2:20"),
            ("DOWN", EffectType.STAT_DEBUFF, "ATK:1:7.9"),
        ];
        // In the text parameter the middle number picks the kind of change: 2 is a percentage, 1 a
        // flat amount. The flat 7.9 counts as 7 in the result, so its fraction is dropped.
        game.AddRows(
            new DEffect
            {
                Data =
                [
                    .. effects.Select(e => new EffectData
                    {
                        EffectId = e.Id,
                        EffectType = e.Type,
                        Param1 = e.Text,
                    }),
                ],
            }
        );
        // Skills link the effects to their sources: PASSIVE to the champion, LEVEL to its level
        // bonus, and GUN, with both a buff and a debuff, to the gear.
        game.AddRows(
            new DSkill
            {
                Data =
                [
                    new() { SkillId = "PASSIVE", EffectIds = ["PASSIVE"] },
                    new() { SkillId = "LEVEL", EffectIds = ["LEVEL"] },
                    new() { SkillId = "GUN", EffectIds = ["UP", "DOWN"] },
                ],
            }
        );
        game.AddRows(
            new DChampion
            {
                Data =
                [
                    new()
                    {
                        Id = "C",
                        BaseAttack = 100,
                        FixedPassiveId = "P",
                        LevelUpSetId = "L",
                        PromotionSetId = "S",
                    },
                ],
            }
        );
        game.AddRows(new DPassiveDisplay { Data = [new() { PassiveId = "P", SkillId = "PASSIVE" }] });
        // Growth starts after the first level, so level 4 adds 3 × 3 = 9.
        game.AddRows(new DChampionLevelStat { Data = [new() { ChampionId = "C", AtkPerLevel = 3 }] });
        // The champion will be level 4, so the first bonus counts and the second, at level 5, does
        // not; counting it would add another 5.
        game.UseTable(
            new DChampionLevelUpBonus
            {
                Data =
                [
                    new()
                    {
                        LevelUpSetId = "L",
                        LevelUnlock = 4,
                        SkillId = "LEVEL",
                    },
                    new()
                    {
                        LevelUpSetId = "L",
                        LevelUnlock = 5,
                        SkillId = "LEVEL",
                    },
                ],
            }
        );
        // The index serves as promotion level. At promotion 2, levels 1 and 2 add 5 and 7, while
        // the 99s at levels 0 and 3 would show plainly if they were counted by mistake.
        game.AddRows(
            new DChampionPromotion
            {
                Data =
                [
                    .. new[] { 99, 5, 7, 99 }.Select(
                        (attack, level) =>
                            new ChampionPromotionData
                            {
                                PromotionSetId = "S",
                                LevelUnlock = level,
                                AttackPerPromote = attack,
                            }
                    ),
                ],
            }
        );
        // The talent's 6 joins the base before the gear's percentage is applied, so it is raised
        // by 20 % too.
        game.UseTable(
            new DTalentNode
            {
                Data =
                [
                    new()
                    {
                        Id = "T",
                        Talent = TalentSkill.INCREASE_ATK,
                        TalentValue = 6,
                    },
                ],
            }
        );
        game.UseTable(
            new DBackpackStat
            {
                Data =
                [
                    new()
                    {
                        Id = "G",
                        Level = 1,
                        WeaponSkill = "GUN",
                    },
                ],
            }
        );
        // Added last and with a fraction, so that the final rounding up is put to the test.
        game.UseTable(new DStatUpgrade { Data = [new() { StatUpgradeType = StatUpgradeType.ATK, StatValue = 2.5f }] });

        // The base comes to 130, the gear's 20 % makes it 156, and less 7 it is 149. Promotions
        // bring it to 161 and the upgrade to 163.5, which rounds up to 164.
        Profile.AddUserChampion("C", level: 4, promotionLevel: 2);
        Profile.SetEquippedUserChampionId("C");
        Profile.UnlockUserTalent("T");
        Profile.AddUserGear("G");
        // The slot wants the key of the owned gear. Single holds because the profile has just this
        // one.
        Profile.SetUserSlotGear(SlotType.WEAPON_3, Profile.UserGears.Keys.Single());

        // (100 + 10 % + 5 + 3 × 3 + 6) × 120 % - 7 + 5 + 7 + 2.5, rounded up
        Assert.Equal(164, Profile.GetBasePlayerAttack());
    }

    private static TestGame NewGame()
    {
        var game = new TestGame();
        // Integer division gives ten rows to each world: 0 to 9 become WORLD_1, 20 to 29 WORLD_3.
        // There is no fourth world, and a world's wave count follows from its rows.
        game.UseTable(
            new DWave
            {
                Data = [.. Enumerable.Range(0, 30).Select(i => new WaveData { WorldId = $"WORLD_{i / 10 + 1}" })],
            }
        );

        return game;
    }
}
