namespace Plinthbox.Engine;

/// <summary>Fades or greys a whole subtree and can make it ignore touches.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Draws everything in the subtree desaturated, as a locked card is shown.</summary>
    public bool Grey { get; set; }

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (CanvasGroup)target;
        t.Alpha = Alpha;
        t.Interactable = Interactable;
        t.BlocksRaycasts = BlocksRaycasts;
        t.Grey = Grey;
    }
}
