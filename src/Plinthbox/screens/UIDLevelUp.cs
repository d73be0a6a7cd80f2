using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Shows the level the player has reached and its coins. The confirm button waits a moment so that a
/// tap meant for the game does not dismiss it; confirming hands the coins to the double-reward page,
/// which pays them. Each request is also kept in <see cref="Shown"/>, in order.
/// </summary>
public sealed class UIDLevelUp : TTUIPage
{
    public const float CONFIRM_DELAY = 0.3f;

    /// <summary>The new level and the coins it brings.</summary>
    public sealed class LevelUpInfo
    {
        public int lv;
        public int coin;
    }

    private static readonly List<(int Lv, int Coin)> ShownList = new();

    public GameName gameName;
    public int coinsObtained;
    public bool canClickConfirm;
    private float _waited;
    private bool _unconfirmed;
    private bool _waiting;
    public Text textLv = null!;
    public Text textCoin = null!;
    public KitButton btnOk = null!;

    public UIDLevelUp() : base(UIType.Fixed, UIMode.DoNothing, UICollider.WithBg) =>
        NoticeTemplates.Ensure(nameof(UIDLevelUp), UIDLevelUpView.Build);

    internal static IReadOnlyList<(int Lv, int Coin)> Shown => ShownList;

    public static void Show(int lv, int coin)
    {
        ShownList.Add((lv, coin));
        Logger.Info($"UIDLevelUp: level {lv} reached, {coin} coins to pay.");
        if (EngineHost.Current == null) return;
        ShowPage<UIDLevelUp>(new LevelUpInfo { lv = lv, coin = coin });
    }

    internal static void ResetShown() => ShownList.Clear();

    protected override void Awake(SceneObject go)
    {
        textLv = FindChild<Text>(UIDLevelUpView.LEVEL);
        textCoin = FindChild<Text>(UIDLevelUpView.COIN);
        btnOk = FindChild<KitButton>(UIDLevelUpView.OK);
        btnOk.OnClick.AddListener(OnClickOk);
    }

    protected override void Refresh()
    {
        if (Data is not LevelUpInfo info || info.coin < 0)
        {
            Logger.Warning(Data is LevelUpInfo bad ? $"UIDLevelUp：negative coins {bad.coin}, nothing paid" : "UIDLevelUp：levelUpInfo is null");
            // A level still waiting for its confirm keeps the page up with its coins.
            if (_unconfirmed) return;
            canClickConfirm = false;
            _waiting = false;
            ClosePage(this);
            return;
        }
        gameName = GameMainData.Instance.PlyInfoData.last_game_name;
        // A level reached while the last one is still unconfirmed brings its coins on top, rather than losing them.
        coinsObtained = (_unconfirmed ? coinsObtained : 0) + info.coin;
        _unconfirmed = true;
        textLv.Value = info.lv.ToString();
        textCoin.Value = "+" + coinsObtained;
        FindChild<Text>(UIDLevelUpView.COIN_AMOUNT).Value = coinsObtained.ToString();
        if (gameName == GameName.NumRush) GameDialogOps.SetRushPause(GameName.NumRush, true);
        canClickConfirm = false;
        btnOk.Interactable = false;
        _waited = 0f;
        _waiting = true;
    }

    protected override void Update()
    {
        if (!_waiting) return;
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited < CONFIRM_DELAY) return;
        _waiting = false;
        canClickConfirm = true;
        btnOk.Interactable = true;
        EventManager.DispatchEvent(EventKey.EFFECTS_PLY, CameraEffType.LevelUp);
    }

    /// <summary>Esc is the confirm, with the same wait.</summary>
    protected internal override EscapeAnswer OnEscape()
    {
        if (canClickConfirm) OnClickOk();
        return EscapeAnswer.Handled;
    }

    private void OnClickOk()
    {
        if (!canClickConfirm) return;
        canClickConfirm = false;
        _unconfirmed = false;
        var rush = gameName == GameName.NumRush;
        ClosePage(this);
        EventManager.DispatchEvent(EventKey.EFFECTS_HIDE, null);
        UIDAwardDouble.Show(coinsObtained, () =>
        {
            if (rush) GameDialogOps.SetRushPause(GameName.NumRush, false);
        });
    }
}
