using System.Reflection;
using ProjectRuntime.Core;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Core.Solvane.Facing;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Cars;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.Tests.Core;

/// <summary>
/// The game's lower layers call nothing above them: the data tables and their records no manager and no feature, and
/// the shared core no feature, so that either can be read and tested without the battle or the home. The calls below
/// are the exceptions, each made by a type that belongs where it is for the reason given.
/// </summary>
public sealed class LayerTests
{
    private static readonly Assembly s_game = typeof(GameManager).Assembly;

    private static readonly Dictionary<Type, (Type[] Calls, string Why)> s_exceptions = new()
    {
        [typeof(ResourceStruct)] = (
            [typeof(UserSaveDataManager), typeof(UserChampion), typeof(UserEnergy), typeof(UserItem), typeof(UserGear)],
            "the record of every reward and cost grants, tests and takes itself in the player's profile"
        ),
        [typeof(BossParts)] = (
            [typeof(EnemyUnit)],
            "the record that ties a multi-part enemy's units together is kept with the enemy table's records"
        ),
        [typeof(OnEnableShakeCamera)] = (
            [typeof(BattleManager)],
            "beside the enable-time helpers that play a sound or a pulse, it asks the running battle to shake"
        ),
        [typeof(CommonUtil)] = (
            [typeof(BattleUnitEffectInfo), typeof(BattleUnit)],
            "the shared utility makes an effect row's record and sizes a stat text on a unit"
        ),
        [typeof(SmoothLookAtWithEase)] = (
            [typeof(PlayerUnit)],
            "a facing helper that turns to the player's car where there is one"
        ),
        [typeof(CarStabilizer)] = (
            [typeof(PnlFooterMenu), typeof(PnlFooterMenu.LandingTab)],
            "the garage car's scene behaviour follows the footer's tab"
        ),
        [typeof(WheelRotatingController)] = (
            [typeof(PnlEquip), typeof(SimpleCar)],
            "it spins the wheels of the car that the garage shows"
        ),
    };

    /// <param name="layer">Its namespace within the game's.</param>
    /// <param name="above">The namespaces that it may not call, within the game's.</param>
    [Theory]
    [InlineData("Data", "Managers FeatureBased Tutorial")]
    [InlineData("Core", "FeatureBased Managers.Battle Tutorial")]
    public void A_layer_calls_nothing_above_it_but_its_exceptions(string layer, string above)
    {
        var calls = CallsUpward(InGame(layer), [.. above.Split(' ').Select(InGame)]).ToList();

        var leaks = calls.Where(call => !IsExcepted(call.Caller, call.Called)).Select(Describe).Distinct();
        Assert.True(!leaks.Any(), string.Join('\n', leaks));
        var stale = s_exceptions
            .Where(exception => IsIn(exception.Key.Namespace, InGame(layer)))
            .SelectMany(exception => exception.Value.Calls.Select(called => (exception.Key, called)))
            .Except(calls);
        Assert.True(!stale.Any(), $"No longer called, so no longer exceptions: {string.Join(", ", stale)}");
    }

    private static IEnumerable<(Type Caller, Type Called)> CallsUpward(string layer, string[] above) =>
        from type in s_game.GetTypes()
        where IsIn(type.Namespace, layer)
        from reference in CodeReferences.Of(type)
        where above.Any(name => IsIn(reference.Named.Namespace, name))
        select (Outermost(type), reference.Named);

    private static bool IsExcepted(Type caller, Type called) =>
        s_exceptions.TryGetValue(caller, out var exception) && exception.Calls.Contains(called);

    private static string Describe((Type Caller, Type Called) call) =>
        $"{call.Caller.FullName} -> {call.Called.FullName}";

    /// <summary>The type that a lambda's, an iterator's or a nested type's code was written in.</summary>
    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    private static string InGame(string name) => $"{nameof(ProjectRuntime)}.{name}";

    private static bool IsIn(string? name, string space) => name == space || name?.StartsWith(space + ".") == true;
}
