using Velmora.Engine.Particles;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>
/// Emitters that spawn by distance travelled, such as dust, which a jump would smear along its path. Below an object
/// that is out of play, as a unit just taken from its pool, there is nothing to do: every emitter there was stopped and
/// emptied as it was switched off, and plays again only once it is switched on.
/// </summary>
internal static class DistanceEmitters
{
    public static void Play(Component root)
    {
        if (!root.Object.IsActiveInHierarchy)
            return;

        foreach (var emitter in Below(root))
            emitter.Play();
    }

    public static void Stop(Component root)
    {
        if (!root.Object.IsActiveInHierarchy)
            return;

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
