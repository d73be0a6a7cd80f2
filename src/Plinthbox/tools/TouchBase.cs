using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Single-touch events for a game that polls input itself: its owner calls
/// <see cref="InvokeUpdate"/> once a frame and receives the first touch's phase and screen point.
/// A touch whose press landed on a raycast target outside the reader's own object (a page, a dialog
/// button, a button of the play screen's bar) is not the game's: none of its frames is reported,
/// however far it then moves. Raycast targets inside the reader's own object (the board's pieces) are
/// the game's and do not hide the touch.
/// </summary>
public class TouchBase : Component
{
    public enum TouchBaseType
    {
        TouchBegan = 0,
        TouchMove = 1,
        TouchFinished = 2,
    }

    public enum ArrowType
    {
        Null = 0,
        Up = 1,
        Right = 2,
        Down = 3,
        Left = 4,
    }

    public Action<int, TouchBaseType, Vector3>? onTouched;
    public Action<TouchBaseType, Vector3>? onLongTap;
    public Action<TouchBaseType, ArrowType, Vector3>? onGesture;

    public bool touchStarted;
    public Vector3 cachePoint = Vector3.Zero;
    public Vector3 additionLen = Vector3.Zero;
    public float additionTime;

    public void RegistTouchFunc(Action<int, TouchBaseType, Vector3>? func) => onTouched = func;

    public void RegistLongTapFunc(Action<TouchBaseType, Vector3>? func) => onLongTap = func;

    public void RegistArrowTapFunc(Action<TouchBaseType, ArrowType, Vector3>? func) => onGesture = func;

    public void InvokeUpdate(float timDelta)
    {
        if (Input.TouchCount < 1) return;
        var touch = Input.GetTouch(0);
        if (!IsOwn(touch)) return;
        TouchBaseType type;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                type = TouchBaseType.TouchBegan;
                break;
            case TouchPhase.Moved:
                type = TouchBaseType.TouchMove;
                break;
            case TouchPhase.Ended:
            case TouchPhase.Cancelled:
                type = TouchBaseType.TouchFinished;
                break;
            default:
                return;
        }
        onTouched?.Invoke(0, type, new Vector3(touch.Position.X, touch.Position.Y, 0));
    }

    /// <summary>True when the touch began over nothing, or over a raycast target of this reader's own object.</summary>
    public bool IsOwn(Touch touch)
    {
        if (!touch.BeganOverUI) return true;
        for (var o = touch.PressedObject; o != null; o = o.Parent)
            if (ReferenceEquals(o, Owner)) return true;
        return false;
    }
}
