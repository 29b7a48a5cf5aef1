namespace Velmora.Engine.Behaviours;

/// <summary>Ticks every running behaviour tree, in game time.</summary>
public sealed class BehaviourManager : EngineService
{
    public BehaviourManager() => Hook(FramePhase.Behaviours, Advance);

    public static BehaviourManager Current => Runtime.Current.Service<BehaviourManager>();

    /// <summary>Seconds between two ticks of a tree. A tree's first tick comes in the frame it starts.</summary>
    public float TickInterval { get; set; } = 0.1f;

    internal Roster<BehaviourTree> Trees { get; } = new();

    private void Advance()
    {
        if (Clock.DeltaTime <= 0)
            return;

        foreach (var tree in Trees.Snapshot())
        {
            if (tree.IsActiveAndEnabled)
                tree.Advance(Clock.DeltaTime, TickInterval);
        }
    }
}
