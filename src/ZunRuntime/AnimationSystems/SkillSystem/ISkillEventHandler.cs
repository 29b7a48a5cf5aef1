using ZunRuntime.AnimationSystems.SkillSystem.Data;

namespace ZunRuntime.AnimationSystems.SkillSystem;

/// <summary>The messages of a playing skill. They go by name, so a receiver need not implement this.</summary>
public interface ISkillEventHandler
{
    void EvtEffect(EvtEffectInfo info);
    void EvtSound(EvtSound sound);
    void EvtAttacked(List<SkillSceneTarget> targets);
    void EvtDamaged();
    void EvtHideHost();
    void EvtShowHost();
    void EvtHideTargets(List<SceneObject> targets);
}
