/*
 * Builds the boot scene and the title scene, which Register enters in the catalog as functions,
 * under the names of their root classes. Both builders end in AddStage, which sets up the root,
 * the camera and the canvas around the widgets they pass. PreloadArt stands apart from them and
 * only warms up the drawings that the title will ask for.
 */
using ProjectRuntime.FeatureBased.Scenes.ScMain;
using ProjectRuntime.FeatureBased.Scenes.ScTitle;
using ProjectRuntime.Sdk;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Engine.Assets;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Startup;

/// <summary>The boot scene and the title that follows it.</summary>
public static class StartupContent
{
    public const string BootScene = nameof(ScMain);

    public static void Register(AssetCatalog catalog)
    {
        catalog.Scene(BootScene, BuildBoot);
        catalog.Scene(nameof(ScTitle), BuildTitle);
    }

    /// <summary>Parses the title's drawings ahead of their first frame. It may run on any thread.</summary>
    public static void PreloadArt()
    {
        // The file's name makes the key, so logo.svg is fetched as "title/logo". Drawing at a
        // twentieth of the size is enough to force the parsing, and the small picture is thrown
        // away at once. A missing folder throws.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameContent.AssetFolder, "icons", "title"), "*.svg"))
            IconsContent
                .Get($"title/{Path.GetFileNameWithoutExtension(file)}")
                .Texture.Rasterize(scale: 0.05f)
                .Dispose();
    }

    private static void BuildBoot()
    {
        new SceneObject(nameof(QmSdkDelegate)).Add<QmSdkDelegate>();
        // The chain runs from left to right, so Holding must come before With: it sets the logo
        // that PnlMain takes as its Offset.
        AddStage(
            new ScMain(),
            Picture(null)
                .Named("Splash")
                .Tinted(Theme.Ink)
                .Fill()
                .Holding(Logo().As(out var logo))
                .With(new PnlMain { Offset = logo })
        );
    }

    /// <summary>
    /// Arguments are evaluated in order, so the row that sets the hand must stay ahead of the tap
    /// area, whose PnlTitle uses it. The tagline is held by the logo and bobs along with it.
    /// </summary>
    private static void BuildTitle() =>
        AddStage(
            new ScTitle(),
            TitleBackdrop.Build(
                Logo().Holding(Tagline().On(Anchor.Bottom, y: 52)).Animated(Motions.Bob(height: 14, seconds: 3.6f))
            ),
            Row(
                    Icon("tutorial/hand", 104).Animated(Motions.Bob(height: -14, seconds: 0.7f)).AsObject(out var hand),
                    Title("LOC_PNL_TITLE_TAP").FontSize(76)
                )
                .Gap(24)
                .On(Anchor.Bottom, y: 148)
                .Animated(Motions.Pulse(to: 1.06f, seconds: 1.4f)),
            Caption($"v{App.Version}").At(Anchor.BottomRight, -Theme.Margin, 24),
            // The road races past and needs every frame, but the title is at rest while nobody taps it.
            TapArea(out var tap)
                .With(new PnlTitle { ButtonButton = tap, Handpointer = hand })
                .With(new AmbientPace { FramesPerSecond = 60 })
        );

    /// <summary>It stands in the same place in both scenes, so that the title seems to light up around it.</summary>
    private static Image Logo() =>
        Picture(IconsContent.Get("title/logo"))
            .Named("Logo")
            .At(Anchor.Top, y: -120)
            .Do(logo => logo.PreserveAspect = true);

    private static Image Tagline() =>
        Picture(IconsContent.Get("title/ribbon"))
            .Named("Tagline")
            .Holding(Heading("LOC_PNL_TITLE_TAGLINE").FontSize(44).Fill(56, 8, 56, 16));

    /// <summary>
    /// The root's object is named after its runtime class, ScMain or ScTitle, which is also the
    /// name its scene is registered under.
    /// </summary>
    private static void AddStage(Component sceneRoot, params IEnumerable<Component> widgets)
    {
        new SceneObject(sceneRoot.GetType().Name).Add(sceneRoot);
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { BackgroundColor = Theme.Ink });
        Box(widgets).Named("Canvas").With(new Canvas { Mode = CanvasMode.Camera });
    }
}
