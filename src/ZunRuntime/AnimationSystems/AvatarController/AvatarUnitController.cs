using Velmora.Engine.Animation;
using ZunRuntime.AnimationSystems.SkillSystem;
using ZunRuntime.AnimationSystems.SkillSystem.Data;
using ZunRuntime.Extensions;

namespace ZunRuntime.AnimationSystems.AvatarController;

/// <summary>
/// The base of a unit that plays skills. A subclass fills and plays <see cref="Graph"/>, renders
/// <see cref="SkillPlayable"/> every frame, and gives the empty operations their meaning.
/// </summary>
public class AvatarUnitController : Component, ISkillPlayable, ISkillEventHandler, IUnitController
{
    private const int MixerInputs = 4;

    public bool IsPaused => false;
    public bool IsPlayable => false;

    /// <summary>Only stored.</summary>
    public float NormalizedTime { get; set; }

    /// <summary>The owner fills it; each play takes a copy.</summary>
    public List<SkillSceneTarget> SceneTargets { get; } = [];

    public SkillScriptableObject? SkillObject { get; set; }
    public SkillRangeInfo SkillRangeInfo => field ??= new();

    protected SkillPlayable SkillPlayable { get; private set; } = null!;

    /// <summary>For the unit's normal animation.</summary>
    protected PlayableGraph Graph { get; private set; } = null!;

    public Task Play(
        SkillScriptableObject scriptableObject,
        int layer,
        float normalizedTime,
        bool isLooped,
        CancellationToken token = default
    ) => SkillPlayable.Play(scriptableObject, layer, normalizedTime, isLooped, token);

    public virtual void Pause() { }

    public virtual void Resume() { }

    public virtual void EvtEffect(EvtEffectInfo info) { }

    public virtual void EvtSound(EvtSound sound) { }

    public virtual void EvtAttacked(List<SkillSceneTarget> targets) { }

    public virtual void EvtDamaged() { }

    public virtual void EvtHideHost() { }

    public virtual void EvtShowHost() { }

    public virtual void EvtHideTargets(List<SceneObject> targets) { }

    protected override void OnCreate()
    {
        var animator = Object.FGetComp<Animator>()!;
        Graph = new PlayableGraph(Name, animator, MixerInputs);
        SkillPlayable = new SkillPlayable(this);
        SkillPlayable.Init(new(Transform, Graph, animator, SkillRangeInfo));
    }
}
