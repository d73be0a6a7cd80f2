/*
 * Animates each step of a Merge turn over two arrays of views: mapMergeNumItemList by board cell
 * and bornItemObjList by queue slot. The numbers come from the arguments or from Rules; the code
 * here only shows them. A step that the turn must wait for takes a callback and runs it when its
 * animation is far enough along, so a callback that is not called stalls the turn. Tweens that
 * belong to the whole move are targeted at the screen itself, which lets Rebuild kill them
 * together before it recycles the views and loads the board and queue again.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>The animations of a move, each handing the runner its continuation when it ends.</summary>
public sealed partial class NMergeGameBehaviour : IMergeTurnView
{
    public const float PLACE_TIME = 0.2f;
    public const float SLIDE_STEP = 0.1f;
    public const float FALL_TIME = 0.3f;
    /// <summary>
    /// Added to FALL_TIME before the turn goes on: 0.3 + 0.2 gives 0.5 seconds between the start of
    /// a fall and its callback.
    /// </summary>
    public const float FALL_SETTLE = 0.2f;
    /// <summary>The world camera's scale at its default size: 1280 units over a height of 10.</summary>
    private const float LayoutPerWorld = 128f;

    /// <summary>
    /// The number is the cell's value after the modifier, with 0 for an emptied cell. The queue
    /// moves up at once, while the cell changes only when the token lands, PLACE_TIME later.
    /// </summary>
    void IMergeTurnView.Place(int cell, int modifier, int number, Action landed)
    {
        var token = bornItemObjList[0];
        // Shifts the views as GetBornNum shifts the numbers, so that slot and view keep matching:
        // A B C D E becomes B C D E and an empty last slot, which BornAdded can fill.
        for (var i = 0; i < bornItemObjList.Length - 1; i++) bornItemObjList[i] = bornItemObjList[i + 1];
        bornItemObjList[^1] = null;
        for (var i = 0; i < bornItemObjList.Length; i++)
        {
            if (bornItemObjList[i] is not { } next) continue;
            var marker = bornTemplateObjList[i];
            next.index = i;
            next.isDraggable = false;
            var slot = i;
            // No token can be dragged while it slides. On arrival only the one in slot 0 becomes
            // draggable, and only if it is still the first of the queue by then.
            Tween.Sequence()
                .Append(next.RectTransform!.DoAnchorPos(marker.Rect!.AnchoredPosition, PLACE_TIME))
                .Join(next.Transform.DoScale(marker.Transform.LocalScale, PLACE_TIME))
                .OnComplete(() => next.isDraggable = slot == 0 && ReferenceEquals(next, bornItemObjList[0]))
                .SetTarget(next);
        }
        if (token != null)
        {
            Dragged = null;
            token.isDraggable = false;
            // Keeping the world position lets the flight start from where the token is now,
            // whether it was dropped by a drag or still sat in its slot after a tap.
            token.Owner.SetParent(dragLayer, keepWorldPosition: true);
            var to = CellWorld(cell);
            var t = token.Transform;
            Tween.To(() => t.Position, v => t.Position = v, new Vector3(to, 0), PLACE_TIME).SetTarget(token);
        }
        // Runs whether or not there was a token to fly, so the turn goes on in both cases.
        Tween.Delay(PLACE_TIME, () =>
        {
            var view = mapMergeNumItemList[cell];
            Color cellColor = view?.curtColor ?? Color.White;
            if (number == 0)
            {
                if (view != null) RecycleMapMergeNumObj(view);
                mapMergeNumItemList[cell] = null;
                if (token != null) RecycleBornMergeNumObj(token);
            }
            else
            {
                if (view != null)
                {
                    view.SetNum(number);
                    cellColor = view.curtColor;
                    view.Transform.LocalScale = new Vector3(1.12f);
                    view.Transform.DoScale(1f, 0.15f);
                }
                // The token fades in the cell's new colour and is recycled afterwards; the turn
                // does not wait for this.
                token?.FadeOut(cellColor, () => RecycleBornMergeNumObj(token));
            }
            landed();
        }).SetTarget(this);
    }

    /// <summary>
    /// Slides the group together one step per view, the farthest first, then shows the merged
    /// number and calls back. Rules already holds the result, so the target cell keeps its old
    /// number on screen until the slides end.
    /// </summary>
    void IMergeTurnView.Merge(List<int> list, int index, List<PathRDM> routes, ComboType combo, Action merged)
    {
        AudioControl.Instance.PlayEffectSound(Audio.EFF_CLEAR_1, 0f, 1f);
        var longest = routes.Count > 0 ? routes[0].paths.Count : 0;
        var sequence = Tween.Sequence().SetTarget(this);
        foreach (var route in routes)
        {
            if (mapMergeNumItemList[route.index] is not { } view) continue;
            // Cleared before the slide, so that the cell counts as empty for the following fall
            // although its view is still moving.
            mapMergeNumItemList[route.index] = null;
            view.PlayTweenScore();
            if (route.paths.Count < 2)
            {
                RecycleMapMergeNumObj(view);
                continue;
            }
            var next = route.paths[1];
            var toIndex = MergeBoard.GetIndex(next.y, next.x);
            // Longer routes start earlier, and routes[0] is taken as the longest. With a longest
            // path of 4 cells, paths of 4, 3 and 2 start at 0, 0.1 and 0.2 seconds, so each view
            // reaches its neighbour's cell just as that neighbour sets off.
            var delay = (longest - route.paths.Count) * SLIDE_STEP;
            // Held by the screen, not the view: returning the view to the pool must not stop the whole merge.
            var move = view.Move(toIndex, SLIDE_STEP).SetTarget(this);
            sequence.Insert(delay, move);
            sequence.InsertCallback(delay + SLIDE_STEP, () => RecycleMapMergeNumObj(view));
        }
        sequence.AppendInterval(SLIDE_STEP);
        sequence.AppendCallback(() =>
        {
            particles.PlayEffCombo(combo);
            if (mapMergeNumItemList[index] is { } target)
            {
                target.SetNum(Rules.GetMapNumber(index));
                target.Transform.LocalScale = new Vector3(0.8f);
                target.Transform.DoScale(1f, 0.25f).SetEase(Ease.OutBack);
            }
            merged();
        });
        RollScores();
    }

    void IMergeTurnView.BornAdded(int slot)
    {
        // A slot of −1 means that the queue was full and nothing was drawn.
        if (slot < 0) return;
        var view = NewBorn(Rules.BornNumList[slot], slot);
        PlaceAtSlot(view, slot);
        // The slot's own scale is read before it is zeroed, as it is the size the token must grow
        // back to.
        var scale = view.Transform.LocalScale;
        view.Transform.LocalScale = Vector3.Zero;
        view.Transform.DoScale(scale, 0.3f).SetEase(Ease.OutBack);
        view.isDraggable = slot == 0;
        bornItemObjList[slot] = view;
    }

    void IMergeTurnView.Drop(List<NMergeDropData> drops, List<int> refilled, Action settled)
    {
        // All sources are emptied before any destination is written. A cell can be both, as row 1
        // is in the drops 1→0 and 2→1, and would otherwise depend on the order of the list.
        var moving = new List<(NMergeNumItemMap View, int To)>();
        foreach (var drop in drops)
        {
            if (mapMergeNumItemList[drop.srcIdx] is { } view) moving.Add((view, drop.dstIdx));
            mapMergeNumItemList[drop.srcIdx] = null;
        }
        foreach (var (view, to) in moving)
        {
            mapMergeNumItemList[to] = view;
            view.Move(to, FALL_TIME);
        }
        // Counts the new cells per column to stack them above the board. On 5 rows, refills for
        // rows 3 and 4 start at rows 5 and 6, so both fall two rows and keep their spacing.
        var above = new int[MergeBoard.COL];
        foreach (var index in refilled)
        {
            var col = MergeBoard.GetCol(index);
            var view = NewCell(Rules.GetMapNumber(index), index);
            view.SetPosition(MergeBoard.ROW + above[col]++, col);
            mapMergeNumItemList[index] = view;
            view.Move(index, FALL_TIME);
        }
        Tween.Delay(FALL_TIME + FALL_SETTLE, settled).SetTarget(this);
    }

    void IMergeTurnView.HeartShown(int cell)
    {
        var t = objHeart.Transform;
        // Ends an earlier pulse, which loops without end and would fight the new scale.
        TweenManager.Current.Kill(t);
        objHeart.SetActive(true);
        objHeart.Rect!.AnchoredPosition = HeartPlace(cell);
        objHeart.SetSiblingIndex(int.MaxValue);
        t.LocalScale = new Vector3(0.2f);
        Tween.Sequence()
            .Append(t.DoScale(1.1f, 0.5f))
            .Append(t.DoScale(1f, 0.3f))
            .OnComplete(() => t.DoScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo))
            .SetTarget(t);
    }

    /// <summary>
    /// The heart jumps to the cell that Rules has already raised. The first callback runs when the
    /// new number shows, the second once the fading copy is gone, 0.8 seconds later.
    /// </summary>
    void IMergeTurnView.HeartUsed(int cell, Action raised, Action faded)
    {
        var t = objHeart.Transform;
        TweenManager.Current.Kill(t);
        t.LocalScale = Vector3.One;
        var to = HeartPlace(cell);
        // A jump of 0.1 world units, in the board's layout units.
        t.DoLocalJump(new Vector3(to, 0), 0.1f * LayoutPerWorld, 1, 0.5f).OnComplete(() =>
        {
            objHeart.SetActive(false);
            var view = mapMergeNumItemList[cell];
            AudioControl.Instance.PlayEffectSound(Audio.EFF_CLICK_1, 0f, 1f);
            // With no view to animate, both callbacks still run, in the same order, so that the
            // turn does not hang.
            if (view == null)
            {
                raised();
                faded();
                return;
            }
            view.SetNum(Rules.GetMapNumber(cell));
            // A copy of the raised cell swells and fades over it.
            var copy = NMergeNumItemMap.Create(scoreGetParent);
            copy.Init(view.number, cell, scoreGetParent, true);
            copy.Transform.Position = view.Transform.Position;
            copy.Transform.LocalScale = numMapParent.Transform.LocalScale;
            copy.imgBg.RaycastTarget = false;
            Tween.Sequence()
                .Append(copy.Transform.DoScale(1.5f * numMapParent.Transform.LocalScale.X, 0.5f))
                .Insert(0f, Tween.To(() => copy.group.Alpha, a => copy.group.Alpha = a, 0f, 0.8f))
                .OnComplete(() =>
                {
                    SceneObject.Destroy(copy.Owner);
                    faded();
                })
                .SetTarget(this);
            raised();
        }).SetTarget(t);
    }

    /// <summary>The heart sits on its cell's upper right corner, so that the cell's number still reads.</summary>
    public static Vector2 HeartPlace(int cell) =>
        NMergeNumItemMap.CellPosition(MergeBoard.GetRow(cell), MergeBoard.GetCol(cell)) + new Vector2(38, 38);

    /// <summary>
    /// Takes no callback: the record number unfolds, stays for a second and hides while the turn
    /// continues.
    /// </summary>
    void IMergeTurnView.Record(int number)
    {
        AudioControl.Instance.PlayEffectSound(Audio.EFF_NEW_NUM, 0f, 1f);
        transNewNum.SetActive(true);
        newNumView.Init(number, 12, scoreGetParent, true);
        newNumView.RectTransform!.AnchoredPosition = NMergeGameScene.NewNumberAt;
        var t = transNewNum.Transform;
        // A record that follows quickly must also stop the earlier sequence, whose last step would
        // hide the new number too soon.
        TweenManager.Current.Kill(t);
        t.LocalScale = new Vector3(1f, 0f, 1f);
        Tween.Sequence()
            .Append(Tween.To(() => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, 1f, 0.5f))
            .AppendInterval(1f)
            .AppendCallback(() => transNewNum.SetActive(false))
            .SetTarget(t);
    }

    void IMergeTurnView.PropEffect(int propId, int cell, Action hit)
    {
        HidePropPanel();
        particles.PlayProp(propId, CellWorld(cell), hit);
    }

    void IMergeTurnView.PropRemoved(List<int> cells, Action cleared)
    {
        foreach (var cell in cells)
        {
            if (mapMergeNumItemList[cell] is not { } view) continue;
            mapMergeNumItemList[cell] = null;
            view.PlayEffDisappear();
            RecycleMapMergeNumObj(view);
        }
        Tween.Delay(MergeTurnRunner.PROP_FALL_DELAY, cleared).SetTarget(this);
    }

    /// <summary>
    /// A new game or a revive. A new game may come from the pause page in the middle of a move: the
    /// move's animations are dropped with every view they held, and the board takes input again.
    /// </summary>
    void IMergeTurnView.Rebuild()
    {
        // Comes before the recycling: a callback left pending could recycle a view again or carry
        // the old move on into the new game.
        TweenManager.Current.Kill(this);
        particles.StopAll();
        Dragged = null;
        Rules.IsPlaying = false;
        Rules.CurPropId = 0;
        RecycleAllViews();
        LoadUI();
        LoadNumMap();
        LoadNumBorn();
    }

    /// <summary>
    /// Views are looked up under their parents, not in the arrays, because Merge and Place take a
    /// view out of its array while it is still sliding or fading.
    /// </summary>
    private void RecycleAllViews()
    {
        var cells = new List<NMergeNumItemMap>();
        numMapParent.GetComponentsInChildren(cells);
        foreach (var view in cells) RecycleMapMergeNumObj(view);
        Array.Clear(mapMergeNumItemList);
        var tokens = new List<NMergeNumItemBorn>();
        numBornParent.GetComponentsInChildren(tokens);
        dragLayer.GetComponentsInChildren(tokens);
        foreach (var view in tokens) RecycleBornMergeNumObj(view);
        Array.Clear(bornItemObjList);
    }

    void IMergeTurnView.GameOver() => GameOver();

    /// <summary>
    /// Reads the saved totals, which the rules raise before they report a merge, so the scores can
    /// roll while the views still slide.
    /// </summary>
    private void RollScores()
    {
        var info = NMergeGameData.Instance.GameInfo;
        textScore.PlayTweenNum(info.curt_score, null);
        textHigh.PlayTweenNum(info.best_score, null);
    }
}
