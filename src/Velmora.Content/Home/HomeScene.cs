/*
 * Assembles the home scene: a camera with two shots on a turnable rig, the garage set, and a
 * canvas with five pages between a top bar and a footer. ScHome is created first and receives the
 * camera, the set and two tutorial lists that are still empty. The lists are filled last, because
 * the tutorial scripts need the finished canvas.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome;
using ProjectRuntime.Tutorial;
using Velmora.Content.Home.Garage;
using Velmora.Content.Home.Shop;
using Velmora.Content.Kit;
using Velmora.Content.Tutorials;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home;

/// <summary>The car stands at the origin and faces +X. In front of it lie the pages, under the top bar and the footer.</summary>
internal static class HomeScene
{
    public static void Build()
    {
        // Only the two shots and not the camera itself are parented to this rig, so turning it
        // swings their viewpoints around the origin, where the car stands.
        var rig = new SceneObject("CameraContainer").Transform;
        var eye = new SceneObject("Camera") { Tag = Camera.MainTag };
        var camera = eye.Add(new Camera { BackgroundColor = Theme.Ink });
        eye.Add(new CameraDirector { BlendTime = 0.35f });

        // ScHome is given these very lists and they are filled at the end of the method, so they
        // must not be replaced by new ones in between.
        List<TutorialHome> landingTutorials = [];
        List<TutorialHome> garageTutorials = [];
        new SceneObject(nameof(ScHome)).Add(
            new ScHome
            {
                TutorialControllers = landingTutorials,
                PnlGearTutorialControllers = garageTutorials,
                MainCamera = camera,
                CameraContainer = rig,
                WorldBGContainer = new SceneObject("WorldBGContainer").Transform,
                GarageContainer = GarageSet.Build(rig),
                CarContainer = GarageSet.BuildCarContainer(),
                PnlHomeCamera = AddShot(
                    "PnlHomeCamera",
                    rig,
                    new(5.9f, 3.1f, -11.6f),
                    new(11, -27, 0),
                    fieldOfView: 61,
                    priority: 5
                ),
                PnlEquipCamera = AddShot(
                    "PnlEquipCamera",
                    rig,
                    GarageSet.CameraPosition,
                    GarageSet.CameraAngles,
                    fieldOfView: 50,
                    priority: 0
                ),
            }
        );

        // Only the battle page starts visible. The footer is built from this same array, so a
        // change of order here reaches it too.
        Component[] pages =
        [
            BattlePage.Build(),
            ShopPage.Build().Hidden(),
            GaragePage.Build().Hidden(),
            GameModePage.Build().Hidden(),
            TalentPage.Build().Hidden(),
        ];
        // Left alone, the pages stand still and only the set streams past behind them, as ambience: the standard rate
        // carries it, and a touch brings back the full one at once.
        var canvas = Box([.. pages, TopBar.Build(), Footer.Build(pages)])
            .Named("Canvas")
            .With(new Canvas { Mode = CanvasMode.Camera, PlaneDistance = BasePanelManager.PlaneDistance })
            .With(new AmbientPace());

        // Both sets of tutorials share one set of spots and the same canvas.
        var spots = new TutorialSpots();
        landingTutorials.AddRange(TutorialsContent.OnLanding.Select(script => script.Build(canvas, spots)));
        garageTutorials.AddRange(TutorialsContent.InGarage.Select(script => script.Build(canvas, spots)));
    }

    private static VirtualCamera AddShot(
        string name,
        Transform rig,
        Vector3 position,
        Vector3 angles,
        float fieldOfView,
        int priority
    )
    {
        // The shot is made a child of the rig before it is placed, and its position and angles are
        // local, so they hold relative to the rig however it is turned.
        var shot = new SceneObject(name, rig).Add(new VirtualCamera { FieldOfView = fieldOfView, Priority = priority });
        (shot.Transform.LocalPosition, shot.Transform.LocalEulerAngles) = (position, angles);
        return shot;
    }
}
