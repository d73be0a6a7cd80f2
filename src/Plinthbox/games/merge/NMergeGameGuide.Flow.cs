/*
 * Runs the guide from the first placement to its end as a chain of delayed steps. A drop or a tap
 * ends in OnClick, which closes input and sends the front modifier to the board. A merging step
 * then goes through Delete and AddNewBornNum to Drop, while step 2 goes straight to Drop. Drop
 * brings in the next scripted numbers, and AfterFall opens input again or ends the guide. OnClick
 * and Drop each advance curtStep by one, so delayed callbacks use the step handed to them. Moves
 * and delays are tied to the guide and finger tweens to FingerId, so either group can be stopped
 * alone.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>The guide's input, placements, merges and falls, step by step.</summary>
public sealed partial class NMergeGameGuide
{
    public const float FALL_FROM = 120f;
    public const float MOVE_TIME = 0.3f;
    public const float PLACE_TIME = 0.2f;

    /// <summary>
    /// A tween target of its own: StartPlay kills the guide's tweens by the guide itself, which
    /// leaves the finger's running until StopFinger.
    /// </summary>
    private object FingerId => imgFingerTrans.Transform;

    /// <summary>
    /// Only the token in slot 0 can be picked up. It moves under the guide's root with its world
    /// position kept, so it does not jump.
    /// </summary>
    private void OnBornDown(NMergeNumItemBorn view, PointerEvent e)
    {
        if (!ReferenceEquals(view, bornItemObjList[0])) return;
        view.Transform.DoScale(1f, 0.1f);
        _held = view;
        view.Owner.SetParent(Owner, keepWorldPosition: true);
    }

    private void OnBornDrag(NMergeNumItemBorn view, PointerEvent e)
    {
        if (isPuase || !ReferenceEquals(view, _held)) return;
        StopFinger();
        view.Transform.Position = new Vector3(e.LayoutPosition.X, e.LayoutPosition.Y + NMergeGameBehaviour.DRAG_LIFT, 0);
    }

    /// <summary>
    /// Turns the drop point into a cell: the expected cell places the modifier, another cell or a
    /// drop off the board sends it back.
    /// </summary>
    private void OnBornUp(NMergeNumItemBorn view, PointerEvent e)
    {
        if (!ReferenceEquals(view, _held)) return;
        var expected = NMergeGuideScript.ExpectedCell(curtStep);
        if (isPuase || expected < 0) return;
        var p = view.Transform.Position;
        var local = mapBoxTrans.Transform.InverseTransformPoint(new Vector2(p.X, p.Y));
        var size = mapBoxTrans.Rect!.SizeDelta;
        var over = MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;
        if (over)
        {
            // Local coordinates start at the box's centre, so half the size is added before
            // dividing. With a box three gaps wide, a drop at X = 0 gives 1.5 gaps, which floors
            // to column 1, the middle cell.
            var row = (int)MathF.Floor((local.Y + size.Y / 2) / NMergeGuideScript.CELL_GAP);
            var col = (int)MathF.Floor((local.X + size.X / 2) / NMergeGuideScript.CELL_GAP);
            if (row is < 0 or > 4 || col is < 0 or > 4) return;
            if (col == expected)
            {
                OnClick();
                return;
            }
        }
        SendBack(view, expected);
    }

    /// <summary>
    /// The token cannot be dragged until it is back on the front marker. The finger's first round
    /// starts from the point of the drop, since FingerLoop reads the token's position before the
    /// return has moved it.
    /// </summary>
    private void SendBack(NMergeNumItemBorn view, int expected)
    {
        var marker = bornTemplateObjList[0];
        view.Owner.SetParent(numBornParent, keepWorldPosition: true);
        view.isDraggable = false;
        _held = null;
        Tween.Sequence()
            .Append(view.RectTransform!.DoAnchorPos(marker.Rect!.AnchoredPosition, 0.1f))
            .Join(view.Transform.DoScale(marker.Transform.LocalScale, 0.1f))
            .OnComplete(() => view.isDraggable = true)
            .SetTarget(this);
        FingerLoop(expected);
    }

    /// <summary>A placement, by a drop on the expected cell or a tap on a cell.</summary>
    public void OnClick()
    {
        if (isPuase || NMergeGuideScript.ExpectedCell(curtStep) < 0) return;
        // Input closes before anything moves, so a second tap cannot spend another modifier. The
        // expected cell is looked up with the step before the increment, the target cell with the
        // step after it.
        isPuase = true;
        curtStep++;
        StopFinger();
        MoveBornToMap(NMergeGuideScript.TargetCell(curtStep));
    }

    /// <summary>
    /// Updates numbers and view lists at once and lets the tweens catch up. A queue of [a, b, c, d,
    /// e] becomes [b, c, d, e, 0]; the 0 marks the free slot that AddNewBornNum looks for. A cell
    /// of 2 given a modifier of 3 holds 5.
    /// </summary>
    private void MoveBornToMap(int target)
    {
        var value = bornNumArray[0];
        for (var i = 0; i < bornNumArray.Length - 1; i++) bornNumArray[i] = bornNumArray[i + 1];
        bornNumArray[^1] = 0;
        mapNums[target] += value;

        // The views shift exactly as the numbers did, so a slot index means the same token in both
        // arrays.
        var token = bornItemObjList[0];
        for (var i = 0; i < bornItemObjList.Length - 1; i++) bornItemObjList[i] = bornItemObjList[i + 1];
        bornItemObjList[^1] = null;
        _held = null;
        for (var i = 0; i < bornItemObjList.Length; i++)
        {
            if (bornItemObjList[i] is not { } next) continue;
            var marker = bornTemplateObjList[i];
            next.isDraggable = true;
            next.RectTransform!.DoAnchorPos(marker.Rect!.AnchoredPosition, PLACE_TIME).SetTarget(this);
            next.Transform.DoScale(marker.Transform.LocalScale, PLACE_TIME);
        }
        var cellWorld = mapBoxTrans.Transform.TransformPoint(new Vector2(NMergeGuideScript.CellX(target), 0));
        // Kept for the callbacks below, because Drop may advance curtStep before they are done.
        var step = curtStep;
        if (token != null)
        {
            token.isDraggable = false;
            // A dragged token is already under the root, but after a tap it is still a child of
            // the queue.
            token.Owner.SetParent(Owner, keepWorldPosition: true);
            var t = token.Transform;
            Tween.To(() => t.Position, v => t.Position = v, new Vector3(cellWorld, 0), PLACE_TIME).SetTarget(this);
        }
        Tween.Delay(PLACE_TIME, () =>
        {
            // The target may be an empty cell with no view yet, so one is made there before the
            // new total is shown.
            var view = mapMergeNumItemList[target] ??= NewCell(mapNums[target], target);
            view.SetNum(mapNums[target]);
            // The merge starts while the token is still fading, so neither waits for the other.
            if (NMergeGuideScript.Merges(step)) Delete(step);
            if (token == null)
            {
                AfterPlacement(step);
                return;
            }
            token.FadeOut(view.curtColor, () =>
            {
                RecycleBornNumObj(token);
                AfterPlacement(step);
            });
        }).SetTarget(this);
    }

    /// <summary>
    /// Step 4 has neither a merge nor a fall, so input opens again here. Other steps except 2 do
    /// nothing here; a merging step goes on from the callback in Delete.
    /// </summary>
    private void AfterPlacement(int step)
    {
        if (step == 4)
        {
            textTips.Value = NMergeGuideScript.TIP_STEP_4;
            FingerLoop(2);
            isPuase = false;
        }
        else if (step == 2) Drop();
    }

    /// <summary>
    /// Joins the row into one cell whose number goes up by one: three 3s leave a single 4. On step
    /// 5 the left cell slides to the middle and then the middle to the right, 0.6 seconds in all;
    /// on other steps both outer cells slide to the middle together in 0.3.
    /// </summary>
    private void Delete(int step)
    {
        var into = step == 5 ? 2 : 1;
        var sequence = Tween.Sequence().SetTarget(this);
        if (step == 5)
        {
            SlideAway(sequence, 0, 1, 0f);
            SlideAway(sequence, 1, 2, MOVE_TIME);
        }
        else
        {
            SlideAway(sequence, 0, 1, 0f);
            SlideAway(sequence, 2, 1, 0f);
        }
        sequence.AppendCallback(() =>
        {
            mapNums[into] += 1;
            mapMergeNumItemList[into]?.SetNum(mapNums[into]);
            mapMergeNumItemList[into]?.PlayEffDisappear();
            // Takes the step of this merge, and runs before Drop moves curtStep on.
            AddNewBornNum(step);
            Drop();
        });
    }

    /// <summary>
    /// The cell is emptied in both arrays at once, while the view stays on screen until its slide
    /// ends and goes back to the pool only then.
    /// </summary>
    private void SlideAway(Sequence sequence, int from, int to, float delay)
    {
        mapNums[from] = 0;
        if (mapMergeNumItemList[from] is not { } view) return;
        mapMergeNumItemList[from] = null;
        view.PlayTweenScore();
        // Held by the guide, not the view: returning the view to the pool must not stop the whole merge.
        sequence.Insert(delay, view.RectTransform!.DoAnchorPos(new Vector2(NMergeGuideScript.CellX(to), 0), MOVE_TIME).SetTarget(this));
        sequence.InsertCallback(delay + MOVE_TIME, () => RecycleMapNumObj(view));
    }

    /// <summary>
    /// Puts the earned modifier in the first free slot, or over slot 0 if none is free. A full
    /// queue after three placements is [a, b, 0, 0, 0], so it lands in slot 2.
    /// </summary>
    private void AddNewBornNum(int step)
    {
        var slot = Array.IndexOf(bornNumArray, 0);
        if (slot < 0) slot = 0;
        bornNumArray[slot] = NMergeGuideScript.EarnedModifier(step);
        if (bornItemObjList[slot] is { } old) RecycleBornNumObj(old);
        var view = NewBorn(bornNumArray[slot], slot);
        PlaceAtSlot(view, slot);
        // The marker's scale is read after placing, then used as the end of a tween that starts
        // from full size.
        var scale = view.Transform.LocalScale;
        view.Transform.LocalScale = Vector3.One;
        view.Transform.DoScale(scale, 0.3f);
        view.isDraggable = slot == 0;
        bornItemObjList[slot] = view;
    }

    /// <summary>
    /// Moves to the next step and lets its board fall in. If the script has no board for that step
    /// it stops there, with input still closed.
    /// </summary>
    private void Drop()
    {
        curtStep++;
        var step = curtStep;
        var drop = NMergeGuideScript.DropBoard(step);
        if (drop < 0) return;
        var board = NMergeGuideScript.mapNumsArray[drop];
        // Adds one to the saved guide step for each board that falls; the starting board is not
        // counted.
        NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, 1);
        for (var i = 0; i < board.Length; i++)
        {
            // A 0 in the scripted board leaves that cell as it is, so the merged number stays
            // while others fall beside it.
            if (board[i] == 0) continue;
            RecycleMapNumObj(mapMergeNumItemList[i]);
            mapNums[i] = board[i];
            var view = NewCell(board[i], i);
            view.RectTransform!.AnchoredPosition = new Vector2(NMergeGuideScript.CellX(i), FALL_FROM);
            view.RectTransform.DoAnchorPos(new Vector2(NMergeGuideScript.CellX(i), 0), MOVE_TIME).SetTarget(this);
            mapMergeNumItemList[i] = view;
        }
        // Waits as long as the falls take, so the tip and the open input come once the numbers
        // have landed.
        Tween.Delay(MOVE_TIME, () => AfterFall(step)).SetTarget(this);
    }

    private void AfterFall(int step)
    {
        textTips.Value = NMergeGuideScript.TipAfterFall(step);
        // The last step returns before input is opened, so nothing can be placed during the
        // closing second.
        if (step == NMergeGuideScript.LAST_STEP)
        {
            Tween.Delay(1f, Finish).SetTarget(this);
            return;
        }
        if (step == 3) FingerLoop(0);
        else FingerBob();
        isPuase = false;
    }

    /// <summary>
    /// Hides the overlay before telling the rules that the guide is over.
    /// </summary>
    private void Finish()
    {
        StopFinger();
        Owner.SetActive(false);
        Rules.IsFinishGuide = true;
    }

    private Vector2 CellPoint(int cell) =>
        mapBoxTrans.Transform.TransformPoint(new Vector2(NMergeGuideScript.CellX(cell), 0)) + fingerRect;

    /// <summary>
    /// Shows a drag: from the front token to the cell in one second, a half-second rest, then
    /// again.
    /// </summary>
    private void FingerLoop(int cell)
    {
        StopFinger();
        HoldFingerUnderPages();
        var t = imgFingerTrans.Transform;
        // Reads the front token's position afresh each round, so the finger follows it to wherever
        // it now lies. With no front token the loop ends.
        void Round()
        {
            if (bornItemObjList[0] is not { } first) return;
            var from = first.Transform.Position;
            imgFingerTrans.SetActive(true);
            t.Position = new Vector3(new Vector2(from.X, from.Y) + fingerRect, 0);
            Tween.Sequence()
                .Append(Tween.To(() => t.Position, v => t.Position = v, new Vector3(CellPoint(cell), 0), 1f))
                .AppendInterval(0.5f)
                .OnComplete(Round)
                .SetTarget(FingerId);
        }
        Round();
    }

    /// <summary>
    /// Points at the middle cell, dipping 10 units and back once a second until StopFinger.
    /// </summary>
    private void FingerBob()
    {
        StopFinger();
        HoldFingerUnderPages();
        var t = imgFingerTrans.Transform;
        imgFingerTrans.SetActive(true);
        var at = CellPoint(1);
        t.Position = new Vector3(at, 0);
        Tween.Sequence()
            .Append(Tween.To(() => t.Position, v => t.Position = v, new Vector3(at - new Vector2(0, 10), 0), 0.5f))
            .Append(Tween.To(() => t.Position, v => t.Position = v, new Vector3(at, 0), 0.5f))
            .SetLoops(-1)
            .SetTarget(FingerId);
    }

    /// <summary>Under a page (the pause page after a lost focus) the finger stands still.</summary>
    private void HoldFingerUnderPages() => TweenManager.Current.HoldWhile(FingerId, TTUIPage.IsCovered);

    /// <summary>
    /// Drops the hold set by HoldFingerUnderPages. The finger is null if the guide goes before
    /// Create has built it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (imgFingerTrans != null) TweenManager.Current.Release(FingerId);
    }

    private void StopFinger()
    {
        TweenManager.Current.Kill(FingerId);
        imgFingerTrans.SetActive(false);
    }
}
