using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Maps.Kit;

/// <summary>
/// The level ground of the near belt: strips side by side from the camera outwards, and marks painted over them in
/// the order given. Its two ends match.
/// </summary>
internal sealed class GroundPlan(Dice dice, float from = -36)
{
    public const float Length = 120;

    private const int Columns = 30;

    /// <summary>Metres between two coats of marks: enough for the depth buffer, and far below any telegraph.</summary>
    private const float CoatThickness = 0.004f;

    private readonly List<Shape> _parts = [];
    private Vector3[] _edge = Line(from, () => default);
    private float _edgeZ = from;
    private float _coatHeight;

    /// <summary>Continues the ground up to a z, in facets whose brightness varies by <paramref name="mottle"/>.</summary>
    /// <param name="ragged">Metres by which the strip's far edge wanders.</param>
    public GroundPlan Strip(float to, Swatch color, float ragged = 0, float mottle = 0.022f)
    {
        var rowDepth = 2 + MathF.Abs(_edgeZ + to) * 0.04f;
        var rows = int.Max(1, Scalar.RoundToInt((to - _edgeZ) / rowDepth));
        for (var row = 1; row <= rows; row++)
        {
            var (wanderX, wanderZ) = row < rows ? (1.2f, rowDepth * 0.25f) : (ragged, ragged);
            var next = Line(float.Lerp(_edgeZ, to, (float)row / rows), () =>
                new(dice.Between(-wanderX, wanderX), 0, dice.Between(-wanderZ, wanderZ))
            );
            _parts.Add(new Shape(Facets(_edge, next)).Paint(color).Mottle(mottle));
            _edge = next;
        }
        _edgeZ = to;
        return this;
    }

    /// <summary>Leaves the ground open up to a z.</summary>
    public GroundPlan Gap(float to)
    {
        (_edge, _edgeZ) = (Line(to, () => default), to);
        return this;
    }

    /// <summary>Lines along the road, of which each stretch between two marks is <paramref name="painted"/> parts paint.</summary>
    public GroundPlan Lines(Swatch color, float width, float painted, params float[] zs)
    {
        const int Marks = 15;
        var mark = Plate(Length / Marks * painted, width)
            .At(0, NextCoat(), 0)
            .Paint(color)
            .Repeat(Marks, Length / Marks, 0, 0);
        return Add(Join(zs.Select(z => mark.At(0, 0, z))));
    }

    /// <summary>Irregular patches, drawn out along the road.</summary>
    public GroundPlan Patches(int count, (float, float) z, Swatch color, (float, float) length, float slenderness = 3)
    {
        var height = NextCoat();
        return Strew(count, z, () => Blot(dice.In(length), slenderness).At(0, height, 0).Paint(color));
    }

    /// <summary>Thin slivers that give the ground its sense of speed: ruts, ripples, scratches.</summary>
    public GroundPlan Streaks(int count, (float, float) z, Swatch color, float width = 0.16f)
    {
        var height = NextCoat();
        return Strew(count, z, () =>
            Sliver(dice.Between(1.2f, 4.5f), width * dice.Between(0.6f, 1.4f)).At(0, height, 0).Paint(color)
        );
    }

    /// <summary>Small things that are driven over: pebbles, tufts, flowers.</summary>
    public GroundPlan Litter(int count, (float, float) z, params Shape[] variants) =>
        Strew(count, z, () => dice.Pick(variants).Turn(y: dice.Between(0, 360)).Scale(dice.Between(0.6f, 1.3f)));

    /// <summary>Courses of slabs between two z, of which a share is missing.</summary>
    public GroundPlan Paving(float near, float far, Vector2 slab, float missing, params Swatch[] colors)
    {
        var height = NextCoat();
        var (columns, rows) = (Scalar.RoundToInt(Length / slab.X), Scalar.RoundToInt((far - near) / slab.Y));
        var size = new Vector2(Length / columns, (far - near) / rows);
        var stone = Plate(size.X - 0.14f, size.Y - 0.14f);
        return Add(
            Join(
                from row in Enumerable.Range(0, rows)
                from column in Enumerable.Range(0, columns)
                where dice.Between(0, 1) >= missing
                select stone
                    .At((column + row % 2 * 0.5f) * size.X, height, near + (row + 0.5f) * size.Y)
                    .Paint(dice.Pick(colors))
            )
        );
    }

    public GroundPlan Add(Shape shape)
    {
        _parts.Add(shape);
        return this;
    }

    public void LayOn(Belt belt) => belt.Carpet(Join(_parts));

    private static Vector3[] Line(float z, Func<Vector3> wander)
    {
        var points = Enumerable
            .Range(0, Columns)
            .Select(i => new Vector3(Length * i / Columns, 0, z) + wander())
            .ToList();
        return [.. points, points[0] + Vector3.Right * Length];
    }

    private static IEnumerable<Face> Facets(Vector3[] near, Vector3[] far) =>
        Enumerable
            .Range(0, Columns)
            .SelectMany(i =>
                new Face[]
                {
                    new([near[i], far[i], far[i + 1]], Length),
                    new([near[i], far[i + 1], near[i + 1]], Length),
                }
            );

    private static Shape Sliver(float length, float width) =>
        Plate((-length / 2, 0), (length / 5, width / 2), (length / 2, 0), (length / 5, -width / 2));

    private Shape Blot(float length, float slenderness) =>
        Plate([
            .. Arc(length / 2, 0, 360, 9)[..9]
                .Select(point =>
                    (point.X * dice.Between(0.75f, 1.1f), point.Y * dice.Between(0.6f, 1.1f) / slenderness)
                ),
        ]);

    private GroundPlan Strew(int count, (float, float) z, Func<Shape> make) =>
        Add(Many(count, i => make().At((i + dice.Between(0, 1)) * Length / count, 0, dice.In(z))));

    private float NextCoat() => _coatHeight += CoatThickness;
}
