using Velmora.Engine.Particles;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>Emitters that spawn by distance travelled, such as dust, which a jump would smear along its path.</summary>
internal static class DistanceEmitters
{
    public static void Play(Component root)
    {
        foreach (var emitter in Below(root))
            emitter.Play();
    }

    public static void Stop(Component root)
    {
        foreach (var emitter in Below(root))
        {
            emitter.Stop();
            emitter.Clear();
        }
    }

    private static IEnumerable<ParticleEmitter> Below(Component root) =>
        root.GetAllInChildren<ParticleEmitter>()
            .Where(emitter => emitter.IsEmissionEnabled && emitter.RateOverDistance > 0);
}
