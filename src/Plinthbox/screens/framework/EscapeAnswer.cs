namespace Plinthbox;

/// <summary>What a showing page does with Esc / back when it is asked, topmost page first.</summary>
public enum EscapeAnswer
{
    /// <summary>The page has no say (a tip, a banner, a bar): the page below is asked.</summary>
    Pass,

    /// <summary>The page ran its cancel or close action.</summary>
    Handled,

    /// <summary>The page has no cancel action and keeps the player on it (a message box without cancel): nothing below is asked.</summary>
    Blocked,
}
