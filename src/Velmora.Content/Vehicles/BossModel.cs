using Velmora.Engine.Rendering;

namespace Velmora.Content.Vehicles;

/// <summary>A hull, and the three parts on it that can be shot off.</summary>
/// <param name="Core">The weak point: a boiler, tank or reactor that is plainly worth shooting.</param>
public sealed record BossModel(VehicleModel Hull, BossPart FrontGun, BossPart RearGun, BossPart Core)
{
    /// <summary>A train's carriages, front to back. Parts may stand on them.</summary>
    public Carriage[] Carriages { get; init; } = [];
    public Vines? Vines { get; init; }
}

/// <param name="At">Where the part's origin sits, in the hull's space.</param>
public sealed record BossPart(VehicleModel Model, Vector3 At);

/// <param name="Behind">Metres from the hull's origin back to the carriage's.</param>
public sealed record Carriage(VehicleModel Model, float Behind);

/// <summary>Growth that recedes, tip first, as the boss is hurt.</summary>
/// <param name="Piece">One stretch of vine, centred on its origin and running along Z.</param>
/// <param name="Paths">In the hull's space, each from root to tip.</param>
public sealed record Vines(Mesh Piece, float PieceLength, Spline[] Paths);
