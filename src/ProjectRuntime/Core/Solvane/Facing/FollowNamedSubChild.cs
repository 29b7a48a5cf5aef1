namespace ProjectRuntime.Core.Solvane.Facing;

/// <summary>Copies the position and scale of the grandchild of <see cref="TargetRoot"/> that has its own name.</summary>
public sealed class FollowNamedSubChild : Component
{
    public Transform? TargetRoot { get; set; }

    protected override void OnLateUpdate()
    {
        for (var i = 0; TargetRoot.IsAlive() && i < TargetRoot.ChildCount; i++)
        {
            if (TargetRoot.GetChild(i).Find(Name) is not { } namesake)
                continue;

            Transform.Position = namesake.Position;
            Transform.LocalScale = namesake.LocalScale;
            return;
        }
    }
}
