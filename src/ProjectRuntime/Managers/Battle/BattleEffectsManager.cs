/*
 * Counts down the registered effects during the night and shows a boss part's weak point whenever
 * its timer runs out. RegisterWeakpointLogic adds a container, OnUpdate ticks it and starts
 * TriggerEffectContainer, and that hides the weak point again after the effect's duration. The
 * container list is the shared state: being in it means that the effect still belongs to its unit,
 * and removal makes a pending hide do nothing.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;

namespace ProjectRuntime.Managers.Battle;

/// <summary>The clock of recurring effects, which are the weak points that a boss's parts show in turn.</summary>
public sealed class BattleEffectsManager : Component
{
    private readonly List<RecurringEffectContainer> _recurringEffectContainers = [];

    public static BattleEffectsManager Instance
    {
        get => Runtime.Current.Held<BattleEffectsManager>()!;
        private set => Runtime.Current.Hold(value);
    }

    public Dictionary<string, int> FriendlySummonedUnitDict { get; set; } = [];

    /// <summary>
    /// The third argument is the cooldown plus the showing time: a cooldown of 5 and a duration of
    /// 2 give 7. The caller should keep the returned container, as deregistering needs it.
    /// </summary>
    public RecurringEffectContainer RegisterWeakpointLogic(BattleUnit battleUnit, EffectData effectData)
    {
        var container = new RecurringEffectContainer(effectData, battleUnit, effectData.Cooldown + effectData.Duration);
        _recurringEffectContainers.Add(container);
        return container;
    }

    /// <summary>Stops the effect, and hides its weak point if that is showing.</summary>
    public void DeregisterRecurringEffectContainer(RecurringEffectContainer container)
    {
        // Remove returns false for a container that is already gone, so a second call, or one
        // after OnUpdate dropped a dead unit, changes nothing.
        if (_recurringEffectContainers.Remove(container) && container.ReferencedBattleUnit is EnemyUnit part)
        {
            ExposeWeakpoint(part, false);
        }
    }

    public async Task TriggerEffectContainer(RecurringEffectContainer container)
    {
        if (
            container.EffectData.EffectType != EffectType.SHOW_WEAKPOINT
            || container.ReferencedBattleUnit is not EnemyUnit part
        )
        {
            return;
        }

        ExposeWeakpoint(part, true);
        await Wait.Seconds(container.EffectData.Duration, DestroyToken);

        // A part that went back to its pool meanwhile may already be showing the weak point of its next life.
        if (_recurringEffectContainers.Contains(container))
        {
            ExposeWeakpoint(part, false);
        }
    }

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more RecurringEffectManager in the scene");

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    protected override void OnUpdate()
    {
        // Outside the night the timers stand still and keep their remaining time.
        if (BattleManager.Instance.OrNull()?.BattlePhase != BattlePhase.Night)
        {
            return;
        }

        // Dead units are dropped before the loop, since a list must not change while foreach walks
        // it.
        _recurringEffectContainers.RemoveAll(static container => !container.ReferencedBattleUnit.IsAlive());
        foreach (var container in _recurringEffectContainers)
        {
            container.InternalTimer -= Clock.DeltaTime;
            if (container.InternalTimer <= 0)
            {
                // Not awaited, because the task lasts as long as the weak point shows and the
                // other timers must go on.
                TriggerEffectContainer(container).Forget();
                container.ResetInternalTimer();
            }
        }
    }

    private static void ExposeWeakpoint(EnemyUnit part, bool isExposed)
    {
        if (!part.IsAlive())
        {
            return;
        }

        part.WeakpointVfx.OrNull()?.SetActive(isExposed);
        // The part's parent keeps the list of exposed weak points. A part without a parent only
        // switches its own visual effect.
        var body = part.BossPartNode.Parent.OrNull()?.BossPartNode;
        if (isExposed)
        {
            body?.AddWeakpointToList(part);
        }
        else
        {
            body?.RemoveWeakpointFromList(part);
        }
    }
}
