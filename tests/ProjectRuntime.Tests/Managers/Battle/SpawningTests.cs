/*
 * Drives whole battles through a simulated game and checks how enemies arrive: the health pool,
 * waiting for room in a zone, intervals between cycles, failed groups, drones matched to gear,
 * summon points and weak-point markers. A test arranges waves or gear through BattleFixtures or
 * TestGame, moves game time on with RunUntil or RunFor, then reads the battle's singleton
 * managers. Those managers belong to the running game, so the game must be created before they are
 * read.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.Managers.Battle;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.Managers.Battle;

public class SpawningTests
{
    private static EnemyZone MidZone => EnemyZoneManager.Instance.GetMovementZone("MOVE_MID");
    private static WaitZone MidWaitZone => WaitZoneManager.Instance.GetWaitZone("WAIT_MID_LEFT");

    [Theory]
    [InlineData(0.7f)]
    [InlineData(1.3f)]
    [InlineData(3.333f)]
    public void The_pool_holds_exactly_the_health_of_the_enemies(float hpModifier)
    {
        // Fractional modifiers make rounding matter: the pool has to equal the sum of the enemies'
        // own health, not a total rounded separately.
        using var game = InWaves(Group(1, count: 3) with { HpModifier = hpModifier });

        game.RunUntil(() => game.Enemies.Count == 3);

        Assert.Equal(game.Enemies.Sum(enemy => enemy.CurrentHp), SpawnManager.Instance.TotalHpForCurrentWave);
    }

    [Fact]
    public void A_full_zone_holds_enemies_back_until_one_dies_or_is_pooled()
    {
        using var game = InWaves(Group(1, count: 7));
        game.RunUntil(() => !MidZone.HasSpace);
        // The group is larger than the zone's capacity, so the surplus stands in the wait zone.
        Assert.Equal(7 - MidZone.MaxEnemyCount, MidWaitZone.EnemyUnits.Count);

        // The index is read anew for Release, which acts on whichever unit stands first after the
        // wreck.
        TestGame.Wreck(MidWaitZone.EnemyUnits[0]);
        MidWaitZone.EnemyUnits[0].Release();
        TestGame.Wreck(MidZone.EnemyUnits[0]);
        MidZone.EnemyUnits[0].Release();
        game.RunFor(0.2f);

        // Both that wait go in the next pass, with no wait for room on screen.
        Assert.True(MidWaitZone.IsEmpty());
        // Comparing as sets ignores the order in which the enemies entered the zone.
        Assert.Equal(game.Enemies.ToHashSet(), [.. MidZone.EnemyUnits]);
    }

    [Fact]
    public void Clearing_the_zone_cuts_the_interval_short()
    {
        // The interval of 30 seconds is far longer than the 2.2 seconds played after the first
        // arrival, so a second enemy can come only through the early cut.
        using var game = InWaves(Group(1) with { NumberOfCycles = 2, Interval = 30 });
        game.RunUntil(() => game.Enemies.Count > 0);
        game.RunFor(2);

        // Single also proves that the second cycle has not begun while the first enemy lives.
        TestGame.Wreck(Assert.Single(game.Enemies));
        game.RunFor(0.2f);

        Assert.Single(game.Enemies);
    }

    [Theory]
    [InlineData(BattleResult.Win)]
    [InlineData(BattleResult.Lose)]
    public void A_battle_with_a_failed_group_can_still_end_either_way(BattleResult result)
    {
        // The second group names a wait zone that cannot be found, so it fails while the first one
        // spawns normally.
        using var game = InWaves(Group(1), Group(1) with { WaitZoneId = "WAIT_NOWHERE" });
        game.RunUntilNight();
        game.RunFor(2);
        // The night must have reached its objective phase in spite of the failure before an ending
        // is forced.
        Assert.Equal(BattleNightPhase.MainWaveObjective, game.Battle.BattleNightPhase);

        var panel = result == BattleResult.Win ? game.WinBattle() : game.LoseBattle();

        Assert.Equal(result, panel.Result);
        game.ExpectError("WAIT_NOWHERE");
    }

    [Theory]
    [InlineData("WEAPON_LASER", "MOB_DRONE_LASER")]
    [InlineData("WEAPON_ROCKET_EPIC", "MOB_DRONE_ROCKET")]
    [InlineData("WEAPON_MINIGUN", null)]
    [InlineData(null, null)]
    public void A_drone_entry_brings_the_drone_of_the_equipped_gear(string? gearId, string? droneId)
    {
        using var game = TestGame.InBattle(arrange: game =>
        {
            game.UseWaves(Group(1), Group(1, "MOB_DRONE_RANDOM", lane: "AIR"));

            if (gearId is not null)
            {
                // The profile is loaded first because the slot takes the GUID of an owned gear,
                // not its gear id.
                game.LoadProfile(resources: $"GEAR:{gearId}:1");
                game.Profile.SetUserSlotGear(SlotType.WEAPON_1, game.Profile.GetAllUserGears()[0].GUID);
            }
        });

        game.RunUntilNight();
        game.RunFor(1);

        // With the buggy left out, SingleOrDefault gives null when no drone came, as expected for
        // the minigun and the empty slot, and throws if there is more than one other enemy.
        Assert.Equal(droneId, game.Enemies.Select(enemy => enemy.EnemyId).SingleOrDefault(id => id != Buggy));
    }

    [Fact]
    public void Summon_points_lie_on_the_road_or_are_clamped_to_it()
    {
        using var game = InShortBattle();
        var centre = SpawnManager.Instance.GetMapLocationPosition("LOCATION_MID");

        var near = SpawnManager.Instance.GenerateValidPointWithinMap(2, 3, centre);
        // A ring of 2 to 3 units around z = 900 lies wholly beyond the road, so the point has to
        // be pulled back to the far edge.
        var far = SpawnManager.Instance.GenerateValidPointWithinMap(2, 3, new Vector3(0, 0, 900));

        Assert.InRange(Vector2.Distance(near.XZ, centre.XZ), 2, 3);
        Assert.Equal(WorldManager.Instance.PlayableArea.Bounds.Max.Z, far.Z);
        Assert.True(game.HasLogged("Clamping bounds within Playable area"));
    }

    [Fact]
    public void A_weak_point_shows_in_its_rhythm_until_it_is_deregistered()
    {
        using var game = TestGame.InEmptyBattle();
        var marker = new SceneObject("Weak point");
        marker.SetActive(false);
        // The disabled unit just carries the marker; the effect container alone is to switch it.
        var part = new SceneObject("Part").Add(new EnemyUnit { WeakpointVfx = marker, Enabled = false });
        var effect = new EffectData
        {
            EffectType = EffectType.SHOW_WEAKPOINT,
            Cooldown = 3,
            Duration = 2,
        };
        var container = BattleEffectsManager.Instance.RegisterWeakpointLogic(part, effect);

        // The waits add up to samples at 4.5, 5.5, 7.5 and 10.5 seconds. That fits a marker shown
        // from 5 to 7 and again from 10, a period of Cooldown plus Duration.
        var shown = new[] { 4.5f, 1, 2, 3 }.Select(seconds =>
        {
            game.RunFor(seconds);
            return marker.IsActiveSelf;
        });
        // Select is lazy, so ToList is what runs the game; enumerating the query again would move
        // time on once more.
        Assert.Equal([false, true, false, true], shown.ToList());

        // The marker is showing at this moment, so deregistering has to hide it at once. The five
        // seconds that follow span a full period, in which a rhythm still running would show it
        // again.
        BattleEffectsManager.Instance.DeregisterRecurringEffectContainer(container);
        Assert.False(marker.IsActiveSelf);
        game.RunFor(5);
        Assert.False(marker.IsActiveSelf);
    }
}
