using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>A built progress bar: a rounded track, a fill cut to <see cref="Amount"/> from the left, and an optional label over both.</summary>
public sealed class KitProgressBar : Component
{
    private float _amount;

    public Image Track { get; private set; } = null!;

    public Image Fill { get; private set; } = null!;

    public Text? Label { get; private set; }

    /// <summary>How full the bar is, from 0 to 1; anything outside is held at the nearer end, and a missing number counts as empty.</summary>
    public float Amount
    {
        get => _amount;
        set
        {
            _amount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Fill.FillAmount = _amount;
        }
    }

    /// <summary>The copy fills its own bar.</summary>
    protected override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (KitProgressBar)target;
        t._amount = _amount;
        t.Track = tree.Map(Track)!;
        t.Fill = tree.Map(Fill)!;
        t.Label = tree.Map(Label);
    }

    internal void Bind(Image track, Image fill, Text? label, float amount)
    {
        Track = track;
        Fill = fill;
        Label = label;
        Amount = amount;
    }
}
