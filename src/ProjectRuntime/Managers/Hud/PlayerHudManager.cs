/*
 * Ties the HUD to the battle over its lifetime. OnCreate claims the instance, finds the camera and
 * wires the speed and pause buttons; OnStart subscribes to the battle's and tutorials' events and
 * sets what shows at first; OnLateUpdate moves the health trail; OnDestroy takes the subscriptions
 * back and releases the instance. WorldPositionToUi, UiProjector and ScreenPointToWorldPosition
 * read _camera, so they work only after OnCreate.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Tutorial;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Managers.Hud;

/// <summary>The battle's heads-up display, and the one door through which the battle shows things on screen.</summary>
public sealed partial class PlayerHudManager : Component
{
    public const string SHOTGUN_ICON_PATH = "monster/textures/icon_shotgun.png";
    public const string LASER_ICON_PATH = "monster/textures/icon_lasergun.png";
    public const string ROCKET_ICON_PATH = "monster/textures/icon_rocketlauncher.png";
    public const string ATKUP_ICON_PATH = "monster/textures/icon_atkup.png";

    /// <summary>
    /// Filled in OnCreate, which throws if the canvas has no camera, so later code need not test it
    /// for null.
    /// </summary>
    private Camera _camera = null!;

    public static PlayerHudManager Instance
    {
        // Kept by the current Runtime and not in a static field. The mark against null only quiets
        // the compiler: before a HUD has claimed the place, there may be none to return.
        get => Runtime.Current.Held<PlayerHudManager>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required UiRect CanvasRect { get; init; }
    public required Canvas Canvas { get; init; }
    public required Canvas TopHUDCanvas { get; init; }
    public required UICrossHair UICrossHair { get; init; }

    // The weapons and pickups drive these themselves.
    public required SceneObject AmmoBarContainer { get; init; }
    public required Image AmmoBarUI { get; init; }
    public required Image WeaponIcon { get; init; }
    public required SceneObject RocketUI { get; init; }
    public required SceneObject LaserUI { get; init; }
    public required SceneObject ShotgunUI { get; init; }
    public required SceneObject HealthPopupUI { get; init; }
    public required SceneObject AttackBoostPopupUI { get; init; }

    // Places for parts that the HUD may carry but does not drive.
    public UiRect? SpawnIndicatorContainer { get; init; }
    public UiRect? UIWeaponCooldownTransform { get; init; }
    public UIWeaponCooldown? UIWeaponCooldownPrefab { get; init; }
    public UiRect? SilverGainedRT { get; init; }
    public Label? PlayerHealthTMP { get; init; }
    public SceneObject? UIBossIndicator { get; init; }
    public Label? TextObjective { get; init; }
    public List<Label> WaveNumberTMPs { get; init; } = [];
    public List<SceneObject> TickObjects { get; init; } = [];

    /// <summary>A world point as seen from the canvas's centre; z is its depth, negative behind the camera.</summary>
    public static Vector3 GetUiPosition(Camera camera, Vector2 canvasSize, Vector3 worldPosition) =>
        new CanvasProjector(camera.Projector, canvasSize).WorldToUi(worldPosition);

    /// <summary>
    /// The canvas's centre is the origin: on a canvas of 1920 by 1080, a viewport point of (0.75,
    /// 0.5) comes out at (480, 0).
    /// </summary>
    public Vector3 WorldPositionToUi(Vector3 worldPosition) => GetUiPosition(_camera, CanvasRect.Size, worldPosition);

    /// <summary><see cref="WorldPositionToUi"/> for many points of one moment, with the camera's view taken once.</summary>
    public CanvasProjector UiProjector => new(_camera.Projector, CanvasRect.Size);

    /// <summary>
    /// A canvas drawn by a camera lies PlaneDistance in front of it, so the point is taken at that
    /// depth; in other modes the depth is 0.
    /// </summary>
    public Vector3 ScreenPointToWorldPosition(Vector2 screenPos) =>
        _camera.ScreenToWorld(new Vector3(screenPos, Canvas.Mode == CanvasMode.Camera ? Canvas.PlaneDistance : 0));

    public Vector3 GetCrosshairWorldPosition() => UICrossHair.WorldPosition();

    public Vector3 GetRandomDistFromCrosshair(float radius) =>
        UICrossHair.GetRandomPositionAwayFromCrosshairWorldPos(radius);

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PlayerHudManager in the scene");
        // Fails at creation, where the cause is plain, and not at the first conversion of a point.
        _camera = Canvas.EffectiveCamera ?? throw new InvalidOperationException("The HUD needs a camera");
        PlayerRespawnText.SetActive(false);
        SpeedUpButton.OnClick.Add(OnSpeedUpButtonClick);
        PauseButton.OnClick.Add(PauseButtonClick);
    }

    protected override void OnStart()
    {
        BattleManager.Instance.OnWaveNumberChanged += OnWaveNumberChanged;
        BattleManager.Instance.OnSilverChanged += OnSilverChanged;
        SetupSpeedButton();
        // Called once by hand, because a lesson may already be running whose start event came
        // before the subscription below.
        LetTouchesThroughSpeedButtonDuringLessons();
        TutorialController.OnTutorialStart += LetTouchesThroughSpeedButtonDuringLessons;
        TutorialController.OnTutorialEnd += LetTouchesThroughSpeedButtonDuringLessons;
        BossHpBarParent.SetActive(true);
        HideObjectives();
        HoldReleaseGameObj.SetActive(false);
        // The pause button stays hidden while the player's world progress stands at number 0.
        ShowPauseButton(UserSaveDataManager.Instance.GetUserWorldProgress().WorldNumber != 0);
        DebugPowerUpCountObject.SetActive(DGlobals.GetGlobals().ShowPowerUpDropCount);
    }

    /// <summary>
    /// The trail needs a step each frame and not only on a hit, as the white fill goes on falling
    /// between hits.
    /// </summary>
    protected override void OnLateUpdate() => TrailPlayerHealth();

    protected override void OnDestroy()
    {
        // When the scene is torn down the battle manager may go first, and then there is nothing
        // left to detach from.
        if (BattleManager.Instance.IsAlive())
        {
            BattleManager.Instance.OnWaveNumberChanged -= OnWaveNumberChanged;
            BattleManager.Instance.OnSilverChanged -= OnSilverChanged;
        }

        // These events belong to the class and not to an object of the scene. A handler left on
        // them would keep this HUD in memory and be called after its button is gone.
        TutorialController.OnTutorialStart -= LetTouchesThroughSpeedButtonDuringLessons;
        TutorialController.OnTutorialEnd -= LetTouchesThroughSpeedButtonDuringLessons;
        Instance = SceneSingleton.Release(Instance, this);
    }
}
