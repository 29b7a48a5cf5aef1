using ProjectRuntime.Managers;
using Velmora.Engine.Input;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Scenes.ScMain;

/// <summary>The boot scene: prepares the platform and the assets, then gives way to the title.</summary>
public sealed class ScMain : BaseScene<object>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Touches.MultiTouchEnabled = true;
        NotificationManager.Instance.RequestUserNotificationPermission();
        StartUpAsync().Forget();
    }

    private async Task StartUpAsync()
    {
        await ResourceLoader.InitializeAsync();
        if (this.IsAlive())
            await SceneManager.Instance.LoadSceneAsync<ScTitle.ScTitle, object>();
    }
}
