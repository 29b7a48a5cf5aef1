using Velmora.Engine.Rendering;

namespace Velmora.Content.Vehicles;

/// <summary>
/// The meshes of one vehicle, and where they go. It faces +Z, centred on the origin, with its tyres on y = 0; a flyer
/// is centred on the origin, and a boss's part stands on it. In battle the camera sees its +X side, from above.
/// </summary>
/// <param name="Body">All that does not move by itself. It rides on the suspension.</param>
public sealed record VehicleModel(Mesh Body)
{
    public Wheel[] Wheels { get; init; } = [];
    public Rotor[] Rotors { get; init; } = [];

    /// <summary>An enemy's gun, which turns to follow the player.</summary>
    public Turret? Turret { get; init; }

    /// <summary>The mouths of the exhausts.</summary>
    public Vector3[] Exhausts { get; init; } = [];

    /// <summary>What shots hit; by default the body's bounds. On a boss these must leave its parts in the open.</summary>
    public Bounds[] HitBoxes
    {
        get => field ?? [Body.Bounds];
        init;
    }
}

/// <param name="Mesh">Centred on its own origin, with its axle along X.</param>
public sealed record Wheel(Mesh Mesh, Vector3 Center, float Radius);

/// <summary>A propeller, fan, saw or dish that spins for ever about a local axis.</summary>
/// <param name="Mesh">Centred on its own origin.</param>
public sealed record Rotor(Mesh Mesh, Vector3 Center, Vector3 Axis, float TurnsPerSecond = 3);

/// <param name="Mesh">Its pivot is its own origin, and it points along +Z.</param>
/// <param name="Muzzle">Relative to the pivot.</param>
public sealed record Turret(Mesh Mesh, Vector3 Pivot, Vector3 Muzzle);
