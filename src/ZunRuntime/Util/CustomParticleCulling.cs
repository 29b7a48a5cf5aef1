using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;
using ZunRuntime.Extensions;

namespace ZunRuntime.Util;

/// <summary>Pauses and hides the effect on its object while a sphere around it is out of view.</summary>
public class CustomParticleCulling : Component
{
    private ParticleEmitter? _target;
    private VisibilitySphere _sphere = null!;
    private List<Renderer> _particleRenderers = [];
    private int _seenVersion;

    /// <summary>Supplies the camera to cull against, in place of the main one.</summary>
    public static Func<Camera?>? GetCamera
    {
        get => State.GetCamera;
        set => State.GetCamera = value;
    }

    /// <summary>The sphere's radius, and its centre's height above the object, before scaling.</summary>
    public float CullingRadius { get; init; } = 10;
    public float HeightOffset { get; init; }

    /// <summary>Outlines the sphere's equator.</summary>
    public void DrawDebug()
    {
        for (var degrees = 0; degrees < 360; degrees += 15)
            DebugLines.Draw(Rim(degrees), Rim(degrees + 15));

        Vector3 Rim(float yaw) => _sphere.Center + Quaternion.Euler(0, yaw, 0) * Vector3.Forward * _sphere.Radius;
    }

    protected override void OnCreate()
    {
        _target = Get<ParticleEmitter>();
        _particleRenderers = GetAllInChildren<Renderer>();
        _sphere = Object.FGetComp<VisibilitySphere>()!;
        _sphere.Changed += Cull;
    }

    protected override void OnEnable()
    {
        _sphere.Enabled = true;
        Aim();
        MoveSphere();
    }

    protected override void OnUpdate()
    {
        Aim();
        if (Transform.Version != _seenVersion)
            MoveSphere();
    }

    protected override void OnDisable()
    {
        _sphere.Enabled = false;
        if (_target.IsAlive())
            Resume(_target);
    }

    protected override void OnDestroy() => _sphere.Destroy();

    private void Aim() => _sphere.Camera = _sphere.Camera.OrNull() ?? GetCamera?.Invoke().OrNull() ?? Camera.Main;

    private void MoveSphere()
    {
        var scale = Transform.WorldScale;
        _seenVersion = Transform.Version;
        _sphere.Center = Transform.Position + Vector3.Up * HeightOffset * scale.Y;
        _sphere.Radius = CullingRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        Cull(_sphere.IsVisible);
    }

    private void Cull(bool isVisible)
    {
        if (isVisible && _target.OrNull() is { IsPaused: true } paused)
        {
            Resume(paused);
        }
        else if (!isVisible && _target.OrNull() is { IsPlaying: true } playing)
        {
            playing.Pause();
            ShowRenderers(false);
        }
    }

    private void Resume(ParticleEmitter effect)
    {
        effect.Play();
        ShowRenderers(true);
    }

    private void ShowRenderers(bool isShown) => _particleRenderers.ForEach(renderer => renderer.Enabled = isShown);

    private static CullingState State => Runtime.Current.Held(static () => new CullingState());

    /// <summary>The camera supplier of this runtime.</summary>
    private sealed class CullingState
    {
        public Func<Camera?>? GetCamera;
    }
}
