using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The Numbers Rush play screen. It turns touches and keys into launches through the turn runner,
/// animates what the runner reports, moves the board with the runner's descent, and runs the
/// props, the guide, the end of the game and the revive. The rules stay in
/// <see cref="NRushGameControl"/>; the sequence of a turn stays in <see cref="RushTurnRunner"/>.
/// </summary>
public sealed partial class NRushGameBehaviour : Component, IRushPlayScreen, IRushTurnView
{
    public const string GUIDE_FIRST_TIP = "Please Complete The Guide First";
    public const string NO_NUMBERS_TIP = "No Numbers To Eliminate";

    public float backLengthNormal = 15f;
    public float backLengthDelete = 30f;
    /// <summary>Kept with the scene's settings; the revive's push-back is the descent's own.</summary>
    public float backLengthFull = 835f;
    public float numMoveUpSpeed = 2000f;

    public SceneObject map = null!;
    public SceneObject mapMove = null!;
    public SceneObject mapMain = null!;
    public SceneObject rushItemParent = null!;
    public SceneObject scoreGetParent = null!;
    public SceneObject transGameEnd = null!;
    public SceneObject bornParent = null!;
    public SceneObject bornItemParent = null!;
    public SceneObject adaptTop = null!;
    public SceneObject propsParent = null!;
    public SceneObject objMaskProps = null!;
    public SceneObject transNewRushNum = null!;
    public SceneObject imgCoin = null!;
    public SceneObject transFinger = null!;
    public Text textTips = null!;
    public Text textScore = null!;
    public Text textHigh = null!;
    public readonly List<SceneObject> bornParentTransList = new();
    public readonly List<SceneObject> imgPropMask = new();
    public NRushParticlesControl particles = null!;

    public readonly NRushNumItem?[] mapRushNumItemList = new NRushNumItem?[RushBoard.CELLS];
    public readonly NRushNumItem?[] bornItemTransList = new NRushNumItem?[RushLauncher.SLOTS];
    public readonly List<NRushNumItem> rushNumItemPool = new();

    private NRushGameControl _rules = null!;
    private TouchBase _touch = null!;
    private bool isInit;

    /// <summary>The turn runner this screen drives; null until set up.</summary>
    public RushTurnRunner? Runner { get; private set; }

    private static NRushGameInfo Info => NRushGameData.Instance.GameInfo;

    protected override void OnCreate() => NRushGameControl.Instance.rushGameBehaviour = this;

    public bool HasInit() => isInit;

    /// <summary>Run at every board set-up by the rules; the children and callbacks are found once.</summary>
    public void Init()
    {
        if (!isInit) SetUpOnce();
        Runner!.Init();
        LoadUI();
    }

    private void SetUpOnce()
    {
        isInit = true;
        _rules = NRushGameControl.Instance;
        var root = Owner;
        map = Child(root, "Map");
        mapMove = Child(map, "_mapMove");
        mapMain = Child(map, "_mapMain");
        rushItemParent = Child(mapMain, "_rushItemParent");
        scoreGetParent = Child(mapMain, "_scoreGetParent");
        imgCoin = Child(mapMain, "imgCoin");
        transGameEnd = Child(map, "_transGameEnd");
        bornParent = Child(root, "_bornParent");
        bornItemParent = Child(bornParent, "_bornItemParent");
        for (var slot = 0; slot < RushLauncher.SLOTS; slot++) bornParentTransList.Add(Child(bornParent, "Slot" + slot));
        textTips = Child(root, "_textTips").GetComponent<Text>()!;
        transFinger = Child(root, "_transFinger");
        adaptTop = Child(root, "adaptTop");
        textScore = Child(adaptTop, "_textScore").GetComponent<Text>()!;
        textHigh = adaptTop.Find("Best/_textHigh")!.GetComponent<Text>()!;
        adaptTop.Find("_btnExit")!.GetComponent<KitButton>()!.OnClick.AddListener(OnClickExit);
        propsParent = Child(root, "propsParent");
        objMaskProps = Child(root, "objMaskProps");
        transNewRushNum = Child(root, "transNewRushNum");
        particles = mapMain.GetComponentInChildren<NRushParticlesControl>(includeInactive: true)!;
        for (var type = 1; type <= 3; type++)
        {
            var prop = type;
            var button = Child(propsParent, "Prop" + type);
            button.GetComponent<KitButton>()!.OnClick.AddListener(() => OnClickProp(prop));
            imgPropMask.Add(Child(button, "imgPropMask"));
        }

        Runner = new RushTurnRunner(_rules, this);
        Runner.Descent.backLengthNormal = backLengthNormal;
        Runner.Descent.backLengthDelete = backLengthDelete;
        _rules.OnClickMapNumAction = item => OnClickMapNum((NRushNumItem)item);
        _touch = GetComponent<TouchBase>()!;
        _touch.RegistTouchFunc(OnTouched);
        TTUIRoot.Instance.SetEscapeFallback(this, OnClickExit);
        if (LaunchOptions.Autoplay) Owner.GetOrAddComponent<NRushAutoplay>();
        StartShake();
    }

    private static SceneObject Child(SceneObject parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException($"The Rush screen has no child \"{name}\" under {parent.Path}.");

    /// <summary>Every view back to the pool, then the board, launcher, scores, tip and coin as the rules hold them.</summary>
    private void LoadUI()
    {
        for (var i = 0; i < RushBoard.CELLS; i++)
        {
            if (mapRushNumItemList[i] is { } item) Recycle(item);
            mapRushNumItemList[i] = null;
        }
        foreach (var flying in _flying) Recycle(flying);
        _flying.Clear();
        textScore.GetComponent<TweenScrollNum>()!.PlayNormalNum(Info.curt_score);
        textHigh.GetComponent<TweenScrollNum>()!.PlayNormalNum(Info.best_score);
        ShowLauncher(_rules.GetMiddleBirthNumber());
        PlaceBoard();
        for (var idx = 0; idx < RushBoard.CELLS; idx++)
        {
            var number = _rules.GetNumber(idx);
            if (number == 0) continue;
            var item = Spawn(number, idx);
            mapRushNumItemList[idx] = item;
        }
        ShowCoin(_rules.CoinIndex, false);
        ShowPropPanel(false, 0);
        RefreshPropPrices();
        transNewRushNum.SetActive(false);
        LoadGuide();
    }

    private void PlaceBoard()
    {
        var y = Runner!.Descent.Y;
        mapMain.Rect!.AnchoredPosition = new Vector2(0, y);
        mapMove.Rect!.AnchoredPosition = new Vector2(0, y + RushLayout.FULL_DESCENT);
    }

    protected override void OnUpdate()
    {
        if (!isInit) return;
        _touch.InvokeUpdate(GameTime.DeltaTime);
        ReadKeys();
        // Under a full-window ad the board stands still: nobody sees it fall, least of all a player who has left the window.
        if (!TTUIRoot.AdHoldsPlay) Runner!.Tick(GameTime.DeltaTime);
        PlaceBoard();
    }

    /// <summary>Keys 1 to 5 launch into columns 1 to 5 as a tap there does (P, read by the UI root, pauses through the Esc fallback).</summary>
    private void ReadKeys()
    {
        var col = -1;
        for (var k = 0; k < RushBoard.COLS; k++)
        {
            if (Input.GetKeyDown(KeyCode.Digit1 + k)) col = k;
        }
        // A dialog over the board pauses it, and a paused board launches nothing.
        if (col >= 0) TapColumn(col);
    }

    /// <summary>A finished tap on the board: ignored while the game is over or a move resolves.</summary>
    public void TapColumn(int col)
    {
        if (_rules.IsGameOver || _rules.IsPlaying) return;
        if (col is >= 0 and < RushBoard.COLS) OnClickBox(col);
    }

    public void OnClickBox(int idx) => Runner!.Launch(idx);

    /// <summary>The pause page once the guide is complete; before, a reminder to finish it.</summary>
    public void OnClickExit()
    {
        if (!_rules.IsFinishGuide)
        {
            UIDFloatingMsg.Show(GUIDE_FIRST_TIP);
            return;
        }
        if (TTUIPage.IsShowing<UIDPause>()) return;
        DropTouch();
        UIDPause.Show(GameName.NumRush);
    }

    public bool CanMoveDrop() => isInit && Runner!.CanMoveDrop;

    public Sprite GetRushNumItemSprite(int index) => NRushTileArt.BlockSprite;

    public Color GetRushNumItemColor(int index) => NRushTileArt.ColorOf(index);

    public void RecycleRushNumItem(Component item)
    {
        if (item is NRushNumItem view) Recycle(view);
    }

    private NRushNumItem Spawn(int number, int idx)
    {
        NRushNumItem item;
        if (rushNumItemPool.Count > 0)
        {
            item = rushNumItemPool[^1];
            rushNumItemPool.RemoveAt(rushNumItemPool.Count - 1);
            item.Owner.SetActive(true);
        }
        else
        {
            item = NRushNumItem.Create(rushItemParent, scoreGetParent);
            item.recycle = Recycle;
        }
        item.Owner.SetParent(rushItemParent);
        item.Init(number, idx, _rules);
        return item;
    }

    /// <summary>Back to the pool, hidden, its tweens stopped; a view is never pooled twice.</summary>
    private void Recycle(NRushNumItem item)
    {
        item.Recycled();
        if (!rushNumItemPool.Contains(item)) rushNumItemPool.Add(item);
    }

    protected override void OnDestroy()
    {
        StopFinger();
        if (TTUIRoot.Existing is { } root) root.ClearEscapeFallback(this);
        Runner?.Dispose();
        if (ReferenceEquals(_rules?.rushGameBehaviour, this)) _rules.rushGameBehaviour = null;
        base.OnDestroy();
    }
}
