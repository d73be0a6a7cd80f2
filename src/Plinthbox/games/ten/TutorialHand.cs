using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>The pointing hand of the tutorial: it moves along a path and back, without end, and stands still under a page.</summary>
public sealed class TutorialHand : Component
{
    public const int UNDO_PATH = 3;
    public const float UNDO_LIFT = 30f;

    public float speedMove = 200f;
    public Tween? tweenLoopMove;

    /// <summary>Shows the hand on the path; path 3 points at the menu's undo button. Each call is one more guide step saved.</summary>
    public void MoveFromTo(Vector2 start, Vector2 end, int index)
    {
        Show();
        tweenLoopMove?.Kill();
        if (index == UNDO_PATH && NTenGameUIMenu.instance is { } menu)
        {
            start = menu.GetGuideUndoPoint();
            end = start + new Vector2(0f, UNDO_LIFT);
        }
        var rect = Owner.Rect!;
        rect.AnchoredPosition = start;
        var seconds = Math.Max(0.05f, Vector2.Distance(start, end) / speedMove);
        // Under a page (the pause page after a lost focus) the hand stands still.
        TweenManager.Current.HoldWhile(this, TTUIPage.IsCovered);
        tweenLoopMove = Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, seconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GuideStep, 1);
    }

    public void Show() => Owner.SetActive(true);

    public void Hide()
    {
        tweenLoopMove?.Kill();
        tweenLoopMove = null;
        Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        tweenLoopMove?.Kill();
        TweenManager.Current.Release(this);
    }
}
