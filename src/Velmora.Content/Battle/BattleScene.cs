/*
 * Builds the battle scene in one pass, in an order that its references dictate. The camera comes
 * first, since the HUD's canvas is given it, then the player and the HUD, then the battle manager,
 * which is handed all three along with its containers and shots. The tutorials come last, because
 * their scripts are built against the finished HUD.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Tutorial;
using Velmora.Content.Battle.Hud;
using Velmora.Content.Tutorials;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Battle;

/// <summary>The battle scene: cameras, managers, the player and the HUD. The battle manager brings in the map.</summary>
internal static class BattleScene
{
    /// <summary>
    /// Shared by the real camera and the shots, so that a blend from one shot to another does not
    /// zoom.
    /// </summary>
    private const float FieldOfView = 60;

    public static void Build()
    {
        new SceneObject(nameof(ScGame)).Add<ScGame>();

        var chase = AddShot("Chase camera", new(0, 12, -16), pitch: 19, priority: 10);
        chase.Confiner = new SceneObject("Camera bounds").Add<CameraConfiner>();
        var eye = new SceneObject("Camera") { Tag = Camera.MainTag };
        // The eye starts in the chase shot's pose, not at the origin. That shot also has the
        // highest priority, 10 against 0 for the boss and dialogue shots.
        eye.Transform.SetPose(chase.Transform.Position, chase.Transform.Rotation);
        var camera = eye.Add(new Camera { FieldOfView = FieldOfView });

        var player = AssetStore
            .Peek<SceneObject>("battle/player.prefab")
            .Clone(Vector3.Zero, Quaternion.Euler(0, 90, 0))
            .Require<PlayerUnit>();
        var hud = BattleHud.Build(camera);

        // Handed to the battle manager while still empty and filled at the end of the method, so
        // the scripts reach it through these same list instances. Assigning a new list below
        // instead of adding to this one would leave the manager with the empty one.
        List<TutorialGame> openingTutorials = [];
        List<TutorialGame> closingTutorials = [];
        var managers = new SceneObject("Battle");
        var spawner = managers.Add<SpawnManager>();
        managers.Add<BattleEffectsManager>();
        managers.Add(
            new BattleManager
            {
                UnitContainer = Container("Units"),
                FxContainer = Container("Fx"),
                ProjectileContainer = Container("Projectiles"),
                VfxContainer = Container("Vfx"),
                TrailContainer = Container("Trails"),
                PowerupContainer = Container("Power-ups"),
                IndicatorContainer = Container("Indicators"),
                SilverContainer = Container("Silver"),
                PlayerCamera = chase,
                BossCamera = AddShot("Boss camera", new(0, 13.5f, -19.5f), pitch: 18, priority: 0),
                DialogueBlurpCamera = AddShot("Dialogue camera", new(0, 5, -10), pitch: 14, priority: 0),
                CameraBrain = eye.Add(new CameraDirector { BlendTime = 1.2f }),
                DayToNightDelay = 0.6f,
                NightBgmDelay = 0.5f,
                DayBgmDelay = 1.5f,
                StartOfMissionTutorialControllers = openingTutorials,
                EndOfMissionTutorialControllers = closingTutorials,
                Hud = hud,
                Spawner = spawner,
                Player = player,
            }
        );

        // One instance serves the opening and the closing scripts alike.
        var spots = new TutorialSpots();
        openingTutorials.AddRange(TutorialsContent.AtBattleStart.Select(script => script.Build(hud, spots)));
        closingTutorials.AddRange(TutorialsContent.AtBattleEnd.Select(script => script.Build(hud, spots)));
    }

    private static Transform Container(string name) => new SceneObject(name).Transform;

    private static VirtualCamera AddShot(string name, Vector3 position, float pitch, int priority)
    {
        var shot = new SceneObject(name);
        shot.Transform.SetPose(position, Quaternion.Euler(pitch, 0, 0));
        return shot.Add(
            new VirtualCamera
            {
                Priority = priority,
                FieldOfView = FieldOfView,
                Noise = new CameraNoise(),
            }
        );
    }
}
