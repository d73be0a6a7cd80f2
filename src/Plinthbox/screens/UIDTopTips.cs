using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// A banner that slides down from the top with one short tip and slides away. Tips that come while
/// one is showing wait, and the latest of them shows next; the page closes when none is left.
/// </summary>
public sealed class UIDTopTips : TTUIPage
{
    private bool _isMoveing;
    private readonly string _aniName = UIDTopTipsView.CLIP;
    private ClipAnimator _animation = null!;
    private Text _txtDesc = null!;
    private Vector3 _restPosition;
    private readonly Stack<string> _msgStack = new(8);
    private readonly List<string> _shown = new();

    public UIDTopTips() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDTopTips), UIDTopTipsView.Build);

    protected internal override bool LeavesPlayRunning => true;

    /// <summary>A tip is on screen.</summary>
    public bool IsMoving => _isMoveing;

    /// <summary>The text on the banner.</summary>
    public string TxtDesc => _txtDesc.Value;

    /// <summary>Every tip put on the banner so far, in the order shown.</summary>
    public IReadOnlyList<string> Shown => _shown;

    /// <summary>The tips waiting, the next one first.</summary>
    public IReadOnlyCollection<string> Waiting => _msgStack;

    /// <summary>The top tip page, if a tip was shown under the running host.</summary>
    public static UIDTopTips? Current =>
        m_allPages != null && m_allPages.TryGetValue(typeof(UIDTopTips).FullName!, out var page) ? page as UIDTopTips : null;

    public static void Show(string? msg)
    {
        Logger.Info($"UIDTopTips: {msg}");
        ShowPage<UIDTopTips>(msg ?? "");
    }

    protected override void Awake(SceneObject go)
    {
        var background = FindChild(UIDTopTipsView.BACKGROUND);
        _animation = background.GetComponent<ClipAnimator>() ?? throw new PageChildMissingException(name, UIDTopTipsView.BACKGROUND, nameof(ClipAnimator));
        var clip = _animation.GetClip(_aniName) ?? throw new PageChildMissingException(name, UIDTopTipsView.BACKGROUND, _aniName);
        _txtDesc = FindChild<Text>(UIDTopTipsView.TEXT);
        _restPosition = background.Transform.LocalPosition;
        background.GetOrAddComponent<ToolAnimationState>().InitEnd(clip, OnClipEnd);
    }

    protected override void Refresh()
    {
        var msg = Data as string ?? "";
        if (_isMoveing)
        {
            _msgStack.Push(msg);
            return;
        }
        ShowTip(msg);
    }

    public override void Hide()
    {
        // Taken down from outside mid-tip: the next tip starts afresh; the waiting ones still come after it.
        _isMoveing = false;
        _animation?.Stop();
        base.Hide();
    }

    private void ShowTip(string msg)
    {
        _isMoveing = true;
        _txtDesc.Value = msg.ToUpperInvariant();
        _shown.Add(msg);
        _animation.Transform.LocalPosition = _restPosition;
        _animation.Play(_aniName);
    }

    private void OnClipEnd()
    {
        if (_msgStack.Count == 0)
        {
            _isMoveing = false;
            ClosePage(this);
            return;
        }
        TTUIRoot.Instance.StartRoutine(ShowNextAtEndOfFrame());
    }

    private IEnumerator ShowNextAtEndOfFrame()
    {
        yield return WaitEndOfFrame.Instance;
        if (!isActived || _msgStack.Count == 0) yield break;
        ShowTip(_msgStack.Pop());
    }
}
