using Velmora.Content.Maps.Kit;

namespace Velmora.Content.Maps.Landscapes;

/// <summary>The ground and the props of one map theme.</summary>
internal abstract class Landscape
{
    /// <summary>By day, at dusk, in a storm and at night.</summary>
    public abstract IReadOnlyList<Look> Looks { get; }

    /// <summary>The colour of what tyres throw up.</summary>
    public abstract Color Dust { get; }

    public abstract void Build(Stage stage);
}
