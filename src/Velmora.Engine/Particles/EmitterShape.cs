namespace Velmora.Engine.Particles;

/// <summary>Where in an emitter's own space particles are born, and which way they set off.</summary>
public readonly record struct EmitterShape
{
    private Kind Form { get; init; }
    private float Spread { get; init; }
    private Vector3 BoxSize { get; init; }

    public float Radius { get; init; }
    public Vector3 Position { get; init; }

    /// <summary>Euler angles of the shape.</summary>
    public Vector3 Angles { get; init; }

    /// <summary>From anywhere inside, outward.</summary>
    public static EmitterShape Sphere(float radius = 0) => new() { Radius = radius };

    /// <summary>The upper half of a sphere.</summary>
    public static EmitterShape Dome(float radius = 0) => new() { Form = Kind.Dome, Radius = radius };

    /// <summary>From a disc, along +Z and up to that many degrees off it.</summary>
    public static EmitterShape Cone(float angle, float radius = 0) =>
        new()
        {
            Form = Kind.Cone,
            Spread = angle,
            Radius = radius,
        };

    /// <summary>From the rim of a level circle, outward.</summary>
    public static EmitterShape Ring(float radius) => new() { Form = Kind.Ring, Radius = radius };

    /// <summary>From a line that runs one radius each way along Z, in any direction.</summary>
    public static EmitterShape Line(float radius) => new() { Form = Kind.Line, Radius = radius };

    /// <summary>From anywhere inside, along +Z.</summary>
    public static EmitterShape Box(Vector3 size) => new() { Form = Kind.Box, BoxSize = size };

    /// <summary>Turns the shape so that its +Z points that way.</summary>
    public EmitterShape Toward(Vector3 direction) =>
        this with
        {
            Angles = Quaternion.LookRotation(direction).EulerAngles,
        };

    internal (Vector3 Place, Vector3 Direction) Pick(Random random)
    {
        var (place, direction) = PickUpright(new(random.NextSingle(), random.NextSingle(), random.NextSingle()));
        var turn = Angles == Vector3.Zero ? Quaternion.Identity : Quaternion.Euler(Angles);
        return (Position + turn * place, turn * direction);
    }

    private static Vector3 Around(float turns, float z)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - z * z), z);
    }

    private (Vector3 Place, Vector3 Direction) PickUpright(Vector3 dice)
    {
        var direction = Form switch
        {
            Kind.Cone => Around(dice.X, float.Lerp(1, MathF.Cos(Spread * Scalar.DegToRad), dice.Y)),
            Kind.Ring => Around(dice.X, 0).XY.OnGround,
            Kind.Box => Vector3.Forward,
            _ => Around(dice.X, 2 * dice.Y - 1),
        };
        if (Form == Kind.Dome)
            direction.Y = MathF.Abs(direction.Y);

        var place = Form switch
        {
            Kind.Cone => Around(dice.X, 0) * Radius * MathF.Sqrt(dice.Z),
            Kind.Ring => direction * Radius,
            Kind.Line => Vector3.Forward * Radius * (2 * dice.Z - 1),
            Kind.Box => (dice - new Vector3(0.5f)) * BoxSize,
            _ => direction * Radius * MathF.Cbrt(dice.Z),
        };
        return (place, direction);
    }

    private enum Kind
    {
        Sphere,
        Dome,
        Cone,
        Ring,
        Line,
        Box,
    }
}
