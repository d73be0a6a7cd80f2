using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The timed free-prop offer inside a game: one prop's icon and a video button. The game itself shows
/// the video and, once it has paid, grants the prop and closes this page; declining restarts the
/// offer sequence.
/// </summary>
public sealed class UIDProps : TTUIPage
{
    public const int PROP_COUNT = 3;

    /// <summary>The game and its prop (1 to 3) on offer.</summary>
    public sealed class PropsInfo
    {
        public GameName gameName;
        public int index;
    }

    private static PropsInfo? _shown;

    public UIDProps() : base(UIType.PopUp, UIMode.DoNothing, UICollider.WithBg) =>
        NoticeTemplates.Ensure(nameof(UIDProps), UIDPropsView.Build);

    /// <summary>The offer on screen, null when none is.</summary>
    public static PropsInfo? Shown => _shown;

    public static void Show(GameName gameName, int index) => ShowPage<UIDProps>(new PropsInfo { gameName = gameName, index = index });

    /// <summary>The game has granted the offered prop: the page closes and the Rush board is free again.</summary>
    public static void Close()
    {
        var shown = _shown;
        _shown = null;
        ClosePage<UIDProps>();
        if (shown?.gameName == GameName.NumRush) GameDialogOps.SetRushPause(GameName.NumRush, false);
    }

    internal static void ResetShown() => _shown = null;

    protected override void Awake(SceneObject go)
    {
        FindChild<KitButton>(UIDPropsView.ADS).OnClick.AddListener(OnClickAds);
        FindChild<KitButton>(UIDPropsView.NO_THANKS).OnClick.AddListener(Decline);
        FindChild<KitButton>(UIDPropsView.CLOSE).OnClick.AddListener(Decline);
    }

    protected override void Refresh()
    {
        if (Data is not PropsInfo info || !GameDialogOps.IsGame(info.gameName) || info.index is < 1 or > PROP_COUNT)
        {
            Logger.Warning(Data is PropsInfo bad
                ? $"UIDProps：no prop {bad.index} for game {bad.gameName}"
                : "UIDProps：propsInfo is null");
            _shown = null;
            ClosePage(this);
            return;
        }
        _shown = info;
        if (info.gameName == GameName.NumRush) GameDialogOps.SetRushPause(GameName.NumRush, true);
        var bubble = FindChild(UIDPropsView.BUBBLE);
        foreach (var row in bubble.Children.Where(c => Enum.TryParse<GameName>(c.Name, out _)))
        {
            var isGame = row.Name == info.gameName.ToString();
            row.SetActive(isGame);
            foreach (var icon in row.Children) icon.SetActive(isGame && icon.Name == info.index.ToString());
        }
    }

    protected internal override EscapeAnswer OnEscape()
    {
        if (_shown == null) return EscapeAnswer.Pass;
        Decline();
        return EscapeAnswer.Handled;
    }

    private static void OnClickAds()
    {
        if (_shown is not { } info) return;
        if (!GameDialogOps.ForceProps(info.gameName, info.index))
        {
            Logger.Warning($"UIDProps：{info.gameName} is not running; the offer is withdrawn");
            Close();
        }
    }

    private void Decline()
    {
        if (_shown is not { } info) return;
        _shown = null;
        ClosePage(this);
        if (info.gameName == GameName.NumRush) GameDialogOps.SetRushPause(GameName.NumRush, false);
        GameMainManager.Instance.PlayPropsTip();
    }
}
