using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>
/// Watches a battle for enemies that cover one another on screen, in perspective: bodies as their hit boxes project,
/// and the health bars that show. It measures from what is drawn, not from what the enemies steer by.
/// </summary>
public sealed class ScreenCrowding
{
    /// <summary>Share of the screen's width by which two may meet unseen: the corners of boxes round rounded bodies.</summary>
    private const float Tolerance = 0.006f;

    /// <summary>Seconds of game time between two looks while watching.</summary>
    private const float WatchSeconds = 0.2f;

    private readonly List<string> _crowds = [];
    private float _nextLookTime;

    /// <summary>Moments looked at, with at least two enemies on screen.</summary>
    public int Looks { get; private set; }

    /// <summary>Moments at which two of them met.</summary>
    public int CrowdedLooks { get; private set; }

    /// <summary>The first few meetings, as "world wave: the two, and by how many pixels across and down".</summary>
    public IReadOnlyList<string> Crowds => _crowds;

    /// <summary>Looks, if it is time for the next look.</summary>
    public void Watch()
    {
        if (Clock.Time < _nextLookTime && _nextLookTime - Clock.Time <= WatchSeconds)
            return;

        _nextLookTime = Clock.Time + WatchSeconds;
        Look();
    }

    public void Look()
    {
        if (Camera.Main is not { } camera || !BattleManager.Instance.IsAlive())
            return;

        var shown = SceneObject
            .FindAll<EnemyUnit>()
            .Where(enemy => enemy.DesignatedEnemyZone != null && !enemy.IsDead && !enemy.IsBodyPart)
            // A ram is a lunge at the car, across the lanes, and no place held.
            .Where(enemy => !enemy.IsStopMoveBySkill)
            .Select(enemy => (Enemy: enemy, Areas: AreasOf(enemy, camera)))
            .Where(each => each.Areas.Count > 0)
            .ToList();
        if (shown.Count < 2)
            return;

        Looks++;
        var tolerance = Tolerance * Screen.Width;
        var isCrowded = false;
        for (var a = 0; a < shown.Count; a++)
        for (var b = a + 1; b < shown.Count; b++)
        {
            foreach (var mine in shown[a].Areas)
            foreach (var theirs in shown[b].Areas)
            {
                var common = mine.Intersect(theirs);
                if (common.Width <= tolerance || common.Height <= tolerance)
                    continue;
                isCrowded = true;
                if (_crowds.Count < 12)
                    _crowds.Add(
                        $"{BattleManager.Instance.WorldId} wave {BattleManager.Instance.CurrentWave}: "
                            + $"{shown[a].Enemy.EnemyId} and {shown[b].Enemy.EnemyId} by "
                            + $"{common.Width:0} x {common.Height:0} px"
                    );
            }
        }
        if (isCrowded)
            CrowdedLooks++;
    }

    /// <summary>Screen rectangles of the enemy's body and of its bar, where they are on screen.</summary>
    private static List<Rect> AreasOf(EnemyUnit enemy, Camera camera)
    {
        var areas = new List<Rect>();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var boxes = enemy.GetAll<BoxCollider>().Where(box => box.Enabled && !box.IsTrigger).ToList();
        if (boxes.Count > 0)
        {
            var bounds = boxes.Select(box => box.Bounds).Aggregate((all, box) => all.Including(box));
            var body = Projected(bounds, camera).Intersect(screen);
            if (body.Width > 0 && body.Height > 0)
                areas.Add(body);
        }
        if (enemy.HealthBar is { HealthBar: { IsActiveInHierarchy: true } bar })
        {
            var rect = (UiRect)bar.Transform;
            var area = rect.Area;
            var (min, max) = (rect.LocalToScreen(area.Min), rect.LocalToScreen(area.Max));
            areas.Add(Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max)));
        }
        return areas;
    }

    private static Rect Projected(Bounds bounds, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var onScreen = camera.WorldToScreen(bounds.Corner(corner));
            if (onScreen.Z <= 0)
                return default;
            (min, max) = (Vector2.Min(min, onScreen.AsVector2()), Vector2.Max(max, onScreen.AsVector2()));
        }
        return Rect.FromMinMax(min, max);
    }
}
