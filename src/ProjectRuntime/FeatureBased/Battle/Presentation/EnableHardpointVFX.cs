namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Switches the effects that a boss shows where a part has broken off.</summary>
public sealed class EnableHardpointVFX : Component
{
    public List<string> HardpointNames { get; init; } = [];

    /// <summary>The effect for the name at the same index.</summary>
    public List<SceneObject?> HardpointVFXObjects { get; init; } = [];

    public void EnableVFX(string hardpoint) => Switch(hardpoint, true);

    public void DisableVFX(string hardpoint) => Switch(hardpoint, false);

    private void Switch(string hardpoint, bool isOn)
    {
        var index = HardpointNames.IndexOf(hardpoint);
        if (index < 0)
            return;

        if (HardpointVFXObjects.ElementAtOrDefault(index) is { } effect)
            effect.SetActive(isOn);
        else
            Log.Warning($"Hardpoint '{hardpoint}' found, but VFX object is missing.");
    }
}
