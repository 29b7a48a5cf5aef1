namespace Velmora.Engine.Rendering.Modelling;

public sealed partial class Shape
{
    /// <summary>Paints the faces that are still bare, so the parts of a shape keep the colours they were given.</summary>
    public Shape Paint(Swatch swatch) => Map(face => face.Swatch is null ? face with { Swatch = swatch } : face);

    /// <summary>Paints over the faces that pass a test.</summary>
    public Shape PaintWhere(Func<Face, bool> test, Swatch swatch) =>
        Map(face => test(face) ? face with { Swatch = swatch } : face);

    /// <summary>Paints over the faces that look within some degrees of a direction: a windscreen, a cap of snow.</summary>
    public Shape PaintFacing(Vector3 direction, Swatch swatch, float within = 40) =>
        PaintWhere(face => Vector3.Angle(face.Normal, direction) <= within, swatch);

    /// <summary>Paints over every face.</summary>
    public Shape PaintEach(Func<Face, Swatch> pick) => Map(face => face with { Swatch = pick(face) });

    /// <summary>Makes each face a little lighter or darker, as on rock and foliage.</summary>
    public Shape Mottle(float amount, int seed = 0) => Shaded((face, _) => 1 + amount * Hash(face.Center, seed));

    /// <summary>Darkens towards the bottom, down to a brightness, which seats a shape on the ground.</summary>
    public Shape DarkenBase(float brightness = 0.7f)
    {
        var bounds = Bounds;
        return Shaded(
            (_, corner) => float.Lerp(brightness, 1, Scalar.InverseLerp(bounds.Min.Y, bounds.Max.Y, corner.Y))
        );
    }

    private Shape Shaded(Func<Face, Vector3, float> brightness) =>
        Map(face =>
            face with
            {
                Shades = [.. face.Corners.Select((corner, i) => (face.Shades?[i] ?? 1) * brightness(face, corner))],
            }
        );
}
