using System.Globalization;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>
/// The red point on a button: a small red dot that says "something waits here", or a larger one
/// with a count. Counts past 99 read "99+".
/// </summary>
public sealed class KitBadge : Component
{
    public const float DotSize = 26f;
    public const float CountHeight = 40f;
    private const float Rim = 4f;
    private const float WidthPerCharacter = 14f;

    private int _count;
    private Image _rim = null!;

    public Image Dot { get; private set; } = null!;

    public Text CountText { get; private set; } = null!;

    public bool Shown
    {
        get => Owner.ActiveSelf;
        set => Owner.SetActive(value);
    }

    /// <summary>The number on the dot; 0 or less shows a plain dot.</summary>
    public int Count
    {
        get => _count;
        set
        {
            _count = Math.Max(0, value);
            var text = _count == 0 ? "" : _count > 99 ? "99+" : _count.ToString(CultureInfo.InvariantCulture);
            CountText.Value = text;
            var size = text.Length == 0
                ? new Vector2(DotSize)
                : new Vector2(Math.Max(CountHeight, text.Length * WidthPerCharacter + 16f), CountHeight);
            RectTransform!.SizeDelta = size;
            Dot.RectTransform!.SizeDelta = size;
            _rim.RectTransform!.SizeDelta = size + new Vector2(2 * Rim);
            CountText.RectTransform!.SizeDelta = size;
        }
    }

    /// <summary>The copy shows the same count on its own dot.</summary>
    protected override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (KitBadge)target;
        t._count = _count;
        t._rim = tree.Map(_rim)!;
        t.Dot = tree.Map(Dot)!;
        t.CountText = tree.Map(CountText)!;
    }

    internal void Bind(Image rim, Image dot, Text count, int value)
    {
        _rim = rim;
        Dot = dot;
        CountText = count;
        Count = value;
    }
}
