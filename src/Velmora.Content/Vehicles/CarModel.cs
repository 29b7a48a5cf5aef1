using Velmora.Engine.Rendering;

namespace Velmora.Content.Vehicles;

/// <summary>A champion's car, about 4.5 m long. Its wheels are listed front first.</summary>
/// <param name="GunMount">The pivot of whichever gun is active.</param>
public sealed record CarModel(VehicleModel Vehicle, Vector3 GunMount);

/// <summary>One of the player's guns, which fit every car. Its pivot is its origin, and it points along +Z.</summary>
public sealed record GunModel(Mesh Mesh)
{
    /// <summary>Where every gun's barrel ends, and its shots start.</summary>
    public static readonly Vector3 Muzzle = new(0, 0.3f, 1.7f);

    /// <summary>Barrels that spin.</summary>
    public Rotor? Rotor { get; init; }
}
