/*
 * Shows one panel and lets a routine wait for its tap: the button listener added in Init sets
 * hasBeenClicked, and WaitForMessageClick checks it every frame.
 */
using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>One message panel of the tutorial; a panel that takes taps has a "Click" button.</summary>
public sealed class TutorialMessage : Component
{
    public const string CLICK = "Click";

    public bool hasBeenClicked;
    public bool needClickListen;

    public void Init()
    {
        if (!needClickListen) return;
        if (Owner.FindChild(CLICK)?.GetComponent<Button>() is { } button) button.OnClick.AddListener(() => hasBeenClicked = true);
    }

    public void Show()
    {
        Owner.SetActive(true);
        // Forgets an earlier tap, which would otherwise end the next wait at once.
        hasBeenClicked = false;
    }

    public void Hide()
    {
        hasBeenClicked = false;
        Owner.SetActive(false);
    }

    public IEnumerator WaitForMessageClick()
    {
        while (!hasBeenClicked) yield return null;
    }
}
