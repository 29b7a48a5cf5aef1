/*
 * Builds a camera-drawn canvas under the game manager's root and clones the fade template into it;
 * both fades then run on the clone's ScreenFade, so SetRoot has to come first.
 */
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Game;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Extensions;

namespace ZunRuntime.Application.Manager.Fade;

/// <summary>A plain full-screen fade for an application with a camera manager. Ready after <see cref="SetRoot"/>.</summary>
public class FadeManager : IFadeable
{
    public const string TemplateAddress = "FadeCanvas";

    private const float FadeSeconds = 0.5f;

    private ScreenFade _fade = null!;

    public void SetRoot(BaseGameManager gm)
    {
        var root = new SceneObject("FadeManager", gm.Root, new UiRect()) { Layer = Layer.UI };
        var canvas = root.FGetComp<Canvas>();
        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = gm.CameraManager?.MainUICamera?.Camera;
        canvas.SortingLayer = "fade";

        _fade = ResourceLoader.Load<SceneObject>(TemplateAddress)!.Clone(root.Transform).FGetComp<ScreenFade>();
    }

    /// <summary>
    /// Hides the screen: it is the covering image that fades in, not the scene behind it.
    /// </summary>
    public Routine FadeIn() => _fade.FadeIn(FadeSeconds);

    public Routine FadeOut() => _fade.FadeOut(FadeSeconds);
}
