/*
 * Holds the play screen's parts, its cell and modifier views with their pools, and the conversion
 * between cells and world points. Rules loads the board and then calls Init, which on its first
 * run finds the named children, builds the turn runner and connects input, and on every run draws
 * the scores, board and queue. Rules owns the numbers; the two view arrays only mirror them, by
 * cell and by slot. NewCell and NewBorn draw on the pools, and the Recycle methods fill them
 * again.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The Numbers Merge screen: the 5 × 5 board, the modifier queue, the heart, the score and the
/// props. It drives the turn runner with its animations and decides the end of the game; the
/// rules stay in <see cref="NMergeGameControl"/>.
/// </summary>
public sealed partial class NMergeGameBehaviour : Component, IMergePlayScreen
{
    /// <summary>
    /// Ordered by prop id − 1, like the buttons in FindParts: hammer, star, bomb.
    /// </summary>
    public static readonly string[] textPropArray =
    [
        "Use hammer to eliminate one Block",
        "Use a star to eliminate Blocks with the same number",
        "Use bomb to eliminate the crossing Blocks",
    ];

    public const string NO_NUMBERS = "No Numbers To Eliminate";

    // Named children, found once by Init.
    public SceneObject transNewNum = null!;
    public NMergeNumItemMap newNumView = null!;
    public SceneObject numMapParent = null!;
    public SceneObject numBornParent = null!;
    public SceneObject scoreGetParent = null!;
    public SceneObject dragLayer = null!;
    public SceneObject objMaskProps = null!;
    public Text textMaskProps = null!;
    public SceneObject objHeart = null!;
    public SceneObject propsParent = null!;
    public SceneObject adaptTop = null!;
    public TweenScrollNum textScore = null!;
    public TweenScrollNum textHigh = null!;
    /// <summary>
    /// Filled in slot order; each marker gives the position and scale that a modifier view takes in
    /// that slot.
    /// </summary>
    public readonly List<SceneObject> bornTemplateObjList = new();
    public readonly List<SceneObject> imgPropMask = new();
    public readonly List<KitButton> propButtons = new();
    public NMergeParticlesCtrl particles = null!;

    /// <summary>
    /// Reads 0 until Init has built the runner, where Runner would throw.
    /// </summary>
    public int comboTimes => _runner?.ComboTimes ?? 0;
    public bool isInit;
    /// <summary>
    /// Indexed by cell. An entry is null for an empty cell, and also while a merged cell's view is
    /// still sliding away.
    /// </summary>
    public readonly NMergeNumItemMap?[] mapMergeNumItemList = new NMergeNumItemMap?[MergeBoard.COUNT];
    /// <summary>
    /// Indexed by slot like Rules.BornNumList; null marks an empty slot, and only the view in slot
    /// 0 may be dragged.
    /// </summary>
    public readonly NMergeNumItemBorn?[] bornItemObjList = new NMergeNumItemBorn?[NMergeGameControl.BORN_COUNT];
    private readonly Stack<NMergeNumItemMap> mapMergeNumItemPool = new();
    private readonly Stack<NMergeNumItemBorn> bornMergeNumItemPool = new();

    private MergeTurnRunner? _runner;

    /// <summary>
    /// Must be set before Init, which passes it to the runner and reads the board through it.
    /// </summary>
    public NMergeGameControl Rules { get; set; } = null!;

    public MergeTurnRunner Runner => _runner ?? throw new InvalidOperationException("NMergeGameBehaviour: Init has not run");

    /// <summary>The modifier that is being moved by a finger, if any.</summary>
    public NMergeNumItemBorn? Dragged { get; private set; }

    protected override void OnDestroy()
    {
        // Esc would otherwise stay bound to a destroyed screen. With no root there is nothing to
        // unbind.
        if (TTUIRoot.Existing is { } root) root.ClearEscapeFallback(this);
        base.OnDestroy();
    }

    /// <summary>Run by the rules at every game start: the first time it finds its parts; then it shows the board and queue.</summary>
    public void Init()
    {
        // The set-up adds listeners, so a second pass would make each button act twice; later
        // calls only redraw.
        if (!isInit)
        {
            isInit = true;
            FindParts();
            // Built after FindParts, since the runner drives this screen through the parts found
            // there.
            _runner = new MergeTurnRunner(Rules, this);
            Rules.OnClickMapNum = item => OnClickMapNum((NMergeNumItemMap)item);
            TTUIRoot.Instance.SetEscapeFallback(this, OpenPause);
            StartAttentionLoop();
        }
        LoadUI();
        LoadNumMap();
        LoadNumBorn();
    }

    private void FindParts()
    {
        var root = Owner;
        transNewNum = Part(root, "_transNewNum");
        newNumView = Part(transNewNum, "_numMap").GetComponent<NMergeNumItemMap>()!;
        numMapParent = Part(root, "_numMapParent");
        numBornParent = Part(root, "_numBornParent");
        scoreGetParent = Part(root, "_scoreGetParent");
        dragLayer = Part(root, "_dragLayer");
        objMaskProps = Part(root, "_objMaskProps");
        textMaskProps = Part(objMaskProps, "_text").GetComponent<Text>()!;
        objHeart = Part(numMapParent, "_objHeart");
        propsParent = Part(root, "_propsParent");
        adaptTop = Part(root, "_adaptTop");
        textScore = Part(adaptTop, "_textScore").GetOrAddComponent<TweenScrollNum>();
        textHigh = Part(adaptTop, "_textHigh").GetOrAddComponent<TweenScrollNum>();
        Part(adaptTop, "_btnExit").GetComponent<KitButton>()!.OnClick.AddListener(OpenPause);
        for (var i = 0; i < NMergeGameControl.BORN_COUNT; i++) bornTemplateObjList.Add(Part(numBornParent, "_slot" + i));
        string[] props = ["_btnHammer", "_btnStar", "_btnBomb"];
        for (var i = 0; i < props.Length; i++)
        {
            var button = Part(propsParent, props[i]);
            var kit = button.GetComponent<KitButton>()!;
            // A copy for each button: the loop variable is shared by all the closures, so a
            // handler using i + 1 would report 4 for every button once the loop has ended at 3.
            var type = i + 1;
            kit.OnClick.AddListener(() => OnClickProp(type));
            propButtons.Add(kit);
            imgPropMask.Add(Part(button, "_imgMask"));
        }
        particles = root.FindDeep("NMergeParticlesCtrl")!.GetComponent<NMergeParticlesCtrl>()!;
        // Relies on Rules.IsFirstGame being set already; OnStart does so before GameStart leads
        // here.
        ShowPropPrices(Rules.IsFirstGame);
    }

    /// <summary>The exit button and Esc: a modifier still held by the finger goes back first, so that no drop lands under the page.</summary>
    private void OpenPause()
    {
        CancelDrag();
        UIDPause.Show(GameName.NumMerge);
    }

    /// <summary>
    /// Throws with the missing name, so that a renamed scene object shows up during Init and not as
    /// a null reference in the middle of a move.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name) =>
        parent.FindDeep(name) ?? throw new InvalidOperationException($"NMergeGameBehaviour: the scene has no \"{name}\"");

    /// <summary>Score and best without a roll; the heart hidden, or back on its cell if a saved move left one.</summary>
    private void LoadUI()
    {
        var info = NMergeGameData.Instance.GameInfo;
        textScore.PlayNormalNum(info.curt_score);
        textHigh.PlayNormalNum(info.best_score);
        // Stops a pulse or a jump still in progress; a jump left running would go on to raise a
        // cell when it lands.
        TweenManager.Current.Kill(objHeart.Transform);
        objHeart.SetActive(false);
        transNewNum.SetActive(false);
        HidePropPanel();
    }

    private void LoadNumMap()
    {
        for (var i = 0; i < MergeBoard.COUNT; i++)
        {
            // The old view is pooled before the new one is taken, so NewCell can hand the same
            // object straight back for this cell.
            if (mapMergeNumItemList[i] is { } old) RecycleMapMergeNumObj(old);
            mapMergeNumItemList[i] = null;
            var number = Rules.GetMapNumber(i);
            if (number > 0) mapMergeNumItemList[i] = NewCell(number, i);
        }
    }

    public void LoadNumBorn()
    {
        for (var i = 0; i < bornItemObjList.Length; i++)
        {
            if (bornItemObjList[i] is { } old) RecycleBornMergeNumObj(old);
            bornItemObjList[i] = null;
            var number = Rules.BornNumList[i];
            // Zero is an empty slot: its old view has gone back to the pool and the entry stays
            // null.
            if (number == 0) continue;
            var view = NewBorn(number, i);
            PlaceAtSlot(view, i);
            view.isDraggable = i == 0;
            bornItemObjList[i] = view;
        }
    }

    private NMergeNumItemMap NewCell(int number, int index)
    {
        var view = mapMergeNumItemPool.Count > 0 ? mapMergeNumItemPool.Pop() : NMergeNumItemMap.Create(numMapParent);
        // Set for pooled and new views alike, because cell positions are local to the board's
        // parent.
        view.Owner.SetParent(numMapParent);
        // The handler is read from Rules at the moment of the tap, so a view made earlier follows
        // a later change, and a tap with no handler does nothing.
        view.Init(number, index, scoreGetParent, false, item => Rules.OnClickMapNum?.Invoke(item));
        return view;
    }

    /// <summary>
    /// Take is given the pool itself, so the choice between reusing and creating a view is made
    /// there.
    /// </summary>
    private NMergeNumItemBorn NewBorn(int number, int slot) =>
        NMergeNumItemBorn.Take(bornMergeNumItemPool, numBornParent, number, slot, OnBornDown, OnBornDrag, OnBornUp);

    private void PlaceAtSlot(NMergeNumItemBorn view, int slot) => view.PlaceAt(bornTemplateObjList[slot], numBornParent);

    /// <summary>
    /// Judges by the views and not by the rules' map: one view is enough for true. The message
    /// appears only when there is none and the caller asked for it.
    /// </summary>
    public bool IsNumEliminate(bool withTips)
    {
        foreach (var view in mapMergeNumItemList)
        {
            if (view != null) return true;
        }
        if (withTips) UIDFloatingMsg.Show(NO_NUMBERS);
        return false;
    }

    public Color GetNumMapColorByIndex(int index) => NMergeLook.MapColor(index);

    public Sprite GetNumMapSpriteByIndex(int index) => NMergeLook.MapSprite;

    public Sprite GetNumBornSpriteByIndex(int index) => NMergeLook.BornSprite;

    /// <summary>
    /// Clamped to the ends of the array: −1 gives the first sprite, and an index past the end gives
    /// the last.
    /// </summary>
    public Sprite GetBoxSpriteByIndex(int index) => NMergeLook.BoxSprites[Math.Clamp(index, 0, NMergeLook.BoxSprites.Length - 1)];

    public void RecycleMapMergeNumObj(Component item)
    {
        // Pushed only when Recycle returns true, which lets a view refuse and stay out of the
        // pool. Null or a component of another type is ignored.
        if (item is NMergeNumItemMap view && view.Recycle()) mapMergeNumItemPool.Push(view);
    }

    public void RecycleBornMergeNumObj(Component item)
    {
        if (item is NMergeNumItemBorn view && view.Recycle()) bornMergeNumItemPool.Push(view);
    }

    /// <summary>The world point of a cell's centre.</summary>
    public Vector2 CellWorld(int index)
    {
        // Cell positions are in the board's local units; the transform adds the board's own place
        // and scale.
        var local = NMergeNumItemMap.CellPosition(MergeBoard.GetRow(index), MergeBoard.GetCol(index));
        return numMapParent.Transform.TransformPoint(local);
    }

    /// <summary>The cell under a world point, or −1 off the board.</summary>
    public int CellAt(Vector2 world)
    {
        var local = numMapParent.Transform.InverseTransformPoint(world);
        var size = numMapParent.Rect!.SizeDelta;
        // Half the size moves the origin from the board's centre to its corner. Floor matters just
        // outside that corner: −0.2 cells becomes −1 and is rejected, where a plain cast would
        // give 0 and accept the point as the first row.
        var row = (int)MathF.Floor((local.Y + size.Y / 2) / MergeBoard.CELL_SIZE);
        var col = (int)MathF.Floor((local.X + size.X / 2) / MergeBoard.CELL_SIZE);
        return row is >= 0 and < MergeBoard.ROW && col is >= 0 and < MergeBoard.COL ? MergeBoard.GetIndex(row, col) : -1;
    }
}
