namespace Velmora.Engine.Rendering;

/// <summary>Gives the scene its sun, sky and fog while it is enabled.</summary>
public sealed class SceneLighting : Component
{
    public Atmosphere Atmosphere { get; set; } = Atmosphere.Daylight;

    protected override void OnEnable() => RenderWorld.Current.Lightings.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Lightings.Remove(this);
}
