namespace ZunRuntime.Application.Manager.Panel;

public static class BasePanelExtensions
{
    /// <summary>Ends once the panel is gone; at once if it already is.</summary>
    public static async Task WaitWhilePanelIsAlive(this BasePanel? panel)
    {
        while (panel.IsAlive())
            await Wait.NextFrame();
    }
}
