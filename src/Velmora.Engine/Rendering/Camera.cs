using Velmora.Engine.Platform;

namespace Velmora.Engine.Rendering;

public enum CameraRenderType
{
    /// <summary>Clears the screen and draws the scene.</summary>
    Base,

    /// <summary>Draws over the base camera that lists it among its overlays.</summary>
    Overlay,
}

/// <summary>
/// A point of view. Viewport points run from (0, 0) at the bottom left to (1, 1), screen points likewise in pixels;
/// the z of either is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000;

    /// <summary>Shown where the scene has no <see cref="SceneLighting"/>, and so no sky.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>0 draws the scene plain; any other index adds the colour grade of the scene's atmosphere.</summary>
    public int RendererIndex { get; set; }
    public bool PostProcessing { get; set; } = true;
    public CameraRenderType RenderType { get; set; }
    public List<Camera> Overlays { get; init; } = [];

    public bool IsGraded => PostProcessing && RendererIndex != 0;
    public float Aspect => (float)Screen.Width / Screen.Height;

    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 Projection =>
        IsOrthographic
            ? Projections.Orthographic(HalfExtentAt(1), NearClip, FarClip)
            : Projections.Perspective(HalfExtentAt(1), NearClip, FarClip);

    public Matrix4x4 ViewProjection => View * Projection;

    private static Vector3 ScreenScale => new(Screen.Size, 1);

    /// <summary>Half the width and height of what is seen at a distance in front of the camera.</summary>
    public Vector2 HalfExtentAt(float depth) => Projector.HalfExtentAt(depth);

    /// <summary>How the camera sees now, for projecting many points at once.</summary>
    public ViewportProjector Projector => new(this);

    public Vector3 WorldToViewport(Vector3 point) => Projector.WorldToViewport(point);

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Vector3.Transform(ViewportToLocal(point), Transform.Rotation);

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * ScreenScale;

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / ScreenScale);

    /// <summary>The ray that starts on the near plane and passes through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var direction = IsOrthographic ? Vector3.Forward : Vector3.Normalize(ViewportToLocal(new Vector3(point, 1)));
        return new Ray(ViewportToWorld(new Vector3(point, NearClip)), Vector3.Transform(direction, Transform.Rotation));
    }

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / Screen.Size);

    protected override void OnEnable() => RenderWorld.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Cameras.Remove(this);

    private Vector3 ViewportToLocal(Vector3 point) =>
        new((new Vector2(point.X, point.Y) * 2 - Vector2.One) * HalfExtentAt(point.Z), point.Z);
}
