/*
 * Reads the string literals out of the built assemblies that lie beside the tests, without running
 * their code. The result is kept in a list that is filled once.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace ProjectRuntime.Tests.Content.Check;

/// <summary>The string literals compiled into the game, among them the text keys and addresses that it asks for.</summary>
internal static class CodeLiterals
{
    private static readonly string[] s_assemblies = ["ZunRuntime", "ProjectRuntime", "Velmora.Content"];

    /// <summary>
    /// Must stay below s_assemblies, since static initializers run from top to bottom. Spreading
    /// into a list drains Read at once, so its files are closed again.
    /// </summary>
    public static List<(string Assembly, string Text)> All { get; } = [.. s_assemblies.SelectMany(Read)];

    private static IEnumerable<(string, string)> Read(string assembly)
    {
        using var file = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, assembly + ".dll")));
        var metadata = file.GetMetadataReader();
        // The nil handle stands before the first string, and the walk ends when it comes back.
        for (
            var handle = metadata.GetNextHandle(default(UserStringHandle));
            !handle.IsNil;
            handle = metadata.GetNextHandle(handle)
        )
            yield return (assembly, metadata.GetUserString(handle));
    }
}
