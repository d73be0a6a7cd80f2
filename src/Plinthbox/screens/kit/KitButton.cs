using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>
/// A built button: the clicking part (with the click sound), its face, label and icon. Switching
/// it off greys it and stops its clicks; switching it on brings its colours back.
/// </summary>
public sealed class KitButton : Component
{
    private Color _faceColor;
    private Color _contentColor;

    public ToolButtonHelp Button { get; private set; } = null!;

    public Image Face { get; private set; } = null!;

    public Text? Label { get; private set; }

    public KitIcon? Icon { get; private set; }

    public ClickEvent OnClick => Button.OnClick;

    public bool Interactable
    {
        get => Button.Interactable;
        set
        {
            // A held press would put its remembered colour back on release: let it go first.
            if (Button.IsPressed)
            {
                Button.Enabled = false;
                Button.Enabled = true;
            }
            Button.Interactable = value;
            Paint();
        }
    }

    /// <summary>Recolours the button; a switched-off button keeps its grey until switched on.</summary>
    public void SetColors(Color face, Color content)
    {
        _faceColor = face;
        _contentColor = content;
        Paint();
    }

    /// <summary>The copy works its own clicking part, face, label and icon, in the same colours.</summary>
    protected override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (KitButton)target;
        t._faceColor = _faceColor;
        t._contentColor = _contentColor;
        t.Button = tree.Map(Button)!;
        t.Face = tree.Map(Face)!;
        t.Label = tree.Map(Label);
        t.Icon = tree.Map(Icon);
    }

    internal void Bind(ToolButtonHelp button, Image face, Text? label, KitIcon? icon, Color faceColor, Color contentColor)
    {
        Button = button;
        Face = face;
        Label = label;
        Icon = icon;
        SetColors(faceColor, contentColor);
    }

    private void Paint()
    {
        var on = Button.Interactable;
        Face.Color = on ? _faceColor : Palette.Disabled;
        var content = on ? _contentColor : Palette.TextDisabled;
        if (Label != null) Label.Color = content;
        if (Icon != null) Icon.Color = content;
    }
}
