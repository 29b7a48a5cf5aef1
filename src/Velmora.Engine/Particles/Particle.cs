namespace Velmora.Engine.Particles;

/// <summary>A live particle. Its public members describe it in world space, ready to be drawn.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Its diameter in metres.</summary>
    public float Size;
    public Color Color;

    /// <summary>In degrees.</summary>
    public float Rotation;

    // In the space that the emitter simulates in.
    internal Vector3 Place;
    internal Vector3 Motion;

    internal float Age;
    internal float Lifetime;
    internal float StartSize;
    internal Color StartColor;
    internal float Spin;
}

/// <summary>Several particles at once, that many seconds into each play.</summary>
public readonly record struct Burst(int Count, float Time = 0);
