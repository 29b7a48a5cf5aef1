/*
 * Finds the first direct child whose name starts with "custom_car_", then CarBody under it and
 * weapon under that, and enables the SpringyAttachment on both parts. OnStart schedules this
 * search after DelayBeforeEnable, and other code can also call it directly. A missing car or body
 * ends the search with a warning, while a missing weapon leaves the body's spring enabled.
 */
namespace ProjectRuntime.Core.Solvane;

/// <summary>Switches on the springs of the body and the weapon of the car model under its object.</summary>
public sealed class SpringyAttachmentEnabler : Component
{
    private const string LogPrefix = "[SpringyAttachmentEnabler]";

    public float DelayBeforeEnable { get; set; }

    public void EnableSpringyAttachments()
    {
        var car = Transform.Children.FirstOrDefault(child =>
            child.Name.StartsWith("custom_car_", StringComparison.Ordinal)
        );
        if (car is null)
        {
            Log.Warning($"{LogPrefix} 'custom_car_' child not found under Player.");
            return;
        }
        if (car.Find("CarBody") is not { } body)
        {
            Log.Warning($"{LogPrefix} 'CarBody' not found under custom_car_.");
            return;
        }

        EnableSpringOn(body);
        if (body.Find("weapon") is { } weapon)
            EnableSpringOn(weapon);
        else
            Log.Warning($"{LogPrefix} 'weapon' not found under CarBody.");
    }

    protected override void OnStart() => this.RunAfter(DelayBeforeEnable, EnableSpringyAttachments);

    private static void EnableSpringOn(Transform part)
    {
        if (part.Get<SpringyAttachment>() is not { } spring)
        {
            Log.Warning($"{LogPrefix} No SpringyAttachment found on '{part.Name}'.");
        }
        else if (!spring.Enabled)
        {
            // Reached only for a spring that is still off, so a repeated call neither sets it
            // again nor logs it twice.
            spring.Enabled = true;
            Log.Info($"{LogPrefix} Enabled SpringyAttachment on '{part.Name}'.");
        }
    }
}
