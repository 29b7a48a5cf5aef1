using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Indicators;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using Velmora.Engine.Animation;

namespace Velmora.Testing.Bots;

/// <summary>Watches for the attacks that a dodge escapes (bombs, beams and rams), and times the dodge.</summary>
internal sealed class Lookout(TestGame game, Reflexes reflexes)
{
    // What a player learns of each warning: the seconds from its start to the blow.
    private const float BeamSeconds = 1.5f;
    private const float RamSeconds = 1.65f;

    /// <summary>A bomb that will land farther from the car than this, in metres, is left alone.</summary>
    private const float BombWorryDistance = 3.5f;

    private readonly List<float> _dodgeTimes = [];
    private HashSet<Component> _warnings = [];
    private HashSet<Component> _earlierWarnings = [];

    public void Watch(List<EnemyUnit> enemies)
    {
        (_earlierWarnings, _warnings) = (_warnings, _earlierWarnings);
        _warnings.Clear();
        foreach (var shot in game.Battle.ProjectileContainer.Children)
        {
            if (shot.Get<EnemyArcProjectile>() is { IsActiveAndEnabled: true } bomb && IsAimedAtTheCar(bomb))
                Notice(bomb, bomb.Speed);
        }
        foreach (var mark in game.Battle.IndicatorContainer.Children)
        {
            if (mark.Get<StripIndicator>() is { IsActiveAndEnabled: true } strip)
                Notice(strip, BeamSeconds);
        }
        foreach (var enemy in enemies)
        {
            if (enemy.IsStopMoveBySkill && enemy.GetInChildren<Animator>()?.GetBool(EnemyUnit.PrepareRamFlag) == true)
                Notice(enemy, RamSeconds);
        }
    }

    /// <summary>True once for each dodge, when its moment has come.</summary>
    public bool TakeDueDodge() => _dodgeTimes.RemoveAll(time => time <= Clock.Time) > 0;

    private bool IsAimedAtTheCar(EnemyArcProjectile bomb) =>
        Vector2.Distance(bomb.TargetPos.XZ, game.Player.Transform.Position.XZ) < BombWorryDistance;

    private void Notice(Component warning, float secondsToBlow)
    {
        _warnings.Add(warning);
        if (_earlierWarnings.Contains(warning) || Rng.Value < reflexes.Inattention)
            return;

        // The car is farthest from its lane halfway through a dodge.
        var bestDelay = secondsToBlow - game.Player.DodgeDuration / 2;
        var error = (Rng.Value - Rng.Value) * reflexes.DodgeTimingError;
        _dodgeTimes.Add(Clock.Time + float.Max(reflexes.ReactionSeconds, bestDelay + error));
    }
}
