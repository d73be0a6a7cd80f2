/*
 * Shows one signed modifier as a coloured disc and turns pointer events into callbacks that carry
 * the view itself. Take gets a view, popped from the caller's stack or built by Create, and passes
 * it through Init, which clears what the last use left behind. Init leaves isDraggable false and
 * nothing in this class turns it on, so the owner must do so after Take for touches to be
 * reported. Recycle ends the use by dropping tweens and handlers and hiding the view; pushing it
 * back on the stack is left to the caller.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The view of one queue modifier: a round token signed "+n" or "-n". A finger down re-enables
/// dragging and reports down; drag and up are reported only while dragging is enabled.
/// </summary>
public sealed class NMergeNumItemBorn : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public Image imgBg = null!;
    public Text textNum = null!;
    public CanvasGroup group = null!;
    public int number;
    public int index;
    public Color curtColor;
    /// <summary>
    /// Closed by Init and opened by an accepted OnPointerDown, so drag and up events that no
    /// accepted press came before are ignored.
    /// </summary>
    public bool disableDrag = true;
    /// <summary>Only the first modifier takes a finger; the others lie still.</summary>
    public bool isDraggable;
    /// <summary>
    /// True between Recycle and the next Init; it keeps one view from being handed back twice and
    /// so sitting twice in a pool.
    /// </summary>
    public bool pooled;

    public Action<NMergeNumItemBorn, PointerEvent>? OnDownHandle;
    public Action<NMergeNumItemBorn, PointerEvent>? OnDragHandle;
    public Action<NMergeNumItemBorn, PointerEvent>? OnUpHandle;
    public Action<NMergeNumItemBorn, PointerEvent>? OnBegainDragHandle;
    public Action<NMergeNumItemBorn, PointerEvent>? OnEndDragHandle;

    private bool _dragged;

    /// <summary>A modifier view from the pool (or a new one) under the parent, showing the number, with the three touch handlers.</summary>
    public static NMergeNumItemBorn Take(Stack<NMergeNumItemBorn> pool, SceneObject parent, int number, int slot,
        Action<NMergeNumItemBorn, PointerEvent> down, Action<NMergeNumItemBorn, PointerEvent> drag, Action<NMergeNumItemBorn, PointerEvent> up)
    {
        // A popped view may still hang under an old parent, hence the SetParent that follows for
        // both cases.
        var view = pool.Count > 0 ? pool.Pop() : Create(parent);
        view.Owner.SetParent(parent);
        view.Init(number, slot);
        view.OnDownHandle = down;
        view.OnDragHandle = drag;
        view.OnUpHandle = up;
        return view;
    }

    /// <summary>Sits the view on a queue slot's marker, at the marker's scale.</summary>
    public void PlaceAt(SceneObject marker, SceneObject parent)
    {
        Owner.SetParent(parent);
        // The anchored position is copied as it stands, so it matches the marker when both parents
        // share the same origin and scale.
        RectTransform!.AnchoredPosition = marker.Rect!.AnchoredPosition;
        Transform.LocalScale = marker.Transform.LocalScale;
    }

    public static NMergeNumItemBorn Create(SceneObject parent)
    {
        var size = new Vector2(NMergeLook.BORN_TILE);
        var root = ViewKit.Node(parent, "NumItemBorn", Vector2.Zero, size);
        var view = root.AddComponent<NMergeNumItemBorn>();
        view.group = root.AddComponent<CanvasGroup>();
        ViewKit.Shape(root, "Shadow", new Vector2(0, -ViewKit.ShadowDrop), size, Palette.Shadow, ShapeKind.Circle);
        view.imgBg = ViewKit.Shape(root, "_imgBg", Vector2.Zero, size, Color.White, ShapeKind.Circle);
        view.imgBg.Sprite = NMergeLook.BornSprite;
        view.imgBg.RaycastTarget = true;
        ViewKit.Shape(root, "Rim", Vector2.Zero, size * 0.84f, Color.White.WithAlpha(0.35f), ShapeKind.Ring);
        view.textNum = ViewKit.Label(root, "_textNum", new Vector2(0, 2), size * 0.72f, "", TextSize.Display, Palette.TileText);
        view.textNum.FontSize = 64f;
        // Stays hidden, with an empty label, until Init activates it and sets the number.
        root.SetActive(false);
        return view;
    }

    public void Init(int n, int idx)
    {
        pooled = false;
        index = idx;
        disableDrag = true;
        isDraggable = false;
        _dragged = false;
        // FadeOut leaves alpha at 0, so a reused view would be invisible without this. Scale is
        // not reset here; PlaceAt sets it from the marker.
        group.Alpha = 1f;
        Owner.SetActive(true);
        SetNum(n);
    }

    public void SetNum(int n)
    {
        number = n;
        curtColor = NMergeLook.BornColor(n);
        imgBg.Color = curtColor;
        textNum.Color = Palette.TileText;
        textNum.Value = NMergeLook.BornText(n);
    }

    /// <summary>Takes a cell's colour and fades out while it grows; the action runs when it is gone.</summary>
    public void FadeOut(Color color, Action? done = null)
    {
        // Tints the disc but leaves curtColor alone, so that field keeps the modifier's own
        // colour. The fade takes 0.3 s and the joined growth 0.5 s, so done runs at 0.5 s, when
        // the token has already been invisible for 0.2 s.
        imgBg.Color = color;
        Tween.Sequence()
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.3f).SetEase(Ease.InCubic))
            .Join(Transform.DoScale(1.5f, 0.5f))
            .OnComplete(done)
            .SetTarget(this);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!isDraggable) return;
        disableDrag = false;
        _dragged = false;
        OnDownHandle?.Invoke(this, e);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (disableDrag || !isDraggable) return;
        _dragged = true;
        OnBegainDragHandle?.Invoke(this, e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (disableDrag || !isDraggable) return;
        _dragged = true;
        OnDragHandle?.Invoke(this, e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (disableDrag || !isDraggable) return;
        OnEndDragHandle?.Invoke(this, e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (disableDrag || !isDraggable) return;
        OnUpHandle?.Invoke(this, e);
    }

    /// <summary>
    /// False after a plain tap, true once a drag has begun; the value lasts until the next accepted
    /// press or Init, so an up handler can still read it to tell the two apart.
    /// </summary>
    public bool WasDragged => _dragged;

    public bool Recycle()
    {
        // The first call returns true and a repeat returns false, so a caller that pushes on true
        // adds the view once.
        if (pooled) return false;
        pooled = true;
        TweenManager.Current.Kill(this);
        // Tweens here are keyed to two targets, the view (FadeOut) and its Transform, and both
        // must stop before the view is reused.
        TweenManager.Current.Kill(Transform);
        OnDownHandle = OnDragHandle = OnUpHandle = OnBegainDragHandle = OnEndDragHandle = null;
        Owner.SetActive(false);
        return true;
    }
}
