using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// One link of the chain: a bar from its start dot to the next chain dot, or to the finger while it
/// is the last link, stretched and turned every frame.
/// </summary>
public sealed class NPuzLine : NPuzWidget
{
    public const float THICKNESS_SHARE = 0.17f;

    public Image baseLineImg = null!;
    public RectTransform baseLineTran = null!;
    public int numberLevel;
    /// <summary>Where the free end points, board-local.</summary>
    public Vector2 targetPos;
    /// <summary>The dots it joins: its start dot, then its end dot once linked.</summary>
    public readonly List<NPuzDot> dotsRectTransList = new();

    private NPuzPlayScreen? _screen;

    public bool IsFree { get; private set; }

    public static NPuzLine Build(SceneObject parent)
    {
        var root = NPuzLayout.Place(parent, "Line", Vector2.Zero, Vector2.Zero);
        var bar = ViewKit.Shape(root, "bar", Vector2.Zero, new Vector2(0, 20f), Color.White, ShapeKind.RoundedRectangle, 10f);
        bar.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        var line = root.AddComponent<NPuzLine>();
        line.baseLineImg = bar;
        line.baseLineTran = bar.RectTransform;
        return line;
    }

    internal void Activate(NPuzPlayScreen screen, NPuzDot start, float cellWidth)
    {
        _screen = screen;
        IsFree = false;
        Owner.SetActive(true);
        dotsRectTransList.Clear();
        dotsRectTransList.Add(start);
        var thickness = cellWidth * THICKNESS_SHARE;
        baseLineTran.SizeDelta = new Vector2(0, thickness);
        baseLineImg.CornerRadius = 0.5f;
        targetPos = start.Position;
        screen.Rules.onInvokeScaleUpdate += InvokeUpdate;
        InvokeUpdate(0);
    }

    public void UpdateNumLevel(int level)
    {
        numberLevel = level;
        baseLineImg.Color = NPuzGameConfig.GetNumColor(level);
    }

    public override void InvokeUpdate(float tim)
    {
        if (IsFree || dotsRectTransList.Count == 0) return;
        if (dotsRectTransList.Count > 1) targetPos = dotsRectTransList[1].Position;
        var from = dotsRectTransList[0].Position;
        RectTransform!.AnchoredPosition = from;
        var delta = targetPos - from;
        baseLineTran.SizeDelta = baseLineTran.SizeDelta with { X = delta.Length() };
        Transform.LocalRotationZ = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
    }

    public override void Clear(bool isRemove)
    {
        if (IsFree) return;
        IsFree = true;
        dotsRectTransList.Clear();
        if (_screen != null) _screen.Rules.onInvokeScaleUpdate -= InvokeUpdate;
        Owner.SetActive(false);
        if (isRemove) SceneObject.Destroy(Owner);
        else _screen?.RecycleLine(this);
    }
}
