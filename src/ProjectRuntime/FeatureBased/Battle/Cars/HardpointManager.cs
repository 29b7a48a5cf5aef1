/*
 * Maps ids to the attachment points of a model, so that callers can find a transform by name.
 * Points register themselves when created and unregister when destroyed.
 */
namespace ProjectRuntime.FeatureBased.Battle.Cars;

/// <summary>The named attachment points of the model that it sits on.</summary>
public sealed class HardpointManager : Component
{
    public Dictionary<string, HardpointTransforms> DictionaryOfHardpointTransforms { get; } = [];

    public void RegisterHardpoint(HardpointTransforms hardpoint)
    {
        // A duplicate id is logged but does not throw, and the later point wins.
        if (DictionaryOfHardpointTransforms.ContainsKey(hardpoint.Id))
            Log.Error($"Hard Point id {hardpoint.Id} already exists, overriding");
        DictionaryOfHardpointTransforms[hardpoint.Id] = hardpoint;
    }

    public void UnregisterHardpoint(HardpointTransforms hardpoint) =>
        DictionaryOfHardpointTransforms.Remove(hardpoint.Id);

    public Transform? GetHardpointTransform(string hardpointLocationID)
    {
        if (DictionaryOfHardpointTransforms.TryGetValue(hardpointLocationID, out var hardpoint))
            return hardpoint.Transform;

        // An unknown id gives null as well as the log entry, so callers must handle null.
        Log.Error($"Hard Point id {hardpointLocationID} does not exist");
        return null;
    }
}
