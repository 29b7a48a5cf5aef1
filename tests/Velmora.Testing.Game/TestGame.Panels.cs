using ProjectRuntime.Managers;
using ZunRuntime.Application.Manager.Panel;

namespace Velmora.Testing;

public sealed partial class TestGame
{
    public bool IsShowing<T>()
        where T : BasePanel => PanelManager.Instance.GetPanelInStack<T>().IsAlive();

    /// <summary>Opens a panel directly, without the way that leads a player to it.</summary>
    public T Show<T>(Action<T>? setUp = null)
        where T : BasePanel
    {
        PanelManager.Instance.ShowAsync(setUp).Forget();
        return AwaitPanel<T>();
    }

    /// <summary>Runs until the panel has finished opening.</summary>
    public T AwaitPanel<T>()
        where T : BasePanel
    {
        RunUntil(
            () => PanelManager.Instance.GetPanelInStack<T>() is { ShowAndTransitionInComplete: true },
            description: typeof(T).Name
        );
        RunFor(0.3f);
        return PanelManager.Instance.GetPanelInStack<T>()!;
    }
}
