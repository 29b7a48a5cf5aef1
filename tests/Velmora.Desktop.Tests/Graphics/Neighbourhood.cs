namespace Velmora.Desktop.Tests.Graphics;

/// <summary>The slow, plain way of asking about the squares around a square, against which quicker ways are checked.</summary>
internal static class Neighbourhood
{
    /// <summary>
    /// Whether every square within <paramref name="reach"/> of (x, y) along both axes, and inside the grid, holds.
    /// </summary>
    public static bool AllHold(int x, int y, int reach, int width, int height, Func<int, int, bool> holds)
    {
        for (var dy = -reach; dy <= reach; dy++)
        for (var dx = -reach; dx <= reach; dx++)
        {
            var (nx, ny) = (x + dx, y + dy);
            if (nx >= 0 && ny >= 0 && nx < width && ny < height && !holds(nx, ny))
                return false;
        }
        return true;
    }
}
