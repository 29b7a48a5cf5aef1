using Playtest;
using Playtest.Screens;
using Velmora.Desktop.Host;

const string Usage = """
    Usage: Playtest VERB
      screens DIR [--only PREFIX] [--language EN|ZH_HANS|ZH_HANT] [--width PIXELS]
    """;

try
{
    return args switch
    {
        ["screens", var folder, .. var options] => ScreensVerb.Run(folder, new Options(options)),
        _ => throw new UsageException(Usage),
    };
}
catch (Exception failure) when (failure is UsageException or HostException)
{
    Console.Error.WriteLine(failure.Message);
    return 2;
}
