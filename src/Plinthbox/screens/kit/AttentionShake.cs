using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>
/// The attention wobble of a row of buttons, without end: a rest, then one button plays its clip
/// for its turn, then the next button. A turn waits while <c>allowed</c> says no. While a page
/// covers the screen (a dialog, an offer, the pause page), a full-window ad holds play, or the
/// screen's own <c>holds</c> says so, the wobbling button rests in its pose and the clock waits:
/// a screen under a dialog stands still, and the window need not draw it again.
/// </summary>
public sealed class AttentionShake(IReadOnlyList<ClipAnimator?> animators, string clip, float rest, float turn,
    Func<bool>? allowed = null, Func<bool>? holds = null)
{
    /// <summary>The button whose turn it is, or whose turn comes next.</summary>
    public int Index { get; private set; }

    /// <summary>The routine to start on the screen's behaviour; stopping it leaves a button mid-wobble, so call <see cref="Stop"/>.</summary>
    public IEnumerator Run()
    {
        while (true)
        {
            var left = rest;
            while (left > 0f)
            {
                if (!Held()) left -= GameTime.DeltaTime;
                yield return null;
            }
            if (allowed != null && !allowed())
            {
                if (rest <= 0f) yield return null;
                continue;
            }
            var animator = Index < animators.Count ? animators[Index] : null;
            left = turn;
            while (left > 0f)
            {
                if (Held())
                {
                    animator?.Stop();
                }
                else
                {
                    // A shake keeps the pose it starts from and puts it back when it stops: started
                    // under a finger, it would leave the button at its pressed size.
                    if (animator is { IsPlaying: false } && !IsPressed(animator)) animator.Play(clip);
                    left -= GameTime.DeltaTime;
                }
                yield return null;
            }
            animator?.Stop();
            Index = (Index + 1) % Math.Max(1, animators.Count);
        }
    }

    /// <summary>Every button back in its pose; the turn starts over at the first button.</summary>
    public void Stop()
    {
        foreach (var animator in animators) animator?.Stop();
        Index = 0;
    }

    private static bool IsPressed(ClipAnimator animator) => animator.Owner.GetComponent<KitButton>()?.Button.IsPressed == true;

    private bool Held() => TTUIRoot.AdHoldsPlay || TTUIPage.IsCovered() || holds?.Invoke() == true;
}
