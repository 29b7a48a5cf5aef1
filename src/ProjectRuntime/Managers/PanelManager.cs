using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.Managers;

/// <summary>The stack through which the game opens all its popups.</summary>
public sealed class PanelManager : BasePanelManager
{
    private PanelManager() => SetRoot(GameManager.Instance);

    public static new PanelManager Instance => Runtime.Current.Held(() => new PanelManager());
}
