using System.Runtime.CompilerServices;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.Managers.Battle;

public class BattleMemoryTests
{
    [Fact]
    public void Going_home_lets_go_of_the_battle_its_map_and_its_enemies()
    {
        using var game = InWaves(Group(1, count: 3));
        game.RunUntil(() => game.Enemies.Count == 3);
        var battle = Track(game);

        game.LandAtHome();
        // Some of the battle's timed work runs out only after it has been left; half a minute covers it.
        game.RunFor(30);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(battle, pair => Assert.False(pair.Value.IsAlive, $"{pair.Key} outlived its battle"));
    }

    [Fact]
    public void Going_home_lets_go_of_the_model_of_the_battle_s_boss()
    {
        using var game = TestGame.InEmptyBattle();
        var model = TrackBossModel(game, "BOSS_TRAIN");

        game.LandAtHome();
        game.RunFor(30);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(model.IsAlive, "the boss's model outlived its battle");
    }

    [Fact]
    public void No_enemy_material_is_held_once_the_battle_is_left()
    {
        using var game = InWaves(Group(1, count: 3), Group(2, count: 3));
        game.WinBattle();

        game.LandAtHome();

        Assert.All(DGlobals.GetGlobals().ListOfEnemyMaterials, address =>
            Assert.Equal(0, AssetStore.ReferenceCount(address))
        );
    }

    /// <summary>Sends the boss in apart, so that no reference of the test's own keeps it or its model.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference TrackBossModel(TestGame game, string boss) =>
        new(game.SendIn(boss, "BOSS").GetInChildren<MeshRenderer>()!.Mesh);

    /// <summary>Made apart, so that no reference of the test's own keeps them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Dictionary<string, WeakReference> Track(TestGame game) =>
        new()
        {
            [nameof(WorldManager)] = new(WorldManager.Instance),
            [nameof(BattleEffectsManager)] = new(BattleEffectsManager.Instance),
            [nameof(PlayerRangeCircleDetection)] = new(PlayerRangeCircleDetection.Instance),
            [nameof(EnemyUnit)] = new(game.Enemies[0]),
        };
}
