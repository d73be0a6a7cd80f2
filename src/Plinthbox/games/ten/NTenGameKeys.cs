using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The Ten screen's desktop keys: Esc with no page open pauses; Ctrl+Z asks for undo when there is a move to undo.</summary>
public sealed class NTenGameKeys : Component
{
    protected override void OnStart() => TTUIRoot.Instance.SetEscapeFallback(this, Pause);

    protected override void OnUpdate()
    {
        if (!Input.ControlHeld || !Input.GetKeyDown(KeyCode.Z)) return;
        if (TTUIPage.CoveringPage() != null) return;
        var manager = NTenGameManager.Instance;
        if (!manager.isCanClick || TutorialManager.IsShown && !(TutorialManager.instance?.CanClickUndo ?? false)) return;
        if (!TutorialManager.IsShown && NTenGameData.Instance.GetLastGameInfo(false) == null) return;
        manager.OnClickUndo();
    }

    private void Pause()
    {
        var manager = NTenGameManager.Instance;
        if (manager.gameState == GameState.GameOver) return;
        manager.isCanClick = false;
        UIDPause.Show(GameName.NumTen);
    }

    protected override void OnDestroy() => TTUIRoot.Existing?.ClearEscapeFallback(this);
}
