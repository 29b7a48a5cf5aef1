namespace Velmora.Engine.Behaviours;

/// <summary>Ticks every running behaviour tree, in game time.</summary>
public sealed class BehaviourManager : EngineService
{
    public BehaviourManager() => Hook(FramePhase.Behaviours, Trees.Run);

    public static BehaviourManager Current => Runtime.Current.Service<BehaviourManager>();

    /// <summary>Seconds between two ticks of a tree. A tree's first tick comes in the frame it starts.</summary>
    public float TickInterval { get; set; } = 0.1f;

    internal CallList<BehaviourTree> Trees { get; } =
        new(static tree => tree.Advance(Clock.DeltaTime, Current.TickInterval));
}
