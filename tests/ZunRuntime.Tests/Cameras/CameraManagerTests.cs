using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Fade;
using ZunRuntime.Manager.CameraSystem;

namespace ZunRuntime.Tests.Cameras;

public sealed class CameraManagerTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly TestRoot _root = new();
    private readonly CameraManager _cameras;

    public CameraManagerTests() => _root.CameraManager = _cameras = CameraManager.Create(_root);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_bottom_camera_is_the_base_and_the_rest_its_overlays()
    {
        var (a, b, c) = (NewCamera(), NewCamera(), NewCamera());

        _cameras.AddCameraToTopOfStack(a);
        _cameras.AddCameraToBottomOfStack(b);
        _cameras.InsertCameraBelowCamera(c, a);
        _cameras.AddCameraToTopOfStack(b);

        Assert.Equal((c, CameraRenderType.Base, CameraRenderType.Overlay), (_cameras.Camera, c.RenderType, b.RenderType));
        Assert.Equal([a, b], c.Overlays);
        Assert.Equal(3, _cameras.CameraRoot.Transform.ChildCount);
    }

    [Fact]
    public void The_stack_can_be_emptied()
    {
        var (a, b) = (NewCamera(), NewCamera());
        _cameras.AddCameraToTopOfStack(a);
        _cameras.AddCameraToTopOfStack(b);

        _cameras.InsertCameraAboveCamera(b, reference: NewCamera());
        _cameras.RemoveCameraFromStack(a);

        Assert.Equal((null, false, true), (_cameras.Camera, a.Enabled, b.Enabled));
    }

    [Fact]
    public void The_fade_manager_fades_through_the_main_ui_camera()
    {
        _engine.Catalog.Template(FadeManager.TemplateAddress, () => UiRect.Create("Fade").Object.Add(new Image { Color = Color.Clear }).Object);
        _cameras.SetAsMainUICamera(new BaseCameraRig(_root, "Ui"));
        var fades = new FadeManager();
        fades.SetRoot(_root);
        var image = _root.Root.GetInChildren<Image>()!;

        fades.FadeIn();
        _engine.RunFor(0.25f);
        Assert.InRange(image.Color.A, 0.4f, 0.6f);

        var fade = fades.FadeOut();
        _engine.RunUntil(() => !fade.IsRunning);
        Assert.Equal((0, false), (image.Color.A, image.IsHitTarget));
        Assert.Same(_cameras.MainUICamera!.Camera, image.GetInParent<Canvas>()!.Camera);
    }

    private Camera NewCamera() => new BaseCameraRig(_root, "Rig").Camera!;
}
