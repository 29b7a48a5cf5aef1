/*
 * Checks how CameraManager orders its cameras into one base and its overlays, and how FadeManager
 * draws through the main UI camera. Rig builds a TestRoot and a CameraManager that refer to each
 * other, and NewCamera makes cameras under that root for the tests to stack.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Fade;
using ZunRuntime.Manager.CameraSystem;

namespace ZunRuntime.Tests.Cameras;

public sealed class CameraManagerTests
{
    [Fact]
    public void The_bottom_camera_is_the_base_and_the_rest_its_overlays()
    {
        using var rig = new Rig();
        var (a, b, c) = (rig.NewCamera(), rig.NewCamera(), rig.NewCamera());

        rig.Cameras.AddCameraToTopOfStack(a);
        rig.Cameras.AddCameraToBottomOfStack(b);
        rig.Cameras.InsertCameraBelowCamera(c, a);
        // The stack goes from b, a to b, c, a and now to c, a, b. Adding a camera that is already
        // present moves it, which is why the root has three children and not four.
        rig.Cameras.AddCameraToTopOfStack(b);

        Assert.Equal(
            (c, CameraRenderType.Base, CameraRenderType.Overlay),
            (rig.Cameras.Camera, c.RenderType, b.RenderType)
        );
        Assert.Equal([a, b], c.Overlays);
        Assert.Equal(3, rig.Cameras.CameraRoot.Transform.ChildCount);
    }

    [Fact]
    public void The_stack_can_be_emptied()
    {
        using var rig = new Rig();
        var (a, b) = (rig.NewCamera(), rig.NewCamera());
        rig.Cameras.AddCameraToTopOfStack(a);
        rig.Cameras.AddCameraToTopOfStack(b);

        // The reference was never stacked, so b drops out of the stack but stays enabled, whereas
        // removing a disables it. With both gone there is no base camera.
        rig.Cameras.InsertCameraAboveCamera(b, reference: rig.NewCamera());
        rig.Cameras.RemoveCameraFromStack(a);

        Assert.Equal((null, false, true), (rig.Cameras.Camera, a.Enabled, b.Enabled));
    }

    [Fact]
    public void The_fade_manager_fades_through_the_main_ui_camera()
    {
        using var rig = new Rig();
        rig.Catalog.Template(FadeManager.TemplateAddress, () =>
            UiRect.Create("Fade").Object.Add(new Image { Color = Color.Clear }).Object
        );
        rig.Cameras.SetAsMainUICamera(new BaseCameraRig(rig.Root, "Ui"));
        var fades = new FadeManager();
        fades.SetRoot(rig.Root);
        var image = rig.Root.Root.GetInChildren<Image>()!;

        fades.FadeIn();
        rig.RunFor(0.25f);
        Assert.InRange(image.Color.A, 0.4f, 0.6f);

        // This fade starts while the first is about halfway, and must still end fully clear and
        // let clicks through.
        var fade = fades.FadeOut();
        rig.RunUntil(() => !fade.IsRunning);
        Assert.Equal((0, false), (image.Color.A, image.IsHitTarget));
        Assert.Same(rig.Cameras.MainUICamera!.Camera, image.GetInParent<Canvas>()!.Camera);
    }

    private sealed class Rig : TestEngine
    {
        public TestRoot Root { get; }
        public CameraManager Cameras { get; }

        public Rig()
        {
            // The root must exist first because Create takes it, and it then needs the manager
            // assigned back to it.
            Root = new TestRoot();
            Root.CameraManager = Cameras = CameraManager.Create(Root);
        }

        public Camera NewCamera() => new BaseCameraRig(Root, "Rig").Camera!;
    }
}
