namespace Plinthbox.Engine;

/// <summary>Something drawn on a layout rectangle; a raycast target takes touches.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawn desaturated: every colour becomes its luminance grey, alpha kept.</summary>
    public bool Grey { get; set; }

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (Graphic)target;
        t.Color = Color;
        t.RaycastTarget = RaycastTarget;
        t.Grey = Grey;
    }
}
