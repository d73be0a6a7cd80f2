using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>Dragging the first modifier onto a cell, and tapping cells.</summary>
public sealed partial class NMergeGameBehaviour
{
    /// <summary>A dragged modifier rides this far above the finger, so that the finger does not hide it.</summary>
    public const float DRAG_LIFT = 100f;
    public const float BACK_TIME = 0.1f;

    /// <summary>The board takes input: nothing resolves, no heart waits, and the guided first game is not over it.</summary>
    public bool AcceptsInput => _runner != null && Rules.IsFinishGuide && !Rules.IsPlaying && Rules.HeartIndex == -1;

    private void OnBornDown(NMergeNumItemBorn view, PointerEvent e)
    {
        if (!AcceptsInput || Rules.CurPropId != 0 || !ReferenceEquals(view, bornItemObjList[0])) return;
        view.Transform.DoScale(1f, 0.1f);
    }

    private void OnBornDrag(NMergeNumItemBorn view, PointerEvent e)
    {
        if (!ReferenceEquals(view, bornItemObjList[0])) return;
        if (Dragged == null)
        {
            if (!AcceptsInput || Rules.CurPropId != 0) return;
            Dragged = view;
            view.Owner.SetParent(dragLayer, keepWorldPosition: true);
        }
        view.Transform.Position = new Vector3(e.LayoutPosition.X, e.LayoutPosition.Y + DRAG_LIFT, 0);
    }

    private void OnBornUp(NMergeNumItemBorn view, PointerEvent e)
    {
        if (!ReferenceEquals(view, bornItemObjList[0])) return;
        if (!ReferenceEquals(Dragged, view))
        {
            // A press without a drag: the token settles back to its slot's size.
            view.Transform.DoScale(bornTemplateObjList[0].Transform.LocalScale, BACK_TIME);
            return;
        }
        Dragged = null;
        var p = view.Transform.Position;
        var cell = CellAt(new Vector2(p.X, p.Y));
        if (cell >= 0 && AcceptsInput && Runner.Place(cell))
        {
            AudioControl.Instance.PlayEffectSound(Audio.EFF_CLICK_1, 0f, 1f);
            return;
        }
        FlyBack(view);
    }

    /// <summary>Back to slot 0's place and scale; not draggable until it arrives.</summary>
    private void FlyBack(NMergeNumItemBorn view)
    {
        var marker = bornTemplateObjList[0];
        view.Owner.SetParent(numBornParent, keepWorldPosition: true);
        view.isDraggable = false;
        Tween.Sequence()
            .Append(view.RectTransform!.DoAnchorPos(marker.Rect!.AnchoredPosition, BACK_TIME))
            .Join(view.Transform.DoScale(marker.Transform.LocalScale, BACK_TIME))
            .OnComplete(() => view.isDraggable = ReferenceEquals(view, bornItemObjList[0]))
            .SetTarget(view);
    }

    /// <summary>
    /// A modifier held by the finger when the move cannot go on (the screen pauses or leaves) goes
    /// back to its slot, so that a lost release never leaves it hanging over the board.
    /// </summary>
    public void CancelDrag()
    {
        if (Dragged is not { } view) return;
        Dragged = null;
        // The rest of this press is nobody's: once back in its slot the modifier is not picked up again by it.
        view.disableDrag = true;
        FlyBack(view);
    }

    /// <summary>A tap on a cell: with a prop selected it uses the prop there, otherwise it places the modifier there.</summary>
    public void OnClickMapNum(NMergeNumItemMap item)
    {
        if (!AcceptsInput || Dragged != null) return;
        if (Rules.CurPropId != 0)
        {
            OnClickSltProp(item.index);
            return;
        }
        if (Rules.IsGameOver()) return;
        Runner.Place(item.index);
    }
}
