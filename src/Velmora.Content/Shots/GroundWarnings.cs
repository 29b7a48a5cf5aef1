namespace Velmora.Content.Shots;

/// <summary>
/// The landing marks on the road. Where several shells come down together, only the first to land shows its warning
/// and its filling disc, and the others their rims, so that a volley never paints a solid wall over the car.
/// </summary>
internal sealed class GroundWarnings : EngineService
{
    private readonly List<LandingMark> _marks = [];

    public static GroundWarnings Current => Runtime.Current.Service<GroundWarnings>();

    public void Add(LandingMark mark) => _marks.Add(mark);

    public void Remove(LandingMark mark) => _marks.Remove(mark);

    /// <summary>True unless a mark whose warning meets this one's lands sooner.</summary>
    public bool Leads(LandingMark mark)
    {
        foreach (var other in _marks)
        {
            if (other.LandsIn < mark.LandsIn && Vector2.Distance(other.Centre, mark.Centre) < other.Reach + mark.Reach)
                return false;
        }
        return true;
    }
}
