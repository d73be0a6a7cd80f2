using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Touches: a tap on the board launches into the column where the touch began; a press on the
/// launcher puts the waiting block under the slot held, a drag moves it along, and the release
/// launches from the slot it is over. Touches that began over a page never arrive here.
/// </summary>
public sealed partial class NRushGameBehaviour
{
    private enum TouchArea
    {
        None,
        Board,
        Launcher,
    }

    private const float LAUNCHER_HALF_HEIGHT = 80f;
    private const float BOARD_TOP = 440f;

    private TouchArea _touchArea;
    private Vector2 _touchBegan;

    private void OnTouched(int finger, TouchBase.TouchBaseType type, Vector3 screen)
    {
        var local = map.Transform.InverseTransformPoint(Screen.ScreenToLayout(new Vector2(screen.X, screen.Y)));
        switch (type)
        {
            case TouchBase.TouchBaseType.TouchBegan:
                _touchBegan = local;
                _touchArea = AreaAt(local);
                if (_touchArea == TouchArea.Launcher && !_rules.IsPuase && !_rules.IsPlaying && !_rules.IsGameOver) HoldLauncher(local);
                break;
            case TouchBase.TouchBaseType.TouchMove:
                if (_touchArea == TouchArea.Launcher && !_rules.IsPlaying && !_rules.IsGameOver) HoldLauncher(local);
                break;
            case TouchBase.TouchBaseType.TouchFinished:
                var area = _touchArea;
                _touchArea = TouchArea.None;
                if (area == TouchArea.Board) TapColumn(RushLayout.ColumnAt(_touchBegan.X));
                else if (area == TouchArea.Launcher) ReleaseLauncher(local);
                break;
        }
    }

    private static TouchArea AreaAt(Vector2 local)
    {
        if (MathF.Abs(local.X) > RushLayout.BOARD_W / 2) return TouchArea.None;
        if (MathF.Abs(local.Y - RushLayout.LAUNCHER_Y) <= LAUNCHER_HALF_HEIGHT) return TouchArea.Launcher;
        return local.Y > RushLayout.LAUNCHER_Y + LAUNCHER_HALF_HEIGHT && local.Y <= BOARD_TOP ? TouchArea.Board : TouchArea.None;
    }

    /// <summary>The launcher slot under a point, or −1 outside the five slots.</summary>
    public static int SlotAt(Vector2 local)
    {
        if (MathF.Abs(local.Y - RushLayout.LAUNCHER_Y) > LAUNCHER_HALF_HEIGHT) return -1;
        return RushLayout.ColumnAt(local.X);
    }

    private void HoldLauncher(Vector2 local)
    {
        var slot = SlotAt(local);
        if (slot < 0 || bornItemTransList[RushLauncher.MIDDLE] is not { } item) return;
        item.RectTransform!.AnchoredPosition = RushLayout.SlotPos(slot);
    }

    /// <summary>
    /// Takes back the touch in progress as the board pauses: a block held on the launcher goes back
    /// to the middle slot, and the touch's later moves and release launch nothing.
    /// </summary>
    private void DropTouch()
    {
        if (_touchArea == TouchArea.Launcher && bornItemTransList[RushLauncher.MIDDLE] is { } item)
            item.RectTransform!.AnchoredPosition = RushLayout.SlotPos(RushLauncher.MIDDLE);
        _touchArea = TouchArea.None;
    }

    private void ReleaseLauncher(Vector2 local)
    {
        if (bornItemTransList[RushLauncher.MIDDLE] is { } item) item.RectTransform!.AnchoredPosition = RushLayout.SlotPos(RushLauncher.MIDDLE);
        var slot = SlotAt(local);
        if (slot >= 0 && !_rules.IsGameOver && !_rules.IsPlaying) OnClickBox(slot);
    }
}
