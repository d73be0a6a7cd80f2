using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The desktop's keys on the Puzzle screen: Esc cancels a chain being dragged, otherwise it opens
/// the pause page when no page takes it; P and a lost focus drop the chain and pause at once;
/// Ctrl+Z offers the undo when there is something to undo.
/// </summary>
public sealed partial class NPuzPlayScreen
{
    protected override void OnStart()
    {
        menu?.Init();
        TTUIRoot.Instance.SetEscapeFallback(this, OnEscape, Pause);
    }

    protected override void OnDestroy() => TTUIRoot.Existing?.ClearEscapeFallback(this);

    /// <summary>Esc with no page taking it: a chain in the finger is dropped, else the pause as P gives it.</summary>
    public void OnEscape()
    {
        if (Rules.Chain.Count > 0)
        {
            Rules.DropTouch();
            return;
        }
        Pause();
    }

    /// <summary>P and a lost focus: the touch in progress (a chain, a hammer's tap) is dropped, and the exit button's pause follows.</summary>
    public void Pause()
    {
        Rules.DropTouch();
        menu?.OnClickExit();
    }

    protected override void OnUpdate()
    {
        if (!Input.ControlHeld || !Input.GetKeyDown(KeyCode.Z)) return;
        if (!Rules.CanUndo() || Rules.isGuide || Rules.Chain.Count > 0) return;
        if (NPuzPages.Covering() != null) return;
        menu?.OnClickUndo();
    }
}
