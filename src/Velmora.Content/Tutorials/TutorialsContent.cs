/*
 * Reads the tutorial files into one typed list per occasion and joins those lists for callers that
 * want more than one. It also registers the overlay in which the tutorials are shown.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Tables;
using Velmora.Engine.Assets;

namespace Velmora.Content.Tutorials;

/// <summary>The tutorials of assets/tutorials. A folder says when its files are tried, which is in name order.</summary>
public static class TutorialsContent
{
    /// <summary>
    /// The four lists are filled together when the class is initialised, so one file that fails to
    /// read makes them all unavailable.
    /// </summary>
    public static IReadOnlyList<BattleScript> AtBattleStart { get; } = Read<BattleScript>("battle-start");
    public static IReadOnlyList<BattleScript> AtBattleEnd { get; } = Read<BattleScript>("battle-end");
    public static IReadOnlyList<HomeScript> OnLanding { get; } = Read<HomeScript>("home-landing");
    public static IReadOnlyList<HomeScript> InGarage { get; } = Read<HomeScript>("home-garage");

    public static IEnumerable<HomeScript> AtHome => [.. OnLanding, .. InGarage];
    public static IEnumerable<TutorialScript> All => [.. AtBattleStart, .. AtBattleEnd, .. AtHome];

    /// <summary>
    /// Passes the method itself, so nothing is built until the catalog calls it.
    /// </summary>
    public static void Register(AssetCatalog catalog) => catalog.Template(nameof(PnlTutorial), TutorialOverlay.Build);

    private static List<T> Read<T>(string occasion)
    {
        var folder = new DataFolder(GameContent.AssetFolder);
        return [.. folder.FilesIn($"tutorials/{occasion}").Select(folder.ReadRecord<T>)];
    }
}
