namespace ClearToBoard.Engine;

/// <summary>Shows one of several options, and all of them in a list while it is open.</summary>
/// <param name="caption">Shows the chosen option.</param>
/// <param name="popup">Active while the list is open.</param>
/// <param name="entryTemplate">An inactive button with a label, cloned beside itself for each option.</param>
public sealed class Dropdown(Label caption, SceneObject popup, SceneObject entryTemplate) : Component
{
    private readonly List<string> _options = [];
    private readonly List<SceneObject> _entries = [];
    private int _value;

    /// <summary>The player chose another option.</summary>
    public event Action<int>? Changed;

    /// <summary>Setting it raises no event.</summary>
    public int Value
    {
        get => _value;
        set => (_value, caption.Text) = (value, _options.ElementAtOrDefault(value) ?? "");
    }

    public void SetOptions(IEnumerable<string> options)
    {
        _options.Clear();
        _options.AddRange(options);
        Value = _value;
    }

    public void Open()
    {
        Close();
        foreach (var (index, option) in _options.Index())
        {
            var entry = entryTemplate.Clone(entryTemplate.Parent);
            (entry.Name, entry.Active, entry.First<Label>().Text) = ($"Option {index}", true, option);
            entry.TryFind("Chosen")?.Active = index == _value;
            entry.Get<Button>().Clicked += () => Choose(index);
            _entries.Add(entry);
        }

        popup.Active = true;
    }

    public void Close()
    {
        popup.Active = false;
        _entries.ForEach(entry => entry.Destroy());
        _entries.Clear();
    }

    protected override void OnDisable() => Close();

    private void Choose(int index)
    {
        Close();
        if (index == _value)
            return;
        Value = index;
        Changed?.Invoke(index);
    }
}
