/*
 * Gives each test an engine of its own and access to the offline SDK's records. xUnit makes a new
 * instance per test and disposes it afterwards, which shuts the engine down.
 */
using ProjectRuntime.Sdk;
using quenmoor.Offline;
using quenmoor.Platform;
using Velmora.Content;

namespace ProjectRuntime.Tests.Sdk;

/// <summary>The shipped content with no scene loaded, and the offline backend's records.</summary>
public abstract class SdkTestBase : IDisposable
{
    protected TestEngine Engine { get; } = new(GameContent.CreateCatalog());

    protected static OfflineCore Core => (OfflineCore)QMPlatform.Core;
    protected static OfflineTracking Tracking => (OfflineTracking)QMPlatform.Tracking;

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static QmSdkDelegate StartSdk() => new SceneObject("Sdk").Add<QmSdkDelegate>();
}
