namespace ProjectRuntime.Tests.Data;

public sealed class DataTableTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_later_duplicate_wins_and_its_key_keeps_the_first_place()
    {
        _game.UseTable(
            new DItemList
            {
                Data = [new() { Id = "BP_A" }, new() { Id = "X_BP_" }, new() { Id = "BP_A", Name = "later" }],
            }
        );

        Assert.Equal("later", DItemList.GetDataById("BP_A")?.Name);
        Assert.Equal(["BP_A", "X_BP_"], DItemList.GetAllItemIds());
        Assert.Equal(["BP_A", "BP_A"], DItemList.GetBlueprintIds());
    }

    [Fact]
    public void A_miss_is_silent_except_for_an_effect()
    {
        Assert.Null(DChampion.GetDataById(null));
        Assert.Null(DChampionPromotion.GetDataById("NONE"));
        Assert.Null(DBackpackStat.GetDataById("WEAPON_ROCKET", 51));
        Assert.Null(DWave.GetDataByWorldId("NONE"));
        Assert.Empty(DWaveSpawn.GetDataByWorld(null));
        Assert.Empty(DGachaItem.GetDataByGroupAndPot("NONE", "COMMON"));
        Assert.Empty(DWorldReward.GetDataByWorldAndCondition("NONE", ClearCondition.IdleRewards));
        Assert.Empty(_game.Errors);

        Assert.Null(DEffect.GetDataById("NONE"));
        _game.ExpectError("Error! Unable to find effect Id of NONE! Check Deffect!");
    }

    [Fact]
    public void A_lookup_that_needs_its_row_throws()
    {
        _game.UseTable(new DPerkRarity { Data = [new() { PerkRarityId = Rarity.EPIC }] });

        Assert.Throws<InvalidDataException>(() => DPerkRarity.GetRandomizedRarity());
        Assert.Throws<ArgumentOutOfRangeException>(() => DWorld.GetWorldIdByWorldNumber(0));
        Assert.Throws<KeyNotFoundException>(() => DMovementZone.GetZoneMaxCount("WORLD_1", "NONE"));
        Assert.Throws<KeyNotFoundException>(() => DBackpackStat.GetAttackByIdAndLevel("WEAPON_ROCKET", 51));
        Assert.Throws<KeyNotFoundException>(() => DCombatLevel.GetExpNeededUntilLevel(9999));
        Assert.Throws<KeyNotFoundException>(() => DEffect.GetEffectDataList("NONE"));
    }

    [Fact]
    public void A_world_is_numbered_by_its_first_row()
    {
        _game.UseTable(new DWorld { Data = [new() { Id = "A" }, new() { Id = "B" }, new() { Id = "A" }] });

        Assert.Equal([1, 2, -1], new[] { "A", "B", "b" }.Select(DWorld.GetWorldNumberById));
        Assert.Equal("B", DWorld.GetWorldIdByWorldNumber(2));
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "ITEM:CURRENCY_GOLD:100,ITEM:CURRENCY_ORB:1")]
    [InlineData(3, "ITEM:CURRENCY_GOLD:600,ITEM:CURRENCY_ORB:4")]
    [InlineData(4, "")]
    public void A_refund_sums_the_levels_that_were_paid_for(int level, string expected)
    {
        _game.UseTable(
            new DChampionUpgCost
            {
                Data =
                [
                    new()
                    {
                        Level = 1,
                        GoldCost = 100,
                        OrbCost = 1,
                    },
                    new()
                    {
                        Level = 2,
                        GoldCost = 500,
                        OrbCost = 3,
                    },
                ],
            }
        );

        Assert.Equal(expected, DChampionUpgCost.GetRefundCostString(level, out _, out _));
        if (expected == "")
            _game.ExpectError($"Invalid refund cost level {level}");
    }

    [Theory]
    [InlineData(0, 20, 3)]
    [InlineData(2, 20, 1)]
    [InlineData(3, 10, 2)]
    [InlineData(9, 30, 1)]
    [InlineData(12, 30, -2)]
    public void A_sequence_moves_on_as_its_offers_sell_out(int purchases, int expectedId, int expectedLeft)
    {
        _game.UseTable(
            new DShopProductPool { Data = [Offer(10, 2, 2), Offer(20, 1, 3), Offer(25, 3, -4), Offer(30, 4, 5)] }
        );

        var offer = DShopProductPool.GetProductBySequence("POOL", purchases, out var left);

        Assert.Equal((expectedId, expectedLeft), (offer?.Id, left));
    }

    [Fact]
    public void A_sequence_with_an_unnumbered_offer_is_a_data_error()
    {
        _game.UseTable(new DShopProductPool { Data = [Offer(1, 1, 1), Offer(2, 0, 1)] });

        Assert.Throws<InvalidDataException>(() => DShopProductPool.GetProductBySequence("POOL", 0, out _));
    }

    [Fact]
    public void A_season_runs_from_its_start_until_just_before_its_end()
    {
        var season = new BattlepassData { StartDate = "2027-01-01 00:00:00", EndDate = "2027-02-01 12:00:00" };
        var start = new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var end = start.AddDays(31.5);
        var hidden = season with { IsHidden = true };

        Assert.Equal(
            [false, true, true, false],
            new[] { start.AddTicks(-1), start, end.AddTicks(-1), end }.Select(season.IsActive)
        );
        Assert.Equal((true, false, false), (season.IsOver(end), hidden.IsOver(end), hidden.IsActive(start)));
        Assert.Equal(TimeSpan.FromDays(-1), season.GetTtl(end.AddDays(1)));
        Assert.Equal(TimeSpan.MaxValue, new BattlepassData().GetTtl());
        Assert.Equal(DateTimeKind.Utc, season.GetEndDate()?.Kind);
    }

    [Fact]
    public void Pass_levels_are_reached_in_order_of_score()
    {
        _game.UseTable(
            new DBattlepassLevel
            {
                Data =
                [
                    .. new[] { 250, 10, 100 }.Select(score => new BattlepassLevelData
                    {
                        BattlepassId = "S",
                        LevelId = -score,
                        ScoreRequired = score,
                    }),
                ],
            }
        );

        var levels = DBattlepassLevel.GetSortedListDataById("S")!;

        Assert.Equal(
            [-1, 0, 1, 2],
            new[] { 5, 99, 100, 1000 }.Select(score => DBattlepassLevel.GetBattlepassLevelIndexForExp(score, levels))
        );
    }

    [Fact]
    public void A_higher_gear_passive_supersedes_the_one_it_replaces()
    {
        _game.UseTable(
            new DGear
            {
                Data =
                [
                    new()
                    {
                        EquipmentId = "G",
                        Rarity = Rarity.EPIC,
                        GearBonusTableID = "B",
                    },
                ],
            }
        );
        _game.UseTable(
            new DGearBonus
            {
                Data =
                [
                    new()
                    {
                        RarityBonusTableID = "B",
                        UncommonSkillID = "U",
                        RareSkillID = "R",
                        EpicSkillID = "E",
                        LegendarySkillID = "L",
                    },
                ],
            }
        );
        _game.UseTable(
            new DMetaGearSkill
            {
                Data = [Passive("U"), Passive("R"), Passive("E", replaces: "r"), Passive("L", replaces: "u")],
            }
        );

        Assert.Equal(["u", "e"], DGear.GetGearPassiveIds("G"));
        Assert.Equal(["r", "e"], DGearBonus.GetGearBonusSkills("B", Rarity.EPIC));

        static MetaGearSkillData Passive(string id, string replaces = "") =>
            new()
            {
                Id = id,
                GearSkillId = id.ToLowerInvariant(),
                Replaces = replaces,
            };
    }

    [Theory]
    [InlineData(EffectType.ROCKET, 3)]
    [InlineData(EffectType.LASER, 10)]
    [InlineData(EffectType.MINIGUN, -1)]
    public void Each_kind_of_gun_has_its_ammunition_in_its_own_place(EffectType kind, int expected)
    {
        _game.AddRows(
            new DBackpackStat
            {
                Data =
                [
                    new()
                    {
                        Id = "GUN",
                        Level = 1,
                        WeaponSkill = "S",
                    },
                ],
            }
        );
        _game.AddRows(new DSkill { Data = [new() { SkillId = "S", EffectIds = ["E"] }] });
        _game.AddRows(
            new DEffect
            {
                Data =
                [
                    new()
                    {
                        EffectId = "E",
                        EffectType = kind,
                        Param5 = "10::3:0.5",
                    },
                ],
            }
        );

        Assert.Equal(expected, DBackpackStat.GetAmmoCount("GUN", 1));
    }

    [Fact]
    public void Spreadsheet_cells_forgive_bad_names_and_numbers_but_not_missing_parts()
    {
        var enemy = new EnemyData()
            .ParseUnitType("BOSS,FOO,,MULTIPART")
            .ParseAgentMoveInfo("1:2:3:4:5:6:7")
            .ParseAgentMoveInfo("9:9");

        Assert.Equal([UnitType.BOSS, UnitType.NONE, UnitType.MULTIPART], enemy.UnitTypeList);
        Assert.Equal((1, 7), (enemy.SteeringSpeed, enemy.DecelerationDistance));
        Assert.Equal([new("E1", 3), new("E2", 0)], DWaveSpawn.ParseEnemySpawnStructs("E1:3,,E2:x"));
        Assert.Throws<FormatException>(() => enemy.ParseSkillStructs("SKILL"));
    }

    [Fact]
    public void Shapes_list_their_cells_by_column_and_report_duplicates()
    {
        var diagonal = new WeaponShape(2, 2);
        diagonal[0][1] = diagonal[1][0] = true;
        var shapes = new DWeaponShapes { Data = [new(3), new(5) { WeaponShape = diagonal }, new(3)] };

        shapes.CheckForDuplicateIds();
        shapes.CheckForDuplicateShapes();
        shapes.SortWeaponShapesById();
        shapes.AddNewWeaponShape();

        Assert.Equal([(1, 0), (0, 1)], diagonal.GetGridInfoList());
        Assert.Equal([3, 3, 5, 6], shapes.Data.Select(row => row.WeaponShapeId));
        _game.ExpectError("WeaponShape at index 0 and 2 both specify ID 3");
        _game.ExpectError("WeaponShape Id 3 and 3 have the same shape");
    }

    [Fact]
    public void Globals_answer_only_their_text_properties_by_name()
    {
        var globals = new DGlobals { ShopUnlockWorldRequirement = "WORLD_3" };

        Assert.Equal(
            ["WORLD_3", "", ""],
            new[] { "ShopUnlockWorldRequirement", "CostToBuyEnergy", "Unknown" }.Select(globals.GetTextProperty)
        );
    }

    [Fact]
    public void Each_language_has_its_own_texts() =>
        Assert.Equal(
            ["Gold", "金币", "金幣"],
            Enum.GetValues<EnumLanguage>().Select(language => DLocale.GetAllData(language)["LOC_ITEM_CURRENCY_GOLD"])
        );

    private static ShopProductPoolData Offer(int id, int sequence, int limit) =>
        new()
        {
            Id = id,
            PoolGroupId = "POOL",
            Sequence = sequence,
            PurchaseLimit = limit,
        };
}
