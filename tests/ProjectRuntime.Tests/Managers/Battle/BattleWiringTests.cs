using System.Reflection;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;

namespace ProjectRuntime.Tests.Managers.Battle;

public class BattleWiringTests
{
    private const byte CallOpcode = 0x28;

    private static readonly MethodBase[] s_singletonGetters =
    [
        .. new[] { typeof(SpawnManager), typeof(PlayerHudManager), typeof(PlayerUnit) }.Select(type =>
            type.GetProperty("Instance")!.GetMethod!
        ),
    ];

    [Fact]
    public void The_battle_manager_drives_the_spawner_hud_and_car_its_scene_hands_it()
    {
        var callers =
            from method in MethodsWithin(typeof(BattleManager))
            where CallsAnyOf(method, s_singletonGetters)
            select $"{method.DeclaringType!.Name}.{method.Name}";

        Assert.Empty(callers);
    }

    /// <summary>The type's own methods, and those of the state machines and closures that it compiles to.</summary>
    private static IEnumerable<MethodBase> MethodsWithin(Type type)
    {
        const BindingFlags Declared =
            BindingFlags.DeclaredOnly
            | BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic;
        return type.GetMethods(Declared)
            .Concat<MethodBase>(type.GetConstructors(Declared))
            .Concat(type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public).SelectMany(MethodsWithin));
    }

    /// <summary>
    /// Whether the method's code calls one of these. A call is its opcode and a four-byte token; a stray byte that
    /// looks like the opcode is followed by a token that names none of them.
    /// </summary>
    private static bool CallsAnyOf(MethodBase method, MethodBase[] callees)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at + 4 < code.Length; at++)
        {
            if (code[at] != CallOpcode)
                continue;
            var token = BitConverter.ToInt32(code, at + 1);
            if (callees.Any(callee => callee.MetadataToken == token && callee.Module == method.Module))
                return true;
        }
        return false;
    }
}
