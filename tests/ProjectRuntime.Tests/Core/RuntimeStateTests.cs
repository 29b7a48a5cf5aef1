using System.Reflection;
using System.Runtime.CompilerServices;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.Tests.Core;

public sealed class RuntimeStateTests
{
    private static readonly Assembly[] s_gameAssemblies =
    [
        typeof(GameManager).Assembly,
        typeof(ZunRuntime.Application.Manager.Panel.BasePanelManager).Assembly,
        typeof(quenmoor.QMSdk).Assembly,
        typeof(TzDebugger.D).Assembly,
    ];

    [Fact]
    public void The_game_keeps_no_state_of_its_own_in_static_fields()
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        var writable =
            from assembly in s_gameAssemblies
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(Statics)
            where !field.IsLiteral && !field.IsInitOnly
            select $"{type.FullName}.{field.Name}";

        Assert.Empty(writable);
    }

    [Fact]
    public void A_new_runtime_is_a_new_game()
    {
        using var game = TestGame.AtHome();
        BattleManager.MissionIdToLoad = "WORLD_3";
        var manager = GameManager.Instance;

        game.Restart();

        Assert.Equal("", BattleManager.MissionIdToLoad);
        Assert.NotSame(manager, GameManager.Instance);
    }
}
