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
      campaign [--worlds N] [--seed S] [--player bot|beginner] [--tries T]
      monkey [--minutes M] [--seed S]
      window [--kills N]
      listen DIR [--battle-seconds S]
      bench [--only startup|battles|drawing|save|simulation|idle] [--scale N: only the heavy battle, N times as full]
            [--runs N: the idle part N times, giving the worst]
      crash [--only PREFIX,...]
      held [--only SCREEN] [--frames N] [--pictures DIR]
    """;

try
{
    return args switch
    {
        ["screens", var folder, .. var options] => ScreensVerb.Run(folder, new Options(options)),
        ["campaign", .. var options] => CampaignVerb.Run(new Options(options)),
        ["monkey", .. var options] => MonkeyVerb.Run(new Options(options)),
        ["window", .. var options] => WindowVerb.Run(new Options(options)),
        ["listen", var folder, .. var options] => ListenVerb.Run(folder, new Options(options)),
        ["bench", .. var options] => BenchVerb.Run(new Options(options)),
        ["crash", .. var options] => CrashVerb.Run(new Options(options)),
        ["held", .. var options] => HeldVerb.Run(new Options(options)),
        _ => throw new UsageException(Usage),
    };
}
catch (Exception failure) when (failure is UsageException or HostException)
{
    Console.Error.WriteLine(failure.Message);
    return 2;
}
