using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>
/// Watches a battle for enemies that cover one another on screen, in perspective: bodies as their hit boxes project,
/// and the health bars that show. It measures from what is drawn, not from what the enemies steer by, and takes in
/// those on their way in from a wait zone as well as those that have pulled in. Two of one zone may not meet at all.
/// Two of different zones meet where they must, as long as each can still be read: the nearer body whole, which a
/// farther one's bar would cover, since bars are drawn over every body, and both bars apart.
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

    /// <summary>Moments at which two of them covered each other so that one could not be read.</summary>
    public int CrowdedLooks { get; private set; }

    /// <summary>Those of <see cref="CrowdedLooks"/> at which one of two that could not be read was on its way in.</summary>
    public int ArrivingCrowdedLooks { get; private set; }

    /// <summary>Those of <see cref="CrowdedLooks"/> at which two that had both pulled in could not be read.</summary>
    public int SettledCrowdedLooks { get; private set; }

    /// <summary>Moments at which two of them met at all, readably or not.</summary>
    public int MeetingLooks { get; private set; }

    /// <summary>Moments at which a zone that the looked-at enemies are in was full.</summary>
    public int FullLooks { get; private set; }

    /// <summary>The first few crowds, as "world wave: the two, how, and by how many pixels across and down".</summary>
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
            .Where(enemy => enemy.IsAIStateActive() || enemy.IsAIStatePullingIn())
            // A ram is a lunge at the car, across the lanes, and no place held.
            .Where(enemy => !enemy.IsStopMoveBySkill)
            .Select(enemy => Drawn.Of(enemy, camera))
            .Where(drawn => drawn.Body != null || drawn.Bar != null)
            .ToList();
        if (shown.Count < 2)
            return;

        Looks++;
        if (shown.Any(drawn => !drawn.Enemy.DesignatedEnemyZone!.HasSpace))
            FullLooks++;
        var (isCrowded, isArrivingCrowded, isSettledCrowded, isMeeting) = (false, false, false, false);
        for (var a = 0; a < shown.Count; a++)
        for (var b = a + 1; b < shown.Count; b++)
        {
            var (nearer, farther) = shown[a].Depth <= shown[b].Depth ? (shown[a], shown[b]) : (shown[b], shown[a]);
            var isOneZone = nearer.Enemy.DesignatedEnemyZone == farther.Enemy.DesignatedEnemyZone;
            (string How, Rect? Mine, Rect? Theirs)[] meetings =
            [
                ("bars", nearer.Bar, farther.Bar),
                ("bar over the nearer", nearer.Body, farther.Bar),
                ("bodies", nearer.Body, farther.Body),
                ("bar over the farther", nearer.Bar, farther.Body),
            ];
            foreach (var (how, mine, theirs) in meetings)
            {
                if (Meeting(mine, theirs) is not { } common)
                    continue;
                isMeeting = true;
                if (!isOneZone && how is "bodies" or "bar over the farther")
                    continue;
                isCrowded = true;
                isArrivingCrowded |= nearer.IsArriving || farther.IsArriving;
                isSettledCrowded |= !nearer.IsArriving && !farther.IsArriving;
                if (_crowds.Count < 12)
                    _crowds.Add(
                        $"{BattleManager.Instance.WorldId} wave {BattleManager.Instance.CurrentWave}: "
                            + $"{nearer} and {farther}, {how}, by {common.Width:0} x {common.Height:0} px"
                    );
            }
        }
        if (isCrowded)
            CrowdedLooks++;
        if (isArrivingCrowded)
            ArrivingCrowdedLooks++;
        if (isSettledCrowded)
            SettledCrowdedLooks++;
        if (isMeeting)
            MeetingLooks++;
    }

    private static Rect? Meeting(Rect? mine, Rect? theirs)
    {
        if (mine is not { } a || theirs is not { } b)
            return null;
        var common = a.Intersect(b);
        var tolerance = Tolerance * Screen.Width;
        return common.Width > tolerance && common.Height > tolerance ? common : null;
    }

    /// <summary>Screen rectangles of an enemy's body and of its bar, where they are on screen.</summary>
    /// <param name="Depth">Metres from the camera, along its view.</param>
    private sealed record Drawn(EnemyUnit Enemy, Rect? Body, Rect? Bar, float Depth)
    {
        /// <summary>Whether it is on its way in from its wait zone.</summary>
        public bool IsArriving => Enemy.IsAIStatePullingIn();

        /// <summary>Its kind and its zone, and whether it is on its way in or where it is on screen.</summary>
        public override string ToString() =>
            $"{Enemy.EnemyId} of {Enemy.DesignatedEnemyZone?.Id}"
            + (IsArriving ? " on its way in" : "")
            + (Body is { } body ? $" at {body.X + body.Width / 2:0}, {body.Y + body.Height / 2:0}" : "");

        public static Drawn Of(EnemyUnit enemy, Camera camera) =>
            new(enemy, BodyOf(enemy, camera), BarOf(enemy), camera.WorldToScreen(enemy.Transform.Position).Z);

        private static Rect? BodyOf(EnemyUnit enemy, Camera camera)
        {
            var boxes = enemy.GetAll<BoxCollider>().Where(box => box.Enabled && !box.IsTrigger).ToList();
            if (boxes.Count == 0)
                return null;
            var bounds = boxes.Select(box => box.Bounds).Aggregate((all, box) => all.Including(box));
            var body = Projected(bounds, camera).Intersect(OnScreen);
            return body.Width > 0 && body.Height > 0 ? body : null;
        }

        /// <summary>The part of the bar on screen: one that follows an enemy out of sight is not seen.</summary>
        private static Rect? BarOf(EnemyUnit enemy)
        {
            if (enemy.HealthBar is not { HealthBar: { IsActiveInHierarchy: true } bar })
                return null;
            var rect = (UiRect)bar.Transform;
            var area = rect.Area;
            var (min, max) = (rect.LocalToScreen(area.Min), rect.LocalToScreen(area.Max));
            var shown = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max)).Intersect(OnScreen);
            return shown.Width > 0 && shown.Height > 0 ? shown : null;
        }

        private static Rect OnScreen => new(0, 0, Screen.Width, Screen.Height);

        private static Rect Projected(Bounds bounds, Camera camera) =>
            bounds.Projected(camera, static (eye, corner) => eye.WorldToScreen(corner)) ?? default;
    }
}
