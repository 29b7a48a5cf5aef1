namespace Velmora.Engine.Audio;

/// <summary>
/// The taps of a filter that reads a sampled wave at a point between two of its samples: a sinc under a Kaiser window,
/// scaled to a gain of one so that a steady level reads the same at every point.
/// </summary>
public static class WindowedSinc
{
    /// <param name="taps">An even number of samples weighed; the point lies between the middle two of them.</param>
    /// <param name="offset">How far the point lies past the first of the middle two, from 0 to 1.</param>
    /// <param name="shape">The window's shape: a higher one lets less through above the top, and bends lower near it.</param>
    public static double[] Between(int taps, double offset, double shape)
    {
        var weights = new double[taps];
        var half = taps / 2;
        for (var tap = 0; tap < taps; tap++)
        {
            var distance = tap - (half - 1) - offset;
            weights[tap] = Sinc(distance) * Kaiser(distance / half, shape);
        }
        var sum = weights.Sum();
        return [.. weights.Select(weight => weight / sum)];
    }

    private static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);

    private static double Kaiser(double place, double shape) =>
        Math.Abs(place) >= 1 ? 0 : Bessel(shape * Math.Sqrt(1 - place * place)) / Bessel(shape);

    /// <summary>The modified Bessel function of the first kind and order zero, by its series.</summary>
    private static double Bessel(double x)
    {
        double sum = 1,
            term = 1;
        for (var k = 1; k < 30; k++)
        {
            term *= x / (2 * k);
            sum += term * term;
        }
        return sum;
    }
}
