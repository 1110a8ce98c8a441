namespace Hideout.Platform;

/// <summary>
/// A choice among options by index. A click opens the list of options over everything; a click on an option picks
/// it, a click elsewhere closes the list. Listeners hear of every change of the index, also one made by code,
/// and of none when it is set to what it holds.
/// </summary>
public sealed class Dropdown : Selectable
{
    public List<string> options = [];
    /// <summary>The label that shows the chosen option; its font, size and colour are used for the open list too.</summary>
    public Text? captionText;
    public PersistentEvent<int> onValueChanged = new();

    [SerializeField] int index;

    /// <summary>The chosen option's index, held between 0 and the last option.</summary>
    public int value
    {
        get => index;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => UiSystem.Of().expanded == this;

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    /// <summary>Shows the chosen option on the caption label.</summary>
    public void RefreshShownValue()
    {
        if (captionText is not null) captionText.text = index < options.Count ? options[index] : "";
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsExpanded) UiSystem.Of().expanded = null;
    }

    // A press while the list is open only closes it, so a click here always opens it.
    private protected override void OnClick() => UiSystem.Of().expanded = this;

    void Set(int v, bool notify)
    {
        v = Math.Clamp(v, 0, Math.Max(0, options.Count - 1));
        if (v == index) return;
        index = v;
        RefreshShownValue();
        if (notify && Notifies) onValueChanged.Invoke(index);
    }
}
