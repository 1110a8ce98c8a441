namespace Hideout.Platform;

/// <summary>An on/off widget; a click flips it. Listeners hear of every change, also one made by code.</summary>
public sealed class Toggle : Selectable
{
    [SerializeField] bool on = true;
    /// <summary>The check mark, shown while on.</summary>
    public Graphic? graphic;
    public PersistentEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        ShowCheck();
    }

    private protected override void OnClick() => isOn = !isOn;

    void Set(bool value, bool notify)
    {
        if (value == on) return;
        on = value;
        ShowCheck();
        if (notify && Notifies) onValueChanged.Invoke(on);
    }

    void ShowCheck()
    {
        if (graphic is not null) graphic.enabled = on;
    }
}
