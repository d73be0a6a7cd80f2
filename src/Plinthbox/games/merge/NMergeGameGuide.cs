/*
 * Builds the guide's overlay and puts it in its starting state. Create lays out the board, queue,
 * tip and finger once and leaves them hidden; Rules must be set before StartPlay, which resets
 * everything, slides both rows in and then opens input for the first placement. Numbers and views
 * are kept in parallel arrays, so any change to a cell or slot has to touch both. Views come from
 * two pools through NewCell and NewBorn and return through the two recycle methods.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The guided first game over the Merge screen: its own row of three cells and queue of five
/// modifiers, six scripted placements with a pointing finger and tips. It never touches the real
/// board; it only counts the saved guide step, and when it ends the real board is played.
/// </summary>
public sealed partial class NMergeGameGuide : Component, IMergeGuide
{
    /// <summary>Where the finger rests from the cell it points at: on its lower right, clear of the number, never over the next cell.</summary>
    public static readonly Vector2 fingerRect = new(40, -50);
    public static readonly Vector2 BoardCentre = new(0, 120);
    public static readonly Vector2 QueueCentre = NMergeGameScene.QueueCentre;
    public const float SLIDE_IN = 500f;
    /// <summary>
    /// Used for both the drawn slots and the numbers on them, so that they match in size.
    /// </summary>
    public const float CELL_SCALE = 0.85f;

    public Text textTips = null!;
    public SceneObject imgFingerTrans = null!;
    public SceneObject mapBoxTrans = null!;
    public SceneObject numBornParent = null!;
    public SceneObject scoreGetParent = null!;
    public readonly List<SceneObject> bornTemplateObjList = new();

    /// <summary>
    /// The script position: 0 during the slide-in, 1 while the first placement is awaited, then one
    /// more for each placement and each fall.
    /// </summary>
    public int curtStep;
    /// <summary>
    /// True while the script is moving things; drags, drops and taps are then ignored.
    /// </summary>
    public bool isPuase;
    /// <summary>
    /// The numbers of the row from left to right; 0 is an empty cell, which has a null view in
    /// mapMergeNumItemList.
    /// </summary>
    public readonly int[] mapNums = new int[NMergeGuideScript.CELLS];
    /// <summary>
    /// The queue from the front; slot 0 is the modifier placed next, and 0 marks a slot that has
    /// been used up.
    /// </summary>
    public readonly int[] bornNumArray = new int[NMergeGameControl.BORN_COUNT];
    public readonly NMergeNumItemMap?[] mapMergeNumItemList = new NMergeNumItemMap?[NMergeGuideScript.CELLS];
    public readonly NMergeNumItemBorn?[] bornItemObjList = new NMergeNumItemBorn?[NMergeGameControl.BORN_COUNT];
    private readonly Stack<NMergeNumItemMap> mapMergeNumItemPool = new();
    private readonly Stack<NMergeNumItemBorn> bornMergeNumItemPool = new();
    /// <summary>
    /// The token under the finger, or null. Drag and release events from any other token are
    /// ignored.
    /// </summary>
    private NMergeNumItemBorn? _held;

    public NMergeGameControl Rules { get; set; } = null!;

    /// <summary>Builds the guide's overlay under the screen, hidden.</summary>
    public static NMergeGameGuide Create(SceneObject parent)
    {
        var root = ViewKit.Stretch(parent, "NMergeGameGuide");
        var guide = root.AddComponent<NMergeGameGuide>();
        ViewKit.Backdrop(root, "_mask");
        // Under the score and its record, which stay whole above it, and clear of the guide board below.
        var tip = ViewKit.Panel(root, "_tipPanel", new Vector2(0, 290), new Vector2(640, 150), Palette.Panel, shadow: true);
        guide.textTips = ViewKit.Label(tip.Root, "_textTips", Vector2.Zero, new Vector2(580, 140), "", TextSize.Heading, Palette.TextPrimary);
        guide.textTips.Wrap = true;
        var plate = ViewKit.Panel(root, "_boardPlate", BoardCentre, new Vector2(NMergeGuideScript.CELL_GAP * 3 + 30, NMergeGuideScript.CELL_GAP + 30), Palette.Board, shadow: true);
        for (var i = 0; i < NMergeGuideScript.CELLS; i++)
            ViewKit.Shape(plate.Root, "Slot" + i, new Vector2(NMergeGuideScript.CellX(i), 0), new Vector2(NMergeLook.TILE * CELL_SCALE), Palette.Slot, radius: 20f);
        // Exactly three gaps by one, without the plate's 30-unit margin, because OnBornUp divides
        // a drop point in this box by the gap to find the cell.
        guide.mapBoxTrans = ViewKit.Node(root, "_mapBoxTrans", BoardCentre, new Vector2(NMergeGuideScript.CELL_GAP * 3, NMergeGuideScript.CELL_GAP));
        ViewKit.Panel(root, "_queuePlate", QueueCentre, new Vector2(680, 150), Palette.PanelRaised, shadow: true);
        guide.numBornParent = ViewKit.Node(root, "_numBornParent", QueueCentre, new Vector2(680, 150));
        for (var i = 0; i < NMergeGameScene.Slots.Length; i++)
        {
            var (position, scale) = NMergeGameScene.Slots[i];
            // Each marker holds the place and scale of one queue slot, and tokens are tweened to
            // those values. Being children of the queue node, the markers slide in with it.
            var marker = ViewKit.Node(guide.numBornParent, "_slot" + i, position, new Vector2(NMergeLook.BORN_TILE));
            marker.Transform.LocalScale = new Vector3(scale, scale, 1f);
            ViewKit.Shape(marker, "Mark", Vector2.Zero, new Vector2(NMergeLook.BORN_TILE), Palette.Slot, ShapeKind.Circle);
            guide.bornTemplateObjList.Add(marker);
        }
        guide.scoreGetParent = ViewKit.Stretch(root, "_scoreGetParent");
        guide.imgFingerTrans = ViewKit.Node(root, "_imgFinger", Vector2.Zero, new Vector2(80));
        ViewKit.Shape(guide.imgFingerTrans, "Ring", Vector2.Zero, new Vector2(80), Palette.TextPrimary.WithAlpha(0.8f), ShapeKind.Ring);
        ViewKit.Shape(guide.imgFingerTrans, "Tip", Vector2.Zero, new Vector2(38), Palette.TextPrimary, ShapeKind.Circle);
        guide.imgFingerTrans.SetActive(false);
        root.SetActive(false);
        return guide;
    }

    /// <summary>Starts the script from step 0, over whatever an earlier run left.</summary>
    public void StartPlay()
    {
        Rules.IsFinishGuide = false;
        // Comes before the views are recycled, so that no delayed step of an earlier run acts on
        // the new one.
        TweenManager.Current.Kill(this);
        Owner.SetActive(true);
        for (var i = 0; i < mapMergeNumItemList.Length; i++) RecycleMapNumObj(mapMergeNumItemList[i]);
        for (var i = 0; i < bornItemObjList.Length; i++) RecycleBornNumObj(bornItemObjList[i]);
        // Recycling leaves the references in place; without clearing them the arrays would still
        // point at views that may be handed out again.
        Array.Clear(mapMergeNumItemList);
        Array.Clear(bornItemObjList);
        _held = null;
        curtStep = 0;
        isPuase = true;
        // Copied, since play changes these arrays and the script's own must stay as they are for
        // the next run.
        NMergeGuideScript.BornStart.CopyTo(bornNumArray, 0);
        NMergeGuideScript.mapNumsArray[0].CopyTo(mapNums, 0);
        for (var i = 0; i < mapNums.Length; i++)
        {
            if (mapNums[i] == 0) continue;
            mapMergeNumItemList[i] = NewCell(mapNums[i], i);
        }
        for (var i = 0; i < bornNumArray.Length; i++)
        {
            var view = NewBorn(bornNumArray[i], i);
            PlaceAtSlot(view, i);
            bornItemObjList[i] = view;
        }
        textTips.Value = NMergeGuideScript.TIP_START;
        // Needed besides the kill above, because the finger's tweens have their own target.
        StopFinger();
        // The board starts 500 units to the left of its place and the queue 500 to the right, and
        // they slide in together.
        mapBoxTrans.Rect!.AnchoredPosition = BoardCentre - new Vector2(SLIDE_IN, 0);
        numBornParent.Rect!.AnchoredPosition = QueueCentre + new Vector2(SLIDE_IN, 0);
        Tween.Sequence()
            .Append(mapBoxTrans.Rect.DoAnchorPos(BoardCentre, 1f).SetEase(Ease.OutBack))
            .Join(numBornParent.Rect.DoAnchorPos(QueueCentre, 1f).SetEase(Ease.OutBack))
            .OnComplete(() =>
            {
                // The step, the finger and the input change only once both rows are in place;
                // until then the finger would aim at moving targets.
                curtStep = 1;
                FingerLoop(1);
                if (bornItemObjList[0] is { } first) first.isDraggable = true;
                isPuase = false;
            })
            .SetTarget(this);
    }

    /// <summary>
    /// True from StartPlay until Finish switches the overlay off.
    /// </summary>
    public bool IsShowing => Owner.ActiveSelf;

    /// <summary>
    /// Accepts null, so callers can pass an empty cell. A view is pooled only when its Recycle
    /// returns true. The caller clears or replaces its array entry.
    /// </summary>
    public void RecycleMapNumObj(Component? obj)
    {
        if (obj is NMergeNumItemMap view && view.Recycle()) mapMergeNumItemPool.Push(view);
    }

    public void RecycleBornNumObj(Component? obj)
    {
        if (obj is NMergeNumItemBorn view && view.Recycle()) bornMergeNumItemPool.Push(view);
    }

    /// <summary>
    /// Gives a view at rest in cell i, pooled if there is one. The caller stores it in
    /// mapMergeNumItemList and, for a fall, moves it up first.
    /// </summary>
    private NMergeNumItemMap NewCell(int number, int i)
    {
        var view = mapMergeNumItemPool.Count > 0 ? mapMergeNumItemPool.Pop() : NMergeNumItemMap.Create(mapBoxTrans);
        // A tap on any cell places the modifier in the cell the script names, whichever was
        // tapped.
        view.Init(number, i, scoreGetParent, true, _ => OnClick());
        view.Transform.LocalScale = new Vector3(CELL_SCALE, CELL_SCALE, 1f);
        view.RectTransform!.AnchoredPosition = new Vector2(NMergeGuideScript.CellX(i), 0);
        return view;
    }

    /// <summary>
    /// Connects the token to the guide's own drag handlers. It is not placed yet: callers follow
    /// with PlaceAtSlot and store it in bornItemObjList.
    /// </summary>
    private NMergeNumItemBorn NewBorn(int number, int slot) =>
        NMergeNumItemBorn.Take(bornMergeNumItemPool, numBornParent, number, slot, OnBornDown, OnBornDrag, OnBornUp);

    private void PlaceAtSlot(NMergeNumItemBorn view, int slot) => view.PlaceAt(bornTemplateObjList[slot], numBornParent);
}
