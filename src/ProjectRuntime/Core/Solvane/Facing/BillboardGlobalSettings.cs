/*
 * Holds shared billboard settings that other code reads through Instance. The first component
 * created claims that place, and a later one logs an error and destroys itself while the holder is
 * alive.
 */
namespace ProjectRuntime.Core.Solvane.Facing;

public sealed class BillboardGlobalSettings : Component
{
    public static BillboardGlobalSettings Instance
    {
        get => Runtime.Current.Held<BillboardGlobalSettings>()!;
        private set => Runtime.Current.Hold(value);
    }

    public float MinXRotation { get; set; }
    public float MaxXRotation { get; set; } = 65;
    public float StartDistance { get; set; } = 70;

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
            return;
        }
        Log.Error("Multiple instances of BillboardGlobalSettings detected. Ensure only one exists in the scene.");
        Destroy();
    }
}
