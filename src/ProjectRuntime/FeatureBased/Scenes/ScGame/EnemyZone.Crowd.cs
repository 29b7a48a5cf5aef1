using System.Runtime.InteropServices;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

public sealed partial class EnemyZone
{
    /// <summary>
    /// What the enemies on the road cover on screen, as the choice of a spot for one of them sees the others: one crowd
    /// for all the zones, brought up to date for each choice. Each measure is a sum, in the order of the others, of the
    /// areas by which a footprint covers theirs; it looks only at the others that the footprint may meet
    /// (<see cref="FootprintIndex"/>), as the rest would add exact zeros.
    /// </summary>
    /// <remarks>
    /// A neighbour is worked out again only where it has moved or heads elsewhere since it last was, within a frame: its
    /// footprint is the frame's, and its footprint where it heads is what the unit gives again for the same start and
    /// heading. Where the enemies on the road are not those of the last choice, in the same order, or the frame is new,
    /// every one is worked out again.
    /// </remarks>
    public sealed class Crowd
    {
        /// <summary>
        /// Canvas units added round the rectangle in which a way's footprints lie, for the rounding of the points
        /// between its ends.
        /// </summary>
        private const float ReachSlack = 1;

        /// <summary>Every enemy on the road, the mover among them, in the zones' order and then each zone's.</summary>
        private readonly List<Neighbour> _neighbours = [];

        /// <summary>Round where each neighbour stands, heads and passes, by its place in <see cref="_neighbours"/>.</summary>
        private readonly FootprintIndex _index = new();

        /// <summary>What <see cref="Near"/> last found.</summary>
        private readonly List<int> _near = [];

        private int _frame = -1;

        /// <summary>The one choosing a spot, whom every measure passes over.</summary>
        private EnemyUnit? _mover;

        public static Crowd OfTheRoad => Runtime.Current.Held(static () => new Crowd());

        /// <summary>Lets go of the enemies gathered, which the battle's end would otherwise leave held.</summary>
        public static void Forget()
        {
            if (Runtime.Current.Held<Crowd>() is not { } crowd)
                return;
            crowd._neighbours.Clear();
            crowd._index.Clear();
            (crowd._mover, crowd._frame) = (null, -1);
        }

        /// <summary>Brings the crowd up to date for a choice of a spot by <paramref name="mover"/>.</summary>
        public void Gather(EnemyUnit mover)
        {
            _mover = mover;
            if (_frame != Clock.FrameCount || !TryBringUpToDate(mover))
                GatherAfresh(mover);
        }

        private void GatherAfresh(EnemyUnit mover)
        {
            _frame = Clock.FrameCount;
            _neighbours.Clear();
            _index.Clear();
            foreach (var zone in EnemyZoneManager.Instance.Zones)
            foreach (var other in zone.EnemyUnits)
            {
                if (!IsOnTheRoad(other))
                    continue;

                var at = _index.Add();
                _neighbours.Add(Neighbour.Unknown(other));
                if (other != mover)
                    Place(at, Neighbour.Of(other, HeadingOf(other)));
            }
        }

        /// <summary>
        /// Works out again each neighbour that has moved or heads elsewhere; false, having changed nothing that counts,
        /// where the enemies on the road are not those gathered.
        /// </summary>
        private bool TryBringUpToDate(EnemyUnit mover)
        {
            var at = 0;
            foreach (var zone in EnemyZoneManager.Instance.Zones)
            foreach (var other in zone.EnemyUnits)
            {
                if (!IsOnTheRoad(other))
                    continue;
                if (at == _neighbours.Count || _neighbours[at].Unit != other)
                    return false;

                if (other != mover && !_neighbours[at].IsAsOf(other.Transform.Position, HeadingOf(other)))
                    Place(at, Neighbour.Of(other, HeadingOf(other)));
                at++;
            }
            return at == _neighbours.Count;
        }

        private static bool IsOnTheRoad(EnemyUnit unit) => !unit.IsDead && !unit.IsBodyPart;

        /// <summary>Canvas area by which a footprint covers the others where they stand and where they head.</summary>
        /// <param name="before">What the sum that this is added to holds already: no more than <paramref name="enough"/>.</param>
        /// <param name="enough">Past this, with <paramref name="before"/>, the sum is given as it stands.</param>
        public float ClashWithEnds(Rect footprint, float before, float enough)
        {
            var clash = 0f;
            var neighbours = CollectionsMarshal.AsSpan(_neighbours);
            foreach (var near in Near(footprint))
            {
                ref readonly var neighbour = ref neighbours[near];
                clash += EnemyUnit.OverlapArea(footprint, neighbour.Now);
                clash += EnemyUnit.OverlapArea(footprint, neighbour.There);
                if (before + clash > enough)
                    break;
            }
            return clash;
        }

        /// <summary>Canvas area by which a footprint covers the others all along their ways, from where they stand.</summary>
        /// <param name="enough">Past this, the sum is given as it stands.</param>
        public float ClashWithWays(Rect footprint, float enough)
        {
            var clash = 0f;
            var neighbours = CollectionsMarshal.AsSpan(_neighbours);
            foreach (var near in Near(footprint))
            {
                if (clash > enough)
                    break;

                // A way that keeps clear of the footprint adds nothing, so its points need not be projected.
                ref readonly var neighbour = ref neighbours[near];
                if (neighbour.Reach is { } reach && !footprint.Overlaps(reach))
                    continue;

                clash += EnemyUnit.OverlapArea(footprint, neighbour.Now);
                if (neighbour.IsGoing)
                {
                    var way = neighbour.Unit.FootprintsOnTheWay(neighbour.Heading, WaySamples);
                    for (var sample = 0; sample < way.Count - 1; sample++)
                        clash += EnemyUnit.OverlapArea(footprint, way[sample]);
                }
                clash += EnemyUnit.OverlapArea(footprint, neighbour.There);
            }
            return clash;
        }

        /// <summary>Canvas area by which a footprint covers where the others head.</summary>
        /// <param name="enough">Past this, the sum is given as it stands.</param>
        public float ClashWithHeadings(Rect footprint, float enough)
        {
            var clash = 0f;
            var neighbours = CollectionsMarshal.AsSpan(_neighbours);
            foreach (var near in Near(footprint))
            {
                clash += EnemyUnit.OverlapArea(footprint, neighbours[near].There);
                if (clash > enough)
                    break;
            }
            return clash;
        }

        /// <summary>
        /// Files a neighbour round all that it covers: where it stands and heads, and on its way, which lies within
        /// its reach; one whose way is not bounded may meet any footprint.
        /// </summary>
        private void Place(int at, Neighbour neighbour)
        {
            _neighbours[at] = neighbour;
            if (neighbour.Reach is { } reach)
                _index.Place(at, neighbour.Now, neighbour.There, reach);
            else
                _index.PlaceEverywhere(at);
        }

        /// <summary>
        /// The places in <see cref="_neighbours"/>, in rising order, of the others that the footprint may meet. The
        /// mover is passed over, as if it were not there.
        /// </summary>
        private List<int> Near(Rect footprint)
        {
            _index.Near(footprint, _near);
            var kept = 0;
            for (var found = 0; found < _near.Count; found++)
            {
                if (_neighbours[_near[found]].Unit != _mover)
                    _near[kept++] = _near[found];
            }
            _near.RemoveRange(kept, _near.Count - kept);
            return _near;
        }

        /// <param name="Position">Where it stood when this was worked out.</param>
        /// <param name="IsGoing">Whether it heads anywhere but where it stands.</param>
        /// <param name="Now">Its footprint where it stands.</param>
        /// <param name="There">Its footprint where it heads.</param>
        /// <param name="Reach">
        /// A rectangle that holds every footprint on its way: seen through the camera, a body that moves in a straight
        /// line stays between where it shows at either end. None where an end does not show.
        /// </param>
        /// <param name="IsKnown">False for the mover, whose own footprints its choice does not ask.</param>
        private readonly record struct Neighbour(
            EnemyUnit Unit,
            Vector3 Position,
            Vector3 Heading,
            bool IsGoing,
            Rect Now,
            Rect There,
            Rect? Reach,
            bool IsKnown = true
        )
        {
            public static Neighbour Of(EnemyUnit unit, Vector3 heading)
            {
                var (now, position) = (unit.Footprint, unit.Transform.Position);
                if (position == heading)
                    return new(unit, position, heading, IsGoing: false, now, now, now);

                var there = unit.FootprintTowards(heading);
                return new(unit, position, heading, IsGoing: true, now, there, ReachBetween(now, there));
            }

            public static Neighbour Unknown(EnemyUnit unit) => new() { Unit = unit, IsKnown = false };

            /// <summary>Whether this is what <see cref="Of"/> gives for the unit standing and heading so, this frame.</summary>
            public bool IsAsOf(Vector3 position, Vector3 heading) =>
                IsKnown && Position == position && Heading == heading;

            private static Rect? ReachBetween(Rect now, Rect there)
            {
                if (now == default || there == default)
                    return null;
                var reach = now.Union(there).Grown(ReachSlack);
                return float.IsFinite(reach.X + reach.Y + reach.Width + reach.Height) ? reach : null;
            }
        }
    }
}
