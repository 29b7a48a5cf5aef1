using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

public sealed record DropdownOption(string Text, Sprite? Image = null);

/// <summary>A choice among options, made from a list that a tap opens.</summary>
public class Dropdown : Control, IPointerClickHandler
{
    [Cloned]
    private int _value;

    private SceneObject? _openList;

    /// <summary>
    /// An inactive list holding one button, with a label and perhaps an image beneath it, which is repeated for
    /// each option.
    /// </summary>
    public UiRect? Template { get; set; }

    public Label? Caption { get; set; }

    public List<DropdownOption> Options { get; init; } = [];

    public Signal<int> OnValueChanged { get; init; } = new();

    public bool IsOpen => _openList.IsAlive();

    /// <summary>The index of the chosen option. A change is reported, whether a tap or code makes it.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = int.Max(0, int.Min(value, Options.Count - 1));
            ShowValue();
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    public void AddOptions(IEnumerable<string> texts) => AddOptions(texts.Select(text => new DropdownOption(text)));

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        Options.AddRange(options);
        ShowValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        ShowValue();
    }

    public void Show()
    {
        if (IsOpen || Template is null)
            return;

        _openList = Template.Object.Clone(Template.Parent);
        if (_openList.GetInChildren<Button>(includeInactive: true) is { } model)
        {
            for (var i = 0; i < Options.Count; i++)
                FillRow(model.Clone(model.Transform.Parent), i);
            model.SetActive(false);
        }
        _openList.SetActive(true);
    }

    public void Hide()
    {
        _openList.OrNull()?.Destroy();
        _openList = null;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsOpen)
            Hide();
        else if (IsInteractable)
            Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void FillRow(Button row, int index)
    {
        row.GetInChildren<Label>(includeInactive: true)?.Text = Options[index].Text;
        var picture = row.GetAllInChildren<Image>(includeInactive: true).FirstOrDefault(image => image != row.Image);
        picture?.Sprite = Options[index].Image;
        row.OnClick.Add(() =>
        {
            Hide();
            Value = index;
        });
    }

    private void ShowValue() => Caption?.Text = _value < Options.Count ? Options[_value].Text : "";
}
