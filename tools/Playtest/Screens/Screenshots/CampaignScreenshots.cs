using ProjectRuntime.Data;
using Velmora.Testing.Bots;

namespace Playtest.Screens.Screenshots;

/// <summary>The thick of the later worlds' fights, played by the bot with a car that is fit for them.</summary>
internal sealed class CampaignScreenshots : IScreenshotList
{
    private const int TalentsPerWorld = 4;

    public IEnumerable<Screenshot> Screenshots =>
        from world in new[] { 6, 8, 12, 15, 16, 19 }
        from wave in new[] { 9, 10 }
        select new Screenshot($"campaign-world-{world}-wave-{wave}", game => Fight(game, world, wave), HasText: false);

    private static void Fight(TestGame game, int world, int wave)
    {
        game.LoadVeteran(world - 1);
        foreach (var talent in DTalentNode.GetAllData().Data.Take((world - 2) * TalentsPerWorld))
            game.Profile.UnlockUserTalent(talent.Id);
        game.StartBattle($"WORLD_{world}");
        game.SkipToWave(wave);

        // The wrecks of the skipped waves have left a stack of power-ups.
        game.Player.InitPlayerWeapon(game.Player.ChampionData.DefaultWeaponId);

        var bot = new BattleBot(game);
        for (var end = Clock.Time + (game.Battle.CurrentWaveHasBoss() ? 15 : 8); Clock.Time < end; )
            bot.Step();
    }
}
