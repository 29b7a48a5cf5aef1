using ProjectRuntime.Core;
using ProjectRuntime.Managers;
using ProjectRuntime.Sdk;

namespace ProjectRuntime.FeatureBased.Scenes.ScTitle;

/// <summary>The title scene, which also reports the start to the publisher and signs the player in.</summary>
public sealed class ScTitle : BaseScene<object>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AnalyticsManager.Instance.TrackFirstTimeOpen();
        QmAccountManager.Instance.GuestLoginAsync().Forget();
    }

    protected override void OnStart() => SoundManager.Instance.PlayBgm("bgm_home").Forget();
}
