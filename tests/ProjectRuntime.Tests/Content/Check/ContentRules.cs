using System.Linq.Expressions;
using Velmora.Content.Tables;
using Velmora.Engine.Assets;

namespace ProjectRuntime.Tests.Content.Check;

/// <summary>
/// The base of the content check. A feature adds a subclass under Rules, with a test for each rule. A rule gathers
/// all its faults, each with its file and row, and fails with the list when it ends.
/// </summary>
public abstract class ContentRules : IDisposable
{
    private const int MostFaultsShown = 60;

    private readonly List<string> _faults = [];

    protected TestGame Game { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
        var faults = _faults.Distinct().ToList();
        Assert.True(
            faults.Count == 0,
            $"{faults.Count} faults in the content:\n{string.Join('\n', faults.Take(MostFaultsShown))}"
        );
    }

    /// <summary>Reports a row of a table, a text or the globals by its file and line; anything else by its name.</summary>
    protected void Fault(object culprit, string problem) =>
        _faults.Add(
            GameData.Shipped.OriginOf(culprit) is { } origin
                ? $"assets/{origin.File}:{origin.Line}: {problem}"
                : $"{culprit}: {problem}"
        );

    protected void Require(bool holds, object culprit, string problem)
    {
        if (!holds)
            Fault(culprit, problem);
    }

    protected void RequireOfEach<TRow>(IEnumerable<TRow> rows, Func<TRow, bool> holds, string problem)
        where TRow : notnull
    {
        foreach (var row in rows)
            Require(holds(row), row, problem);
    }

    /// <summary>Follows a link from each of some fields of every row. A field is a text or a list of texts.</summary>
    protected void Follow<TRow>(IEnumerable<TRow> rows, Link link, params Expression<Func<TRow, object>>[] fields)
        where TRow : notnull
    {
        foreach (var field in fields)
        {
            var read = field.Compile();
            var name = field.Body.ToString()[(field.Parameters[0].Name!.Length + 1)..].Split('.')[0];
            foreach (var row in rows)
            {
                foreach (var value in read(row) as IEnumerable<string> ?? [(string)read(row)])
                    Follow(row, link, name, value);
            }
        }
    }

    protected void Follow(object culprit, Link link, string field, string value)
    {
        if (link.FaultOf(value) is { } fault)
            Fault(culprit, $"{field} \"{value}\" {fault}");
    }

    /// <summary>Ids that the code names, and that the content must therefore hold.</summary>
    protected void RequireNamed(Link link, params string[] ids)
    {
        foreach (var id in ids)
            Follow("The code", link, "names", id);
    }

    protected void RequireUnique<TRow, TKey>(IEnumerable<TRow> rows, Func<TRow, TKey> keyOf)
        where TRow : notnull
    {
        foreach (var twins in rows.GroupBy(keyOf))
        {
            foreach (var later in twins.Skip(1))
                Fault(later, $"{twins.Key} is already defined at {GameData.Shipped.OriginOf(twins.First())}");
        }
    }

    /// <summary>The rows are numbered in order and without gaps.</summary>
    protected void RequireSequence<TRow>(IEnumerable<TRow> rows, Func<TRow, int> numberOf, int first = 1, int step = 1)
        where TRow : notnull
    {
        foreach (var (i, row) in rows.Index())
            Require(
                numberOf(row) == first + i * step,
                row,
                $"number {first + i * step} must come here, not {numberOf(row)}"
            );
    }

    /// <summary>A template, or null if it is missing: that fault is for the rule that follows its address.</summary>
    protected static SceneObject? FindTemplate(string address) =>
        AssetStore.Exists(address) ? AssetStore.Peek<SceneObject>(address) : null;

    /// <summary>The roots of every template and scene, built dormant. A builder that throws is a fault.</summary>
    protected List<(string Address, SceneObject Root)> BuildEverything()
    {
        var roots = new List<(string, SceneObject)>();
        foreach (var address in Game.Catalog.TemplateAddresses)
            Build(address, () => [AssetStore.Peek<SceneObject>(address)]);

        // The game was made in a constructor, so it takes a step to put this thread back on its frame loop.
        Game.Step();
        foreach (var address in Game.Catalog.SceneAddresses)
            Build(address, () => Game.Await(SceneLoader.PrepareAsync(address)).DormantRoots);
        return roots;

        void Build(string address, Func<IReadOnlyList<SceneObject>> build)
        {
            try
            {
                roots.AddRange(build().Select(root => (address, root)));
            }
            catch (Exception error)
            {
                Fault(address, $"cannot be built: {error.Message}");
            }
        }
    }
}
