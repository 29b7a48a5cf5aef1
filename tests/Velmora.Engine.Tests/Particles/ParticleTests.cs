/*
 * Checks particle emitters by reading back the particles they hold after a few engine steps. The
 * tests set an emitter up in one initializer, move, pause or reactivate it between steps, and
 * compare counts, positions and sizes with what rates and lifetimes predict. One test measures
 * allocation instead, once the stream has been running for a while.
 */
using Velmora.Engine.Particles;

namespace Velmora.Engine.Tests.Particles;

public sealed class ParticleTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_pooled_burst_plays_where_it_is_placed_each_time_it_is_activated()
    {
        var burst = new SceneObject("burst").Add(new ParticleEmitter { Bursts = [new(12)], Duration = 0.1f });
        for (var x = 10; x <= 20; x += 10)
        {
            burst.SetActive(true);
            // Placed only after activation, as a pool's user would do, so the burst must be born
            // in the next step and not on activation.
            burst.Transform.Position = new(x, 0, 0);
            _engine.Step();
            // Exactly 12 particles at the new x: leftovers from the round before would show up
            // here.
            Assert.Equal(Enumerable.Repeat((float)x, 12), burst.Particles.ToArray().Select(each => each.Position.X));

            _engine.RunUntil(() => !burst.IsPlaying, timeoutSeconds: 1.1f);
            burst.SetActive(false);
        }
    }

    [Fact]
    public void A_trail_is_laid_by_distance_and_holds_while_paused()
    {
        var trail = new SceneObject("trail").Add(new ParticleEmitter { RateOverDistance = 2, Loop = true });
        // Gives the trail a place to measure from before it moves; 5 m at 2 particles a metre then
        // make 10.
        _engine.Step();
        trail.Transform.Position = new(5, 0, 0);
        _engine.Step();

        trail.Pause();
        // Long enough to show that a paused trail neither gains particles nor loses them to age.
        _engine.RunFor(3);

        Assert.Equal(10, trail.Particles.Length);
    }

    [Fact]
    public void A_steady_stream_allocates_nothing()
    {
        new SceneObject("smoke").Add(
            new ParticleEmitter
            {
                RateOverTime = 100,
                Speed = (1, 2),
                Loop = true,
            }
        );
        // Brings the stream to a steady number first, so that growth of its storage falls outside
        // the measurement.
        _engine.RunFor(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _engine.RunFor(2);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Old_and_newborn_particles_show_their_age_in_the_world(bool isLocal)
    {
        var emitter = new SceneObject("sparks").Add(
            new ParticleEmitter
            {
                IsLocal = isLocal,
                RateOverTime = 60,
                Loop = true,
                Lifetime = 2,
                VelocityOverLife = new(1, 0, 0),
                SizeOverLife = Curve.Linear((0, 1), (1, 0)),
            }
        );
        emitter.Transform.Position = new(10, 0, 0);
        _engine.RunFor(0.5f);
        // Only the local emitter jumps, from 10 to 20, and its particles must come along; the
        // other stays at 10.
        var origin = isLocal ? 20 : 10;
        emitter.Transform.Position = new(origin, 0, 0);
        _engine.Step();

        // Each has drifted 1 m a second from where it was born, or from the emitter that it moves with, and shrinks
        // over its 2 s life: so its drift is twice what it has shrunk by.
        var particles = emitter.Particles.ToArray();
        // Half a second at 60 a second makes about 30.
        Assert.True(particles.Length > 20);
        Assert.All(particles, particle => Assert.Equal(2 * (1 - particle.Size), particle.Position.X - origin, 0.01f));
        Assert.All(particles, particle => Assert.Equal(new Vector3(1, 0, 0), particle.Velocity));
        // Exactly full size means born in the last step with no age yet. Under 0.8 means older
        // than 0.4 s, since 1 - 0.4 / 2 = 0.8; with both present, the checks above cover a spread
        // of ages.
        Assert.Contains(particles, particle => particle.Size == 1);
        Assert.Contains(particles, particle => particle.Size < 0.8f);
    }
}
