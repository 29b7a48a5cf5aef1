using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using Xunit.Abstractions;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class ScreenSpacingTests(ITestOutputHelper output)
{
    /// <summary>Seconds between looks at the screen.</summary>
    private const float LookSeconds = 0.2f;

    /// <summary>Seconds between wrecks, so that enemies keep pulling in to fill the gaps while the rest hold.</summary>
    private const float WreckSeconds = 3;

    /// <summary>Looks at the screen for each at which one on its way in may cover another.</summary>
    private const int LooksForEachArrivingCrowd = 20;

    /// <summary>
    /// A wave left to crowd in against a car that cannot be hurt and does not fire, but for a wreck now and then near
    /// the middle: enemies pull in, fill their zones to their counts and change places. None that has pulled in may
    /// cover another on screen so that it cannot be read, and one on its way in does so at no more than one look in
    /// <see cref="LooksForEachArrivingCrowd"/>: the row closes up for it and those that come in together drive in one
    /// after another, but a faster one may still gain on the one ahead for a moment.
    /// </summary>
    [Theory]
    [MemberData(nameof(Worlds))]
    public void The_fullest_wave_never_hides_an_enemy_on_screen(int world)
    {
        var worldId = $"WORLD_{world}";
        using var game = TestGame.InBattle(worldId);
        var wave = FullestWave(worldId);
        game.SkipToWave(wave);
        var crowding = new ScreenCrowding();
        for (var elapsed = 0f; elapsed < 45; elapsed += LookSeconds)
        {
            game.Player.InvulTimer = float.MaxValue;
            game.RunFor(LookSeconds);
            crowding.Look();
            if (elapsed % WreckSeconds < LookSeconds && NearestTheMiddle(game) is { } victim)
                TestGame.Wreck(victim);
        }

        output.WriteLine(
            $"{worldId} wave {wave}: {crowding.Looks} looks, a zone full at {crowding.FullLooks}, "
                + $"enemies met at {crowding.MeetingLooks}, unreadably at {crowding.CrowdedLooks}, "
                + $"{crowding.ArrivingCrowdedLooks} of them with one on its way in"
        );
        Assert.True(crowding.Looks > 50, $"only {crowding.Looks} looks had two enemies on screen");
        Assert.True(crowding.FullLooks >= crowding.Looks / 4, $"a zone was full at only {crowding.FullLooks} looks");
        var crowds =
            $"crowded at {crowding.CrowdedLooks} of {crowding.Looks} looks, met at {crowding.MeetingLooks}:\n"
            + string.Join("\n", crowding.Crowds);
        Assert.True(crowding.SettledCrowdedLooks == 0, crowds);
        Assert.True(crowding.ArrivingCrowdedLooks <= crowding.Looks / LooksForEachArrivingCrowd, crowds);
    }

    public static TheoryData<int> Worlds => [.. Enumerable.Range(1, 20)];

    /// <summary>The wave that sends the most vehicles, the last of those that send as many.</summary>
    private static int FullestWave(string worldId) =>
        DWaveSpawn.GetDataByWorld(worldId).MaxBy(wave => (wave.Value.Sum(Vehicles), wave.Key)).Key;

    private static int Vehicles(WaveSpawnData group) =>
        group.EnemySpawnStructs.Sum(spawn => spawn.QuantityToSpawn) * int.Max(group.NumberOfCycles, 1);

    private static EnemyUnit? NearestTheMiddle(TestGame game) =>
        game
            .Enemies.Where(enemy => enemy.IsAIStateActive() && !enemy.IsBodyPart && !enemy.IsUnitType(UnitType.BOSS))
            .MinBy(enemy => MathF.Abs(enemy.Transform.Position.X));
}
