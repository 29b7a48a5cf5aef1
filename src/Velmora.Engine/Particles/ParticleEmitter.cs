namespace Velmora.Engine.Particles;

/// <summary>
/// Emits and moves particles; a renderer on the same object gives them their look. It starts afresh whenever its
/// object is activated. Sizes, speeds and the shape grow with the object's scale. Playing, pausing, stopping and
/// clearing reach the emitters below it too.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private State _state;

    /// <summary>Seconds of emission in one play.</summary>
    public float Duration { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had been running for one lifetime, as weather should.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles move with the object instead of staying behind in the world.</summary>
    public bool IsLocal { get; set; }
    public int MaxParticles { get; set; } = 200;

    public bool IsEmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles for each metre that the object moves.</summary>
    public float RateOverDistance { get; set; }
    public Burst[] Bursts { get; set; } = [];
    public EmitterShape Shape { get; set; }

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime { get; set; } = 1;

    /// <summary>Metres a second at birth.</summary>
    public FloatRange Speed { get; set; }

    /// <summary>Diameter in metres.</summary>
    public FloatRange Size { get; set; } = 1;

    /// <summary>Degrees at birth.</summary>
    public FloatRange Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }
    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle is born with a colour between this and <see cref="StartColor"/>.</summary>
    public Color? OtherStartColor { get; set; }

    /// <summary>Multiplies the colour, over a life that runs from 0 to 1.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Multiplies the size, over a life that runs from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Added to every particle's velocity for all its life.</summary>
    public Vector3 VelocityOverLife { get; set; }

    /// <summary>Metres a second squared: gravity, buoyancy, the wind of the road.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly speed is lost, as a rate for each second.</summary>
    public float Drag { get; set; }

    /// <summary>True until emission has ended and the last particle has died; false while paused.</summary>
    public bool IsPlaying => _state is State.Emitting or State.Fading;

    public bool IsEmitting => _state == State.Emitting;
    public bool IsPaused => _state is State.PausedEmitting or State.PausedFading;

    /// <summary>Whether this or an emitter below it has particles or will make more.</summary>
    public bool HasLife => GetAllInChildren<ParticleEmitter>().Exists(each => each._state != State.Stopped);

    /// <summary>Starts a play, or resumes a paused one. One that is still emitting carries on.</summary>
    public void Play() => ApplyBelow(Transform, static each => each.PlayOne());

    public void Pause() => ApplyBelow(Transform, static each => each._state = each._state switch
            {
                State.Emitting => State.PausedEmitting,
                State.Fading => State.PausedFading,
                var other => other,
            });

    /// <summary>Ends emission and lets the particles live out their time.</summary>
    public void Stop() =>
        ApplyBelow(Transform, static each => each._state = each._count > 0 ? State.Fading : State.Stopped);

    /// <summary>Removes the particles; emission goes on if it was.</summary>
    public void Clear() => ApplyBelow(Transform, static each => each.ClearOne());

    protected override void OnEnable()
    {
        Runtime.Current.Service<Runner>().Emitters.Add(this);
        if (PlayOnEnable)
            PlayOne();
    }

    protected override void OnDisable() => (_state, _count) = (State.Stopped, 0);

    private static void ApplyBelow(Transform root, Action<ParticleEmitter> action)
    {
        if (root.Get<ParticleEmitter>() is { } emitter)
            action(emitter);
        foreach (var child in root.ChildSpan)
            ApplyBelow(child, action);
    }

    private void PlayOne()
    {
        if (!IsActiveAndEnabled)
            return;

        if (_state is State.Stopped or State.Fading)
            (_time, _owed, _lastPosition) = (0, 0, null);
        _state = _state == State.PausedFading ? State.Fading : State.Emitting;
    }

    private void ClearOne()
    {
        _count = 0;
        if (_state is State.Fading or State.PausedFading)
            _state = State.Stopped;
    }

    private enum State
    {
        Stopped,
        Emitting,
        Fading,
        PausedEmitting,
        PausedFading,
    }

    private sealed class Runner : EngineService
    {
        public Runner() => Hook(FramePhase.Effects, Emitters.Run);

        public CallList<ParticleEmitter> Emitters { get; } = new(static each => each.StepFrame());

        /// <summary>Apart from the game's, so that a change to an effect cannot change a battle.</summary>
        public Random Random { get; } = new(Runtime.Current.Options.Seed);
    }

    private const float PrewarmStep = 0.1f;

    private Particle[] _particles = [];
    private int _count;
    private float _time;

    /// <summary>The part of a particle that the rates have earned and not yet emitted.</summary>
    private float _owed;

    /// <summary>Null until the first step of a play: pooled effects are placed after they are activated.</summary>
    private Vector3? _lastPosition;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Emits that many now, whether or not it is playing.</summary>
    public void Emit(int count)
    {
        if (!IsActiveAndEnabled)
            return;

        for (var i = 0; i < count; i++)
            Spawn(Vector3.Zero);
        if (_state == State.Stopped)
            _state = State.Fading;
    }

    private void StepFrame()
    {
        if (!IsPlaying)
            return;

        if (Prewarm && IsEmitting && _lastPosition == null)
        {
            for (var warmed = 0f; warmed < Lifetime.Max; warmed += PrewarmStep)
                Step(PrewarmStep);
        }

        Step(Clock.DeltaTime);
    }

    /// <summary>Moves the living and presents them as it goes, then emits and presents the newborn.</summary>
    private void Step(float seconds)
    {
        var look = _count > 0 ? LookNow() : default;
        MoveParticles(seconds, look);
        var moved = _count;
        if (IsEmitting)
            RunEmission(seconds);
        if (_count > moved)
            Present(moved, moved > 0 ? look : LookNow());
        if (_state == State.Fading && _count == 0)
            _state = State.Stopped;
    }

    private void RunEmission(float seconds)
    {
        var wayBack = (_lastPosition ?? Transform.Position) - Transform.Position;
        _lastPosition = Transform.Position;
        if (IsEmissionEnabled)
        {
            EmitBursts(_time, _time + seconds);
            _owed += RateOverTime * seconds + RateOverDistance * wayBack.Length();

            // Spread along the way it came, so that a fast trail has no gaps.
            var due = int.Min((int)_owed, MaxParticles);
            for (var i = 0; i < due; i++)
                Spawn(wayBack * i / due);
            _owed %= 1;
        }

        _time += seconds;
        if (_time >= Duration)
            (_time, _state) = (0, Loop ? State.Emitting : State.Fading);
    }

    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            if (from <= burst.Time && burst.Time < to)
                Emit(burst.Count);
        }
    }

    private void Spawn(Vector3 worldOffset)
    {
        if (_count >= MaxParticles)
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, int.Min(MaxParticles, int.Max(8, 2 * _count)));

        var random = Runtime.Current.Service<Runner>().Random;
        var (place, direction) = Shape.Pick(random);
        var motion = direction * Speed.At(random.NextSingle());
        _particles[_count++] = new Particle
        {
            Place = IsLocal ? place : Transform.TransformPoint(place) + worldOffset,
            Motion = IsLocal ? motion : Vector3.TransformNormal(motion, Transform.LocalToWorld),
            Lifetime = Lifetime.At(random.NextSingle()),
            StartSize = Size.At(random.NextSingle()),
            StartColor = Color.Lerp(StartColor, OtherStartColor ?? StartColor, random.NextSingle()),
            Rotation = Rotation.At(random.NextSingle()),
            Spin = Spin.At(random.NextSingle()),
        };
    }

    private void MoveParticles(float seconds, in Look look)
    {
        var kept = 0;
        var slowing = MathF.Exp(-Drag * seconds);
        var particles = _particles.AsSpan(0, _count);
        for (var i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Motion = (particle.Motion + Acceleration * seconds) * slowing;
            particle.Place += (particle.Motion + VelocityOverLife) * seconds;
            particle.Rotation += particle.Spin * seconds;
            Present(ref particle, look);
            if (kept != i)
                particles[kept] = particle;
            kept++;
        }

        _count = kept;
    }

    /// <summary>Works out the particles' look in the world, from the first given on.</summary>
    private void Present(int first, in Look look)
    {
        foreach (ref var particle in _particles.AsSpan(first, _count - first))
            Present(ref particle, look);
    }

    private void Present(ref Particle particle, in Look look)
    {
        var life = Scalar.InverseLerp(0, particle.Lifetime, particle.Age);
        if (IsLocal)
        {
            particle.Position = Vector3.Transform(particle.Place, look.ToWorld);
            particle.Velocity = Vector3.TransformNormal(particle.Motion + VelocityOverLife, look.ToWorld);
        }
        else
        {
            // Simulated in the world already.
            particle.Position = particle.Place;
            particle.Velocity = particle.Motion + VelocityOverLife;
        }
        particle.Size = particle.StartSize * look.Scale * (SizeOverLife?.Evaluate(life) ?? 1);
        particle.Color = particle.StartColor * (ColorOverLife?.Evaluate(life) ?? Color.White);
    }

    /// <summary>From the space that the particles are simulated in to the world, and the scale that sizes them.</summary>
    private readonly record struct Look(Matrix4x4 ToWorld, float Scale);

    private Look LookNow() =>
        new(IsLocal ? Transform.LocalToWorld : Matrix4x4.Identity, Transform.LocalToWorld.X.AsVector3().Length());
}
