namespace Velmora.Desktop.Graphics;

/// <summary>
/// How this process draws its frames, settled once, when the window is made, from the name that the driver gives its
/// renderer. A graphics card draws every frame whole: nothing is read back from it, which would wait for all that it
/// has queued, and nothing is asked of a software rasteriser's threads. A software rasteriser, which fills every pixel
/// on the processor, keeps what costs it less at rest: the held UI picture, the cover read back from it, the hidden
/// rows, the slow layers, the confinement of its threads and its own settings for them.
/// </summary>
/// <param name="IsSoftware">Whether the processor does the drawing.</param>
/// <param name="Saves">Whether frames are drawn the software rasteriser's cheaper way, rather than straight and whole.</param>
public sealed record RenderPath(bool IsSoftware, bool Saves)
{
    /// <summary>Asks for the straight way on any renderer, for debugging and for comparing the two.</summary>
    public const string StraightFlag = "--straight-frames";

    /// <inheritdoc cref="StraightFlag"/>
    /// <remarks>Any value but empty, 0 or false asks for it.</remarks>
    public const string StraightVariable = "VELMORA_STRAIGHT_FRAMES";

    /// <summary>What the software rasterisers that a desktop may fall back on call themselves.</summary>
    private static readonly string[] s_softwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "swrast",
        "SwiftShader",
        "Software",
        "Basic Render",
    ];

    /// <summary>Smooths edges by multisampling, which is the better way, rather than by a blur, which the processor can afford.</summary>
    public bool Multisamples { get; init; } = !IsSoftware;

    /// <param name="renderer">The driver's name for its renderer.</param>
    /// <param name="straight">Whether the straight way was asked for.</param>
    public static RenderPath Choose(string renderer, bool straight)
    {
        var isSoftware = s_softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        return new RenderPath(isSoftware, Saves: isSoftware && !straight);
    }

    /// <summary>Whether the command line or the environment asks for the straight way.</summary>
    public static bool IsStraightAsked(IEnumerable<string> arguments, string? variable) =>
        arguments.Contains(StraightFlag)
        || variable is { Length: > 0 } value
            && value != "0"
            && !value.Equals("false", StringComparison.OrdinalIgnoreCase);

    /// <inheritdoc cref="IsStraightAsked(IEnumerable{string}, string?)"/>
    public static bool IsStraightAsked(IEnumerable<string> arguments) =>
        IsStraightAsked(arguments, Environment.GetEnvironmentVariable(StraightVariable));
}
