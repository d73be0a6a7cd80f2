using System.Globalization;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The new-number award: the new highest number on its dot under a turning light, and a reward
/// button that opens the double-reward offer for the award's coins.
/// </summary>
public sealed class UIDNPuzAward : TTUIPage
{
    public const string COIN_FORMAT = "+ {0}";

    public sealed class PuzAwardInfo
    {
        public string numStr = "";
        public int numLv;
    }

    public Image dotImage = null!;
    public Text textNum = null!;
    public Text textCoin = null!;

    public UIDNPuzAward() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDNPuzAward), UIDNPuzAwardView.Build);

    public static void Show(string numStr, int numLv) => ShowPage<UIDNPuzAward>(new PuzAwardInfo { numStr = numStr, numLv = numLv });

    protected override void Awake(SceneObject go)
    {
        dotImage = FindChild<Image>(UIDNPuzAwardView.DOT);
        textNum = FindChild<Text>(UIDNPuzAwardView.NUM);
        textCoin = FindChild<Text>(UIDNPuzAwardView.COIN);
        FindChild<KitButton>(UIDNPuzAwardView.REWARD).OnClick.AddListener(OnClickReward);
        var light = FindChild(UIDNPuzAwardView.LIGHT);
        // A quarter turn a second, at an even pace, for as long as the page lives.
        light.Transform.DoRotateZ(-360f, 4f).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
    }

    protected override void Refresh()
    {
        if (Data is not PuzAwardInfo info)
        {
            Logger.Warning("UIDNPuzAward：no number to show; the page closes.");
            ClosePage(this);
            return;
        }
        textNum.Value = info.numStr;
        var tile = NPuzTileColors.Of(info.numLv);
        dotImage.Color = tile;
        dotImage.GradientBottom = tile.Scaled(0.8f);
        textCoin.Value = string.Format(CultureInfo.InvariantCulture, COIN_FORMAT, NPuzGameConfig.NEW_NUM_REWARD);
    }

    private void OnClickReward()
    {
        ClosePage(this);
        UIDAwardDouble.Show(NPuzGameConfig.NEW_NUM_REWARD, null);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        if (!IsShowing()) return EscapeAnswer.Pass;
        OnClickReward();
        return EscapeAnswer.Handled;
    }
}
