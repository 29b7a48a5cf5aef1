namespace Velmora.Desktop.Graphics;

/// <summary>What a software rasteriser is spared at rest and in play; each can be left out on its own.</summary>
[Flags]
public enum Savings
{
    None = 0,

    /// <summary>The screen's canvases held in a picture between frames, and drawn again only where a graphic changed.</summary>
    RetainedUi = 1 << 0,

    /// <summary>
    /// The held picture read back to learn where it hides the scene, which is then not shaded there, and where graphics
    /// that stand still hide what changes under them.
    /// </summary>
    Occlusion = 1 << 1,

    /// <summary>Slow layers at the back of a screen drawn into a picture of their own at their own rate.</summary>
    SlowLayers = 1 << 2,

    /// <summary>The slow layers' picture neither drawn nor laid in the rows that opaque bands in front cross from edge to edge.</summary>
    HiddenRows = 1 << 3,

    /// <summary>The solids handed to the rasteriser's threads every so many triangles, while the rest are still sent.</summary>
    EarlyFlushes = 1 << 4,

    /// <summary>The rasteriser's threads kept to one processor while a screen is at rest.</summary>
    Confinement = 1 << 5,

    /// <summary>The drawing commands taken on a thread of the driver's own.</summary>
    DriverThread = 1 << 6,

    /// <summary>The rasteriser's threads limited to two thirds of the processors.</summary>
    RasteriserThreads = 1 << 7,

    /// <summary>
    /// Each frame's scene filled in by the rasteriser's threads while the next is stepped, and shown a frame later. A
    /// graphics card presents the frame that it has just drawn.
    /// </summary>
    Pipelining = 1 << 8,

    All = (1 << 9) - 1,
}

/// <summary>
/// How this process draws its frames, settled once, when the window is made, from the name that the driver gives its
/// renderer. A graphics card draws every frame whole: nothing is read back from it, which would wait for all that it
/// has queued, and nothing is asked of a software rasteriser's threads. A software rasteriser, which fills every pixel
/// on the processor, keeps the <see cref="Savings"/>, but for those that the setting leaves out.
/// </summary>
/// <param name="IsSoftware">Whether the processor does the drawing.</param>
/// <param name="Savings">What frames are spared; none where they are drawn straight.</param>
/// <seealso cref="FrameSavings"/>
public sealed record RenderPath(bool IsSoftware, Savings Savings)
{
    /// <summary>The savings that only work on top of another, which are left out with it.</summary>
    private static readonly (Savings Saving, Savings Needs)[] s_prerequisites =
    [
        (Savings.Occlusion, Savings.RetainedUi),
        (Savings.HiddenRows, Savings.SlowLayers),
    ];

    private readonly Savings _savings = WithPrerequisites(Savings);

    /// <summary>What frames are spared; a saving whose prerequisite is left out is left out too.</summary>
    public Savings Savings
    {
        get => _savings;
        init => _savings = WithPrerequisites(value);
    }

    /// <summary>
    /// Leaves out every saving on any renderer, for debugging and for comparing the two ways, or with
    /// <c>=NAME,NAME</c> only the savings named, in lower case with dashes: <c>--straight-frames=occlusion,confinement</c>.
    /// </summary>
    public const string StraightFlag = "--straight-frames";

    /// <summary>Like <see cref="StraightFlag"/>: 1 for all the savings, or the names of those to leave out.</summary>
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
    /// <param name="leftOut">The savings that the setting leaves out.</param>
    public static RenderPath Choose(string renderer, Savings leftOut)
    {
        var isSoftware = s_softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        return new RenderPath(isSoftware, isSoftware ? Savings.All & ~leftOut : Savings.None);
    }

    /// <summary>The savings that the command line and the environment leave out.</summary>
    /// <exception cref="ArgumentException">A name that is no saving's.</exception>
    public static Savings LeftOut(IEnumerable<string> arguments, string? variable)
    {
        var leftOut = Named(variable);
        foreach (var argument in arguments)
        {
            if (argument == StraightFlag)
                leftOut = Savings.All;
            else if (argument.StartsWith(StraightFlag + "=", StringComparison.Ordinal))
                leftOut |= Named(argument[(StraightFlag.Length + 1)..]);
        }
        return leftOut;
    }

    /// <inheritdoc cref="LeftOut(IEnumerable{string}, string?)"/>
    public static Savings LeftOut(IEnumerable<string> arguments) =>
        LeftOut(arguments, Environment.GetEnvironmentVariable(StraightVariable));

    private static Savings WithPrerequisites(Savings savings)
    {
        foreach (var (saving, needs) in s_prerequisites)
        {
            if ((savings & needs) != needs)
                savings &= ~saving;
        }
        return savings;
    }

    /// <summary>The lower-case, dashed name of a saving, as the setting gives it.</summary>
    public static string NameOf(Savings saving) =>
        string.Concat(
                saving.ToString().Select((letter, i) => char.IsUpper(letter) && i > 0 ? $"-{letter}" : $"{letter}")
            )
            .ToLowerInvariant();

    /// <summary>None for nothing, 0 or false; all for 1, true, yes or all; otherwise the savings named.</summary>
    private static Savings Named(string? setting) =>
        setting?.Trim().ToLowerInvariant() switch
        {
            null or "" or "0" or "false" => Savings.None,
            "1" or "true" or "yes" or "all" => Savings.All,
            var names => names
                .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Aggregate(Savings.None, (leftOut, name) => leftOut | Single(name)),
        };

    private static Savings Single(string name) =>
        Each().FirstOrDefault(saving => NameOf(saving) == name) is var saving and not Savings.None
            ? saving
            : throw new ArgumentException(
                $"\"{name}\" names no saving of the frames, which are {string.Join(", ", Each().Select(NameOf))}."
            );

    private static IEnumerable<Savings> Each() =>
        Enum.GetValues<Savings>().Where(saving => saving is not (Savings.None or Savings.All));
}
