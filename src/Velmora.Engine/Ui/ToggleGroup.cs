namespace Velmora.Engine.Ui;

/// <summary>Keeps at most one of its toggles on, which a tap cannot switch off. Off is reported before on.</summary>
public sealed class ToggleGroup : Component
{
    [Cloned]
    private List<Toggle> _toggles = [];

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
