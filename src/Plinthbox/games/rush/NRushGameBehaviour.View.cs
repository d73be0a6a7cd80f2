/*
 * Plays the steps of a turn on the block views and returns control through the continuation passed
 * in, usually from a tween's end. The steps share mapRushNumItemList, which holds the view
 * standing in each board cell, or null. A launched block's view stays outside that list during
 * Fly, and Landed enters it. Merge, Drop and Remove change the list as soon as they are called,
 * ahead of the animation, so the next step finds views by their new cells. The numbers and the
 * coin's cell belong to the rules; here they are only shown.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>The animations of a turn, as the runner asks for them; each calls the runner back when it ends.</summary>
public sealed partial class NRushGameBehaviour
{
    /// <summary>
    /// Head start, in seconds, that a route gets for each step it is longer than another.
    /// </summary>
    private const float MERGE_STEP_DELAY = 0.1f;
    private const float MERGE_SLIDE = 0.2f;
    /// <summary>
    /// Also times the coin's move in ShowCoin, so coin and blocks close up together.
    /// </summary>
    private const float DROP_SECONDS = 0.3f;

    /// <summary>Views in flight from the launcher, not yet the board's.</summary>
    private readonly List<NRushNumItem> _flying = new();
    /// <summary>
    /// Set only while Fly's landed continuation runs; it hands the arriving view to Landed, which
    /// receives just a cell index.
    /// </summary>
    private NRushNumItem? _landing;

    public void Fly(int index, int number, Action landed)
    {
        var col = RushBoard.GetCol(index);
        var item = Spawn(number, index);
        _flying.Add(item);
        // Starts lower by the board's current descent, so the block leaves from the launcher
        // although the cells have shifted.
        var start = RushLayout.SlotPos(col) - new Vector2(0, Runner!.Descent.Y);
        item.RectTransform!.AnchoredPosition = start;
        var target = RushLayout.CellPos(index);
        // Constant speed: 600 units at speed 1200 take 0.5 s. A speed below 1 counts as 1, which
        // avoids dividing by zero, and a target at or below the start gives 0 s.
        var seconds = MathF.Max(0f, (target.Y - start.Y) / MathF.Max(1f, numMoveUpSpeed));
        HideGuide();
        item.FlyTo(index, seconds, () =>
        {
            _flying.Remove(item);
            _landing = item;
            landed();
            _landing = null;
        });
    }

    public void ShowLauncher(int number)
    {
        var item = bornItemTransList[RushLauncher.MIDDLE];
        if (item == null)
        {
            item = NRushNumItem.Create(bornItemParent, bornItemParent);
            bornItemTransList[RushLauncher.MIDDLE] = item;
        }
        item.Owner.SetActive(true);
        item.SetNum(number);
        // Dragging may have left the view under another slot, so it goes back to the middle.
        item.RectTransform!.AnchoredPosition = RushLayout.SlotPos(RushLauncher.MIDDLE);
        item.Transform.LocalScale = new Vector3(0.6f);
        item.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    public void Landed(int index)
    {
        if (_landing == null) return;
        // A different view still listed in this cell is recycled first, or it would stay on screen
        // with no cell pointing to it.
        if (mapRushNumItemList[index] is { } stale && stale != _landing) Recycle(stale);
        mapRushNumItemList[index] = _landing;
        _landing.Transform.DoPunchScale(new Vector3(0.12f, -0.1f, 0f), 0.2f);
        AudioControl.Instance.PlayEffectSound(Audio.EFF_CLICK_1, 0f, 1f);
    }

    public void Merge(List<PathRDM> routes, int index, int merged, ComboType combo, Action done)
    {
        AudioControl.Instance.PlayEffectSound(Audio.EFF_CLEAR_2, 0f, 1f);
        // Relies on the longest route coming first; otherwise the delays below could turn
        // negative.
        var longest = routes.Count > 0 ? routes[0].paths.Count : 0;
        var mergeView = mapRushNumItemList[index];
        var seconds = 0f;
        foreach (var record in routes)
        {
            var item = mapRushNumItemList[record.index];
            // The cell empties now, though the view is still sliding, so a following Drop can fill
            // it.
            mapRushNumItemList[record.index] = null;
            if (item == null) continue;
            item.PlayTweenScore();
            // A route of one step has no next cell to slide to, so its view goes at once.
            if (record.paths.Count < 2)
            {
                Recycle(item);
                continue;
            }
            // Farther blocks start first: with a longest route of 4 steps, routes of 4, 3 and 2
            // wait 0, 0.1 and 0.2 s, and the merge ends at 0.4 s.
            var delay = (longest - record.paths.Count) * MERGE_STEP_DELAY;
            seconds = MathF.Max(seconds, delay + MERGE_SLIDE);
            item.DelayMove(NextCell(record), delay);
        }
        textScore.GetComponent<TweenScrollNum>()!.PlayTweenNum(Info.curt_score, null);
        textHigh.GetComponent<TweenScrollNum>()!.PlayTweenNum(Info.best_score, null);
        Tween.Delay(seconds, () =>
        {
            particles.PlayEffCombo(combo);
            // A board set up anew meanwhile has other views in its cells.
            if (mergeView != null && mapRushNumItemList[index] == mergeView)
            {
                var target = mergeView;
                target.SetNum(merged);
                target.Transform.LocalScale = new Vector3(1.18f);
                target.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
            }
            // Runs even when the view check above fails, so the runner still gets its
            // continuation.
            done();
        });
    }

    /// <summary>The board cell of a route's second step: its first step's neighbour.</summary>
    private static int NextCell(PathRDM record)
    {
        var dx = record.paths[1].x - record.paths[0].x;
        var dy = record.paths[1].y - record.paths[0].y;
        // Cells are numbered row by row: a step of dx 1, dy −1 gives index − COLS + 1.
        return record.index + dy * RushBoard.COLS + dx;
    }

    public void Drop(List<NRushDropData> drops, Action done)
    {
        // Order matters: for a column moving 10 to 5 and 15 to 10, the first must come first, or
        // the second would overwrite the view in 10.
        foreach (var drop in drops)
        {
            var item = mapRushNumItemList[drop.srcIdx];
            mapRushNumItemList[drop.srcIdx] = null;
            mapRushNumItemList[drop.dstIdx] = item;
            item?.Move(drop.dstIdx);
        }
        if (drops.Count == 0)
        {
            done();
            RefreshGuide();
            return;
        }
        Tween.Delay(DROP_SECONDS, () =>
        {
            done();
            // Follows done because the tip depends on the runner's StepTimes, which is read after
            // the continuation has run.
            RefreshGuide();
        });
    }

    /// <summary>
    /// No Drop follows to refresh the guide here, so it happens directly.
    /// </summary>
    public void NullDelete() => RefreshGuide();

    public void NewRecord(int number)
    {
        AudioControl.Instance.PlayEffectSound(Audio.EFF_NEW_NUM, 0f, 1f);
        var tile = transNewRushNum.FindChild("numItem")!;
        tile.Find("Label")!.GetComponent<Text>()!.Value = NRushTileArt.Label(number);
        tile.Find("Face")!.GetComponent<Image>()!.Color = NRushTileArt.ColorOf(NRushTileArt.StyleIndex(number));
        transNewRushNum.SetActive(true);
        var t = transNewRushNum.Transform;
        t.LocalScale = new Vector3(1f, 0f, 1f);
        Tween.Sequence()
            .Append(t.DoScale(Vector3.One, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(1f)
            .AppendCallback(() => transNewRushNum.SetActive(false));
    }

    public void ShowCoin(int index, bool moving)
    {
        if (index < 0)
        {
            if (imgCoin.ActiveSelf) FlyCoinAway();
            return;
        }
        imgCoin.SetActive(true);
        // A coin that flew away was left at half size; the moving branch doesn't set the scale
        // itself.
        imgCoin.Transform.LocalScale = Vector3.One;
        var pos = RushLayout.CellPos(index);
        if (moving) imgCoin.Rect!.DoAnchorPos(pos, DROP_SECONDS);
        else
        {
            imgCoin.Rect!.AnchoredPosition = pos;
            imgCoin.Transform.LocalScale = new Vector3(0.3f);
            imgCoin.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Where the shared top bar shows the coins, on the design canvas.</summary>
    public static readonly Vector2 CoinCounterAt = new(0, 562);

    /// <summary>A taken coin flies up to the coin count and is gone.</summary>
    private void FlyCoinAway()
    {
        var target = mapMain.Transform.InverseTransformPoint(CoinCounterAt);
        // If the rules have placed another coin during the half-second flight, CoinIndex is 0 or
        // more and the shared image stays visible.
        Tween.Sequence()
            .Append(imgCoin.Rect!.DoAnchorPos(target, 0.5f).SetEase(Ease.InQuad))
            .Join(imgCoin.Transform.DoScale(0.5f, 0.5f))
            .AppendCallback(() => imgCoin.SetActive(imgCoin.ActiveSelf && _rules.CoinIndex >= 0));
    }

    public void Remove(List<int> cells)
    {
        foreach (var cell in cells)
        {
            if (mapRushNumItemList[cell] is not { } item) continue;
            // Cleared before recycling, so a cell listed twice is passed over the second time.
            mapRushNumItemList[cell] = null;
            item.PlayEffDisappear();
            Recycle(item);
        }
    }

    public void PlayProp(int type, int index, Action hit)
    {
        var pos = RushLayout.CellPos(index);
        switch (type)
        {
            case RushBoard.PROP_HAMMER: particles.PlayEffPropHammer(hit, pos); break;
            case RushBoard.PROP_STAR: particles.PlayEffPropStar(hit, pos); break;
            default: particles.PlayEffPropBomb(hit, pos); break;
        }
    }

    public void Wait(float seconds, Action then) => Tween.Delay(seconds, then);

    public void Rebuild() => LoadUI();
}
