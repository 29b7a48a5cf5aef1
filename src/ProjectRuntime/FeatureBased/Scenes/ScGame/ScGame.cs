using ProjectRuntime.Managers;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

/// <summary>The root of the battle scene. The battle's pools go with it.</summary>
public sealed class ScGame : BaseScene<object>
{
    private const float HomeFadeSeconds = 1;

    /// <summary>Loads the home scene from behind a black screen, and fades it in.</summary>
    public static async Task ReturnHome()
    {
        ScHome.ScHome.NavigationPath = "";
        await Managers.SceneManager.Instance.LoadSceneAsync<ScHome.ScHome, object>();
        await PanelManager.Instance.FadeFromBlack(HomeFadeSeconds);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ResourcePool.ClearAllPools();
    }
}
