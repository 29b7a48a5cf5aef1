using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.Managers;

/// <summary>The stack through which the game opens all its popups.</summary>
public sealed class PanelManager : BasePanelManager
{
    private readonly HashSet<Type> _opening = [];

    private PanelManager() => SetRoot(GameManager.Instance);

    public static new PanelManager Instance => field ??= new();

    /// <summary>
    /// Opens a popup for a button. Its backdrop takes a few frames to cover that button, so a second tap meanwhile
    /// is answered with false and opens nothing.
    /// </summary>
    public bool ShowOnce<T>(Action<T>? setUp = null)
        where T : BasePanel
    {
        if (!_opening.Add(typeof(T)))
            return false;
        ShowAndRelease(setUp).Forget();
        return true;
    }

    private async Task ShowAndRelease<T>(Action<T>? setUp)
        where T : BasePanel
    {
        try
        {
            await ShowAsync(setUp);
        }
        finally
        {
            _opening.Remove(typeof(T));
        }
    }
}
