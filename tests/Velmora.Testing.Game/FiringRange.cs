using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.AI;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Input;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;

namespace Velmora.Testing;

/// <summary>
/// A real battle at night whose wave never arrives, so that it holds only the enemies that are put there. They stand
/// still, and have only the skills that they are given.
/// </summary>
public sealed class FiringRange
{
    public const string Target = "MOB_TARGET";

    /// <param name="game">A game that has not yet read its enemy table.</param>
    /// <param name="worldId">The world whose map the range is laid out on.</param>
    public FiringRange(TestGame game, string worldId = "WORLD_1")
    {
        Game = game;
        var row = TestGame.Shipped<DEnemy>().Data.Single(enemy => enemy.Id == "MOB_TECHNICAL");
        game.AddRows(
            new DEnemy
            {
                Data =
                [
                    row with
                    {
                        Id = Target,
                        Hp = 1,
                        ToIncludeToHealthBar = false,
                        Attack = 20,
                        MovementSpeed = 0,
                        AttachedSkillBatches = [],
                        PassiveSkillIds = [],
                        PowerupDrop = [],
                    },
                ],
            }
        );

        game.StartBattle(worldId);
        game.RunUntilEmptyNight();
        game.RunFor(3);
    }

    public TestGame Game { get; }
    public PlayerUnit Player => PlayerUnit.Instance;

    /// <summary>The things of a kind that are out in the battle, and not in their pools.</summary>
    public List<T> Live<T>()
        where T : Component => SceneObject.FindAll<T>();

    public EnemyUnit Place(float x, float z, float health = 100_000)
    {
        var enemy = Game.Await(SpawnManager.Instance.SpawnEnemy(Target, new Vector3(x, 0, z), health, 1, 1, 1, 0))!;
        enemy.Require<BehaviourTree>().Variables.Find<SharedAIState>("AgentAIState")!.Value = AIState.Active;
        return enemy;
    }

    /// <summary>Places an enemy that uses one skill over and over.</summary>
    public EnemyUnit PlaceArmed(string skillId, float x, float z, float downtime = 1)
    {
        var enemy = Place(x, z);
        enemy.AddSkillBatch([new SkillBatch(skillId, downtime)]);
        return enemy;
    }

    public void AimAt(Vector3 point)
    {
        var hud = PlayerHudManager.Instance;
        hud.UICrossHair.RectT.Position = hud.ScreenPointToWorldPosition(Camera.Main!.WorldToScreen(point).XY);
    }

    public void FireAt(EnemyUnit enemy) => FireAt(enemy.HitCollider.Bounds.Center);

    public void FireAt(Vector3 point)
    {
        AimAt(point);
        PointerInput.Press(TestGame.Thumb);
    }

    /// <summary>Lifts the finger, which also dodges.</summary>
    public void CeaseFire() => PointerInput.Release(TestGame.Thumb);

    public T Fetch<T>(string address)
        where T : PooledGameObject => Game.Await(ResourcePool.FetchAsync<T>(address))!;
}
