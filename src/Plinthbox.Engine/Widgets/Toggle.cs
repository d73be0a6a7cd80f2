namespace Plinthbox.Engine;

/// <summary>
/// A button that is on or off: a click flips it and tells <see cref="OnValueChanged"/> the new
/// value. The caller gives the looks: <see cref="OnGraphic"/> shows while on, <see cref="OffGraphic"/>
/// while off. In a <see cref="ToggleGroup"/> one toggle is on at a time.
/// </summary>
public sealed class Toggle : Button
{
    private bool _isOn;
    private ToggleGroup? _group;

    public ValueChangedEvent<bool> OnValueChanged { get; } = new();

    public SceneObject? OnGraphic { get; set; }

    public SceneObject? OffGraphic { get; set; }

    // Hides the lifecycle's internal flag of the same name, which the engine reads through Component.
    public new bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    /// <summary>Sets the state and its looks without telling the listeners, as a page does when it shows saved settings.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Shows the look of the current state; called on every change.</summary>
    public void ShowLook()
    {
        OnGraphic?.SetActive(_isOn);
        OffGraphic?.SetActive(!_isOn);
    }

    protected override void Click()
    {
        Set(!_isOn, notify: true);
        base.Click();
    }

    protected internal override void OnCreate() => ShowLook();

    protected internal override void OnDestroy() => Group = null;

    /// <summary>The copy is on or off as the original, with its own looks, in the copied group when the group was copied too.</summary>
    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (Toggle)target;
        t.OnGraphic = tree.Map(OnGraphic);
        t.OffGraphic = tree.Map(OffGraphic);
        t._isOn = _isOn;
        t.Group = tree.Map(_group);
    }

    private void Set(bool value, bool notify)
    {
        // The one toggle on in a group stays on unless the group lets all be off.
        if (!value && _isOn && _group is { AllowSwitchOff: false } && !_group.AnyOtherOn(this)) return;
        if (value == _isOn)
        {
            ShowLook();
            return;
        }
        _isOn = value;
        ShowLook();
        if (value) _group?.TurnOffOthers(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }
}
