using Velmora.Engine.Platform;

namespace Playtest.Screens;

/// <summary>
/// Writes a PNG of every shot: <c>NAME.LANGUAGE.png</c>, or <c>NAME.png</c> for one without text. It fails if any
/// shot logs an error or shows a broken text. A popup's frame showing around another's, damage numbers piled on one
/// another, red dots that a control partly hides, a control that takes a tap under a popup, a kind of label written two
/// ways, and a guide's hand or text box over the text of what it points at, are reported after the shots without
/// failing them, until the screens that show them are mended.
/// </summary>
internal static class ScreensVerb
{
    private static readonly (string Code, SystemLanguage Language)[] s_languages =
    [
        ("EN", SystemLanguage.English),
        ("ZH_HANS", SystemLanguage.ChineseSimplified),
        ("ZH_HANT", SystemLanguage.ChineseTraditional),
    ];

    public static int Run(string folder, Options options)
    {
        var shots = AllScreenshots().Where(shot => shot.Name.StartsWith(options.Text("only") ?? "")).ToList();
        var languages = s_languages.Where(each => each.Code == (options.Text("language") ?? each.Code)).ToList();
        if (shots.Count == 0 || languages.Count == 0)
            throw new UsageException("No shot has that name and language.");

        Directory.CreateDirectory(folder);
        using var display = new OffscreenDisplay(options.Number("width", 540), looksBest: true);
        var (failures, forms) = (0, new LabelForms());
        List<string> reported = [];
        foreach (var shot in shots)
        {
            foreach (var (code, language) in shot.HasText ? languages : languages[..1])
            {
                var path = Path.Combine(folder, shot.HasText ? $"{shot.Name}.{code}.png" : $"{shot.Name}.png");
                if (!TryTake(shot, language, display, path, () => Review(path, code, shot.Name)))
                    failures++;
            }
        }
        reported.AddRange(forms.Faults());
        reported.ForEach(fault => Console.Error.WriteLine($"reported: {fault}"));
        return failures == 0 ? 0 : 1;

        void Review(string path, string code, string name)
        {
            forms.Gather(code, name);
            IEnumerable<string> faults =
            [
                .. FrameAudit.Run(),
                .. LayoutAudit.RunOnFloating(),
                .. LayoutAudit.RunOnMarks("RedDot"),
                .. PopupTapAudit.Run(),
                .. GuideAudit.Run(),
            ];
            reported.AddRange(faults.Select(fault => $"{path}: {fault}"));
        }
    }

    private static IEnumerable<Screenshot> AllScreenshots() =>
        typeof(IScreenshotList)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IScreenshotList)))
            .SelectMany(type => ((IScreenshotList)Activator.CreateInstance(type)!).Screenshots);

    private static bool TryTake(
        Screenshot shot,
        SystemLanguage language,
        OffscreenDisplay display,
        string path,
        Action review
    )
    {
        try
        {
            using var game = new TestGame();
            SystemInfo.Current.Language = language;
            display.Attach();
            shot.Stage(game);

            // Once more, in case the shot restarted the game.
            display.Attach();
            game.Step();
            display.SavePng(path);
            Console.WriteLine(path);
            var faults = LayoutAudit.Run();
            if (language != SystemLanguage.English)
                faults.AddRange(LayoutAudit.RunOnChinese());
            review();
            faults.ForEach(fault => Console.Error.WriteLine($"{path}: {fault}"));
            return faults.Count == 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{path} failed: {failure}");
            return false;
        }
    }
}
