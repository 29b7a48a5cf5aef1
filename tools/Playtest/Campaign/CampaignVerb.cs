/*
 * Plays the campaign with a bot and reports how far it got. Run turns the options into a range of
 * worlds, a player's reflexes and a limit of tries, then sets up one game, brought forward by
 * ArrivingProfile when the range starts later than world 1. Play fights battle after battle on
 * that game and adds each report to a list that Run shares with it, so the summary can count
 * battles even after a failure.
 */
using ProjectRuntime.Data;
using Velmora.Testing.Bots;

namespace Playtest.Campaign;

/// <summary>Lets the bot play from a new profile, or from one that has just reached a later world, until it has cleared the worlds, is stuck on one, or meets a stall.</summary>
internal static class CampaignVerb
{
    /// <summary>A world that has not been won after so many tries is out of reach.</summary>
    private const int MostTries = 8;

    public static int Run(Options options)
    {
        var worldCount = TestGame.Shipped<DWorld>().Data.Count;
        var first = options.Number("from", 1);
        if (first < 1 || first > worldCount)
            throw new UsageException($"--from takes a number from 1 to {worldCount}.");
        // The default runs to the last world: with 10 worlds and a start at 4, it is 10 - 4 + 1 =
        // 7, which is also the most that the check below lets through.
        var worlds = options.Number("worlds", worldCount - first + 1);
        if (worlds < 1 || first + worlds - 1 > worldCount)
            throw new UsageException($"--worlds takes a number from 1 to {worldCount - first + 1}.");

        var (reflexes, defaultTries) = options.Text("player") switch
        {
            null or "bot" => (new Reflexes(), MostTries),
            // A newcomer who loses the first worlds leaves the game.
            "beginner" => (Reflexes.Beginner, 1),
            var other => throw new UsageException($"--player takes bot or beginner, not \"{other}\"."),
        };
        var mostTries = options.Number("tries", defaultTries);
        if (mostTries < 1)
            throw new UsageException("--tries takes a number of 1 or more.");

        using var game = new TestGame(options.Number("seed", 1)) { FrameLength = 1f / reflexes.FramesEachSecond };
        List<BattleReport> battles = [];
        try
        {
            if (first > 1)
                ArrivingProfile.Load(game, first);
            Play(new CampaignBot(game, reflexes), first, worlds, mostTries, battles);
        }
        catch (Exception failure)
        {
            // A failure ends the play but not the report: it is logged, and the battles already in
            // the list are still counted below.
            Log.Exception(failure);
        }

        var errors = game.TakeErrors();
        foreach (var error in errors.Select(entry => entry.ToString()).Distinct())
            Console.Error.WriteLine(error);
        // Play moves on after a win, so a world is won at most once and wins equal worlds cleared.
        var cleared = battles.Count(battle => battle.IsWon);
        Console.WriteLine($"campaign: {cleared}/{worlds} worlds, {battles.Count} battles, {errors.Count} errors");
        return cleared == worlds && errors.Count == 0 ? 0 : 1;
    }

    private static void Play(CampaignBot bot, int first, int worlds, int mostTries, List<BattleReport> battles)
    {
        // A win moves to the next world at try 1, and a loss raises the try. From world 3 with 2
        // worlds, it ends on reaching 5, or once the tries at one world run out.
        for (var (world, attempt) = (first, 1); world < first + worlds && attempt <= mostTries; )
        {
            var battle = bot.PlayNextBattle();
            if (battle.World != world)
                throw new InvalidOperationException($"World {world} was due, but Start led to world {battle.World}.");

            battles.Add(battle);
            // The days spent on the way to the first world are added on a copy, so the listed
            // report keeps the bot's own day.
            Console.WriteLine(Describe(battle with { Day = battle.Day + ArrivingProfile.Days(first) }, attempt));
            (world, attempt) = battle.IsWon ? (world + 1, 1) : (world, attempt + 1);
        }
    }

    private static string Describe(BattleReport battle, int attempt)
    {
        var outcome = battle.IsWon
            ? $"won, health down to {battle.LowestHealth * 100:0}%"
            : $"lost in wave {battle.Wave}";
        return $"day {battle.Day, 2}  world {battle.World, 2}  try {attempt}  {battle.Minutes:0.0} min  "
            + $"{battle.Talents, 2} talents ({battle.TalentPointsLeft} points left)  gear level {battle.GearLevel, 2}  "
            + $"gold {battle.GoldLeft} of {battle.GoldToNextLevel} for the next  {outcome}, paid {battle.GoldPaid} gold  "
            + $"enemies met on screen at {battle.CrowdedLooks} of {battle.Looks} looks, "
            + $"{battle.ArrivingCrowdedLooks} of them with one on its way in";
    }
}
