using ProjectRuntime.Core;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome;

/// <summary>The root of the hub between battles. It holds the cameras and the sets that its pages share.</summary>
public sealed partial class ScHome : BaseScene<object>
{
    public static ScHome Instance
    {
        get => Runtime.Current.Held<ScHome>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required Camera MainCamera { get; init; }

    /// <summary>The rig that carries the cameras around the car.</summary>
    public required Transform CameraContainer { get; init; }

    /// <summary>Holds the backdrop of the world that the battle page shows.</summary>
    public required Transform WorldBGContainer { get; init; }
    public required Transform GarageContainer { get; init; }
    public required Transform CarContainer { get; init; }
    public required VirtualCamera PnlHomeCamera { get; init; }
    public required VirtualCamera PnlEquipCamera { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more ScHome in the scene");
        KeepGarageCameraRest();
    }

    protected override void OnStart()
    {
        SoundManager.Instance.PlayBgm("bgm_home").Forget();
        PnlFooterMenu.Instance.OnTabChanged += OnTabChanged;
        AnalyticsManager.Instance.TrackHomePage();
        HandleLandingPopupSequence();
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        PnlFooterMenu.Instance.OrNull()?.OnTabChanged -= OnTabChanged;
    }
}
