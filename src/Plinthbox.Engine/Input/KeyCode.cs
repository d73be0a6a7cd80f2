namespace Plinthbox.Engine;

/// <summary>The keys the game listens to; Escape is the phone's back button.</summary>
public enum KeyCode
{
    Escape,
    Enter,
    Space,
    F11,
    Left,
    Right,
    Up,
    Down,
}
