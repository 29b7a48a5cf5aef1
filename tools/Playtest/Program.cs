/*
 * Picks a verb by the first argument, gives it Options parsed from the arguments after it, and
 * returns the verb's result as the exit code. The names passed to Options here decide what a verb
 * accepts; the usage text only describes them, so the two have to be changed together.
 */
using Playtest;
using Playtest.Bench;
using Playtest.Campaign;
using Playtest.Crash;
using Playtest.Held;
using Playtest.Listen;
using Playtest.Monkey;
using Playtest.Screens;
using Playtest.Window;
using Velmora.Desktop.Host;

const string Usage = """
    Usage: Playtest VERB
      screens DIR [--only PREFIX] [--language EN|ZH_HANS|ZH_HANT] [--width PIXELS]
      campaign [--from F] [--worlds N] [--seed S] [--player bot|beginner] [--tries T]
      monkey [--minutes M] [--seed S]
      window [--kills N]
      listen DIR [--battle-seconds S]
      bench [--only startup|battles|drawing|save|simulation|final-wave|idle|large-screen|text]
            [--runs N: the idle part N times, giving the worst] [--game DLL: another build's Velmora.Desktop.dll]
      bench --scale N: only the heavy battle, simulated N times as full
      bench --simulate final-wave: only the last world's last wave, simulated
      crash [--only PREFIX,...]
      held [--only SCREEN] [--frames N] [--pictures DIR]
    """;

try
{
    // The folder is taken by position: "screens" alone falls through to the usage text, while
    // "screens --only battle" takes "--only" as the folder and is then turned away for the lone
    // "battle".
    return args switch
    {
        ["screens", var folder, .. var options] => ScreensVerb.Run(
            folder,
            new Options("screens", options, "only", "language", "width")
        ),
        ["campaign", .. var options] => CampaignVerb.Run(
            new Options("campaign", options, "from", "worlds", "seed", "player", "tries")
        ),
        ["monkey", .. var options] => MonkeyVerb.Run(new Options("monkey", options, "minutes", "seed")),
        ["window", .. var options] => WindowVerb.Run(new Options("window", options, "kills")),
        ["listen", var folder, .. var options] => ListenVerb.Run(
            folder,
            new Options("listen", options, "battle-seconds")
        ),
        ["bench", .. var options] => BenchVerb.Run(
            new Options("bench", options, "only", "runs", "game", "scale", "simulate")
        ),
        ["crash", .. var options] => CrashVerb.Run(new Options("crash", options, "only")),
        ["held", .. var options] => HeldVerb.Run(new Options("held", options, "only", "frames", "pictures")),
        _ => throw new UsageException(Usage),
    };
}
catch (Exception failure) when (failure is UsageException or HostException)
{
    // Only the message is printed, as a stack trace would not help with a mistyped command. Any
    // other exception passes through with its trace.
    Console.Error.WriteLine(failure.Message);
    // Tells a command that could not run from the 1 that a verb such as monkey returns for
    // failures.
    return 2;
}
