using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Offers to go straight back into the last game played. Continue passes the hall's entry gate,
/// then closes the page and loads that game; Cancel, the corner and Esc close the page.
/// </summary>
public sealed class UIDLastGame : GameDialogPage
{
    private Text _textName = null!;
    private KitIcon _imgIcon = null!;
    private KitButton _btnOk = null!;

    public UIDLastGame() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDLastGame), UIDLastGameView.Build);

    /// <summary>Opens the offer for <paramref name="gameName"/>, the last game played.</summary>
    public static UIDLastGame? Show(GameName gameName) => ShowPage<UIDLastGame>(gameName);

    protected override void Awake(SceneObject go)
    {
        _textName = FindChild<Text>(UIDLastGameView.TEXT_NAME);
        _imgIcon = FindChild<KitIcon>(UIDLastGameView.IMG_ICON);
        _btnOk = FindChild<KitButton>(UIDLastGameView.BTN_OK);
        _btnOk.OnClick.AddListener(OnClickOk);
        FindChild<KitButton>(UIDLastGameView.BTN_CANCEL).OnClick.AddListener(OnClickClose);
        FindChild<KitButton>(UIDLastGameView.BTN_CLOSE).OnClick.AddListener(OnClickClose);
    }

    /// <summary>The page data may name a different game on each show, so the name and accent follow it every time.</summary>
    protected override void OnShow(GameName game)
    {
        var accent = Palette.Accent(game);
        _textName.Value = GameCfgTable.Rows.First(r => r.Name == game).Title;
        _textName.Color = accent;
        _imgIcon.Color = accent;
        _btnOk.SetColors(accent, Palette.TextOnAccent);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        if (!CanAnswer) return EscapeAnswer.Pass;
        OnClickClose();
        return EscapeAnswer.Handled;
    }

    private void OnClickClose() => CloseThen(() => { });

    private void OnClickOk()
    {
        if (!CanAnswer || !GameMainManager.Instance.CanEnterGameWithTips()) return;
        var game = gameName;
        var scene = GameCfgTable.Rows.First(r => r.Name == game).Scene;
        CloseThen(() => LoadSceneControl.Instance.LoadSceneAsync(scene, game, null));
    }
}
