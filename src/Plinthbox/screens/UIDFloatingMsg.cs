using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Short messages that pop up mid-screen, rise as newer ones arrive and fade out. At most
/// <see cref="MSG_LIMIT"/> are on screen; their objects are kept in a pool for the whole run.
/// </summary>
public sealed partial class UIDFloatingMsg : TTUIPage
{
    public const int MSG_LIMIT = 6;
    public const float MSG_TIME = 1.0f;
    public const float FADE_TIME = 0.5f;
    public const float MSG_HEIGHT = 80.0f;
    public const float MSG_WIDTH_MAX = 720.0f;
    public const float MSG_WIDTH_MIN = 160.0f;
    public const float MSG_WIDTH_ADD = 100.0f;
    public const float MSG_INTERVAL = 10.0f;

    private SceneObject _msgTemplate = null!;
    private int _msgItemIndex;
    private bool _isInit;
    private readonly Stack<MsgItem> _msgTempllatePool = new();
    private readonly List<MsgItem> _waitingMsgList = new();

    public UIDFloatingMsg() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDFloatingMsg), UIDFloatingMsgView.Build);

    /// <summary>The messages on screen, oldest first.</summary>
    public IReadOnlyList<MsgItem> OnScreen => _waitingMsgList;

    /// <summary>The idle message objects.</summary>
    public int PoolCount => _msgTempllatePool.Count;

    /// <summary>How many message objects were made so far.</summary>
    public int CreatedCount => _msgItemIndex;

    public static void Show(string? msg) => ShowPage<UIDFloatingMsg>(msg ?? "");

    protected internal override bool LeavesPlayRunning => true;

    /// <summary>The width of a message's background for a label of the given preferred width.</summary>
    public static float BackgroundWidth(float labelWidth) =>
        labelWidth > MSG_WIDTH_MAX ? MSG_WIDTH_MAX : Math.Max(labelWidth + MSG_WIDTH_ADD, MSG_WIDTH_MIN);

    protected override void Awake(SceneObject go)
    {
        if (_isInit) return;
        _isInit = true;
        _msgTemplate = FindChild(UIDFloatingMsgView.TEMPLATE);
        _msgTemplate.SetActive(false);
    }

    protected override void Refresh()
    {
        if (Data is string msg) ShowMsg(msg);
    }

    public void ShowMsg(string? msg)
    {
        gameObject!.SetActive(true);
        if (_waitingMsgList.Count >= MSG_LIMIT)
        {
            var oldest = _waitingMsgList[0];
            _waitingMsgList.RemoveAt(0);
            oldest.Stop();
            oldest.Remove();
        }
        var item = Take();
        if (_waitingMsgList.Count > 0)
        {
            var y = _waitingMsgList[^1].transform.LocalPosition.Y;
            var gap = y < MSG_INTERVAL ? MSG_INTERVAL - y : 0f;
            foreach (var shown in _waitingMsgList) shown.Rise(gap + MSG_HEIGHT, FADE_TIME);
        }
        _waitingMsgList.Add(item);
        item.Show(msg ?? "");
    }

    private MsgItem Take()
    {
        if (_msgTempllatePool.TryPop(out var idle))
        {
            idle.transform.LocalPosition = Vector3.Zero;
            idle.gameObject.SetActive(true);
            return idle;
        }
        _msgItemIndex++;
        var obj = SceneObject.Instantiate(_msgTemplate, _msgTemplate.Parent);
        obj.Name = _msgItemIndex.ToString();
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.SetActive(true);
        return new MsgItem(this, obj);
    }

    /// <summary>A message whose time is up leaves the list and starts fading.</summary>
    private void Expire(MsgItem item)
    {
        if (_waitingMsgList.Remove(item)) item.Remove();
    }

    private void Recycle(MsgItem item) => _msgTempllatePool.Push(item);
}
