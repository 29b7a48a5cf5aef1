using System.Runtime.InteropServices;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

public sealed partial class EnemyZone
{
    /// <summary>
    /// What the other enemies on the road cover on screen, gathered afresh for each choice of a spot. Each measure is a
    /// sum, in the order of the others, of the areas by which a footprint covers theirs; it looks only at the others
    /// that the footprint may meet (<see cref="FootprintIndex"/>), as the rest would add exact zeros.
    /// </summary>
    private sealed class Crowd
    {
        /// <summary>
        /// Canvas units added round the rectangle in which a way's footprints lie, for the rounding of the points
        /// between its ends.
        /// </summary>
        private const float ReachSlack = 1;

        private readonly List<Neighbour> _neighbours = [];

        /// <summary>Round where each neighbour stands, heads and passes, by its place in <see cref="_neighbours"/>.</summary>
        private readonly FootprintIndex _index = new();

        /// <summary>What <see cref="Near"/> last found.</summary>
        private readonly List<int> _near = [];

        public void Gather(EnemyUnit mover)
        {
            _neighbours.Clear();
            _index.Clear();
            foreach (var zone in EnemyZoneManager.Instance.Zones)
            foreach (var other in zone.EnemyUnits)
            {
                if (other != mover && !other.IsDead && !other.IsBodyPart)
                    Add(Neighbour.Of(other, HeadingOf(other)));
            }
        }

        /// <summary>Canvas area by which a footprint covers the others where they stand and where they head.</summary>
        /// <param name="before">What the sum that this is added to holds already.</param>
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
        private void Add(Neighbour neighbour)
        {
            _neighbours.Add(neighbour);
            if (neighbour.Reach is { } reach)
                _index.Add(neighbour.Now, neighbour.There, reach);
            else
                _index.AddEverywhere();
        }

        /// <summary>The places in <see cref="_neighbours"/>, in rising order, of those the footprint may meet.</summary>
        private List<int> Near(Rect footprint)
        {
            _index.Near(footprint, _near);
            return _near;
        }

        /// <param name="IsGoing">Whether it heads anywhere but where it stands.</param>
        /// <param name="Now">Its footprint where it stands.</param>
        /// <param name="There">Its footprint where it heads.</param>
        /// <param name="Reach">
        /// A rectangle that holds every footprint on its way: seen through the camera, a body that moves in a straight
        /// line stays between where it shows at either end. None where an end does not show.
        /// </param>
        private readonly record struct Neighbour(
            EnemyUnit Unit,
            Vector3 Heading,
            bool IsGoing,
            Rect Now,
            Rect There,
            Rect? Reach
        )
        {
            public static Neighbour Of(EnemyUnit unit, Vector3 heading)
            {
                var now = unit.Footprint;
                if (unit.Transform.Position == heading)
                    return new(unit, heading, IsGoing: false, now, now, now);

                var there = unit.FootprintTowards(heading);
                return new(unit, heading, IsGoing: true, now, there, ReachBetween(now, there));
            }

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
