/*
 * Steps the emitter once a frame, keeping its live particles packed at the front of one array with
 * a count marking their end. A step moves the living and drops the dead, then emits, then derives
 * world-space values from the simulated ones. The play state decides how much runs: stopped and
 * paused emitters skip the frame, while fading ones only move and present until none are left,
 * which stops them.
 */
namespace Velmora.Engine.Particles;

public sealed partial class ParticleEmitter
{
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
        // Frames skip a stopped emitter; fading keeps these particles moving until the last one
        // dies.
        if (_state == State.Stopped)
            _state = State.Fading;
    }

    private void StepFrame()
    {
        if (!IsPlaying)
            return;

        if (Prewarm && IsEmitting && _lastPosition == null)
        {
            // The first of these steps sets the last position, so this runs once a play. A longest
            // lifetime of 0.25 s takes three steps.
            for (var warmed = 0f; warmed < Lifetime.Max; warmed += PrewarmStep)
                Step(PrewarmStep);
        }

        Step(Clock.DeltaTime);
    }

    private void Step(float seconds)
    {
        // Moving comes before emission so that newborns are presented at age zero, not already
        // aged by this step.
        MoveParticles(seconds);
        if (IsEmitting)
            RunEmission(seconds);
        Present();
        if (_state == State.Fading && _count == 0)
            _state = State.Stopped;
    }

    private void RunEmission(float seconds)
    {
        var wayBack = (_lastPosition ?? Transform.Position) - Transform.Position;
        // Recorded even while emission is disabled, so that ground covered meanwhile earns no
        // particles later.
        _lastPosition = Transform.Position;
        if (IsEmissionEnabled)
        {
            // The span includes its start but not its end, so a burst on the border of two steps
            // fires only in the later one.
            EmitBursts(_time, _time + seconds);
            _owed += RateOverTime * seconds + RateOverDistance * wayBack.Length();

            // Spread along the way it came, so that a fast trail has no gaps.
            var due = int.Min((int)_owed, MaxParticles);
            for (var i = 0; i < due; i++)
                Spawn(wayBack * i / due);
            // Keeps just the fraction: 2.2 owed spawns two and carries 0.2. Whole particles beyond
            // the cap are dropped, not postponed.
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
        // Doubles from 8 up to the cap: with 200, the lengths run 8, 16, 32, 64, 128, 200.
        if (_count == _particles.Length)
            Array.Resize(ref _particles, int.Min(MaxParticles, int.Max(8, 2 * _count)));

        // Emitters share this generator, so adding or reordering a draw changes the particles born
        // afterwards.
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

    private void MoveParticles(float seconds)
    {
        var kept = 0;
        // Exponential decay makes the loss independent of step length: two half steps slow motion
        // as much as one whole.
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in _particles.AsSpan(0, _count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Motion = (particle.Motion + Acceleration * seconds) * slowing;
            particle.Place += (particle.Motion + VelocityOverLife) * seconds;
            particle.Rotation += particle.Spin * seconds;
            // Survivors slide down over the dead in order; the write index never passes the read
            // index, so no unread particle is overwritten.
            _particles[kept++] = particle;
        }

        _count = kept;
    }

    private void Present()
    {
        if (_count == 0)
            return;

        var toWorld = IsLocal ? Transform.LocalToWorld : Matrix4x4.Identity;
        // Length of the object's X axis in the world, so scale along Y or Z does not affect
        // particle size.
        var scale = Transform.LocalToWorld.X.AsVector3().Length();
        foreach (ref var particle in _particles.AsSpan(0, _count))
        {
            var life = Scalar.InverseLerp(0, particle.Lifetime, particle.Age);
            particle.Position = Vector3.Transform(particle.Place, toWorld);
            particle.Velocity = Vector3.TransformNormal(particle.Motion + VelocityOverLife, toWorld);
            particle.Size = particle.StartSize * scale * (SizeOverLife?.Evaluate(life) ?? 1);
            particle.Color = particle.StartColor * (ColorOverLife?.Evaluate(life) ?? Color.White);
        }
    }
}
