/*
 * Walks the events that came due in one step, in array order, and sends each enabled one to the
 * host by method name. The names come from ISkillEventHandler through nameof, so a receiver needs
 * methods with those names. Custom events go through DispatchCue, which chooses the message by the
 * cue.
 */
using TzDebugger;
using ZunRuntime.AnimationSystems.SkillSystem;
using ZunRuntime.AnimationSystems.SkillSystem.Data;

namespace ZunRuntime.AnimationSystems.AvatarController;

/// <summary>Turns a skill's events into messages to the components of the unit that plays it.</summary>
public static class EventDispatcher
{
    /// <exception cref="NotSupportedException">A cue has no meaning; the events after it are lost.</exception>
    public static void DispatchEvents(
        SceneObject host,
        BaseEvent[] events,
        int eventCount,
        List<SkillSceneTarget> targets,
        float playbackSpeed
    )
    {
        // Only the first eventCount slots belong to this step, as the caller reuses the array. A
        // count above its length throws.
        foreach (var due in events.AsSpan(0, eventCount))
        {
            switch (due)
            {
                // Must stay first, since the switch takes the first match and a disabled effect
                // would otherwise be sent.
                case { IsEnable: false }:
                    break;
                case EvtEffect effect:
                    // A message carries one argument, so targets, data and speed travel together.
                    host.SendMessage(
                        nameof(ISkillEventHandler.EvtEffect),
                        new EvtEffectInfo(targets, effect.Datas, playbackSpeed)
                    );
                    break;
                case EvtSound:
                    host.SendMessage(nameof(ISkillEventHandler.EvtSound), due);
                    break;
                case EvtCameraShake:
                    D.LogWarning("EvtCameraShake not implemented");
                    break;
                case EvtCameraZoom:
                    D.LogWarning("EvtCameraZoom not implemented");
                    break;
                case EvtCustom cue:
                    DispatchCue(host, cue.CustomEvent, targets);
                    break;
            }
        }
    }

    private static void DispatchCue(SceneObject host, EnumCustomEvent cue, List<SkillSceneTarget> targets)
    {
        switch (cue)
        {
            case EnumCustomEvent.Attacked:
                host.SendMessage(nameof(ISkillEventHandler.EvtAttacked), targets);
                break;
            case EnumCustomEvent.HideHost:
                host.SendMessage(nameof(ISkillEventHandler.EvtHideHost));
                break;
            case EnumCustomEvent.ShowHost:
                host.SendMessage(nameof(ISkillEventHandler.EvtShowHost));
                break;
            // Only logged, so the events after it are still sent, unlike in the default case.
            case EnumCustomEvent.LeapAnimate:
                D.LogWarning($"EvtCustom {cue} not supported");
                break;
            // Accepted without a message; without this case they would reach the default and
            // throw.
            case EnumCustomEvent.Damaged or EnumCustomEvent.HideTargets:
                break;
            default:
                // The exception passes through SkillPlayable.Evaluate to Render, which then skips
                // its end check for that frame.
                throw new NotSupportedException($"EvtCustom {cue} not supported");
        }
    }
}
