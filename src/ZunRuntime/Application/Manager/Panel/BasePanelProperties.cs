namespace ZunRuntime.Application.Manager.Panel;

public sealed class BasePanelProperties : Component
{
    /// <summary>Whether the panels below stay visible when this one comes back to the top, as without this component.</summary>
    public bool Transparent { get; init; }
}
