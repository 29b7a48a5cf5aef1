namespace Velmora.Engine.Ui;

/// <summary>Keeps at most one of its toggles on. The one going off reports before the one going on.</summary>
public sealed class ToggleGroup : Component
{
    [Cloned]
    private List<Toggle> _toggles = [];

    /// <summary>Whether a tap on the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => _toggles.Find(static toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in _toggles.FindAll(toggle => toggle != chosen))
            toggle.IsOn = false;
    }
}
