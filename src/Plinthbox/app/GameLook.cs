/*
 * Holds the shared colours and maps a GameName to its accent and short name through stateless
 * lookups that answer for undefined values too.
 */
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The shared look: the dark background and each game's accent colour and short name.</summary>
public static class GameLook
{
    public static readonly Color BackgroundTop = Color.Hex("#0E1630");
    public static readonly Color BackgroundBottom = Color.Hex("#2B3B52");
    public static readonly Color Shadow = new(0.02f, 0.03f, 0.08f, 0.45f);

    /// <summary>
    /// None, or a number outside the enum, gets the grey-blue fallback instead of an exception.
    /// </summary>
    public static Color Accent(GameName game) => game switch
    {
        GameName.NumRush => Color.Hex("#FF6F5E"),
        GameName.NumPuzzle => Color.Hex("#8C6BEF"),
        GameName.NumMerge => Color.Hex("#1DB3A6"),
        GameName.NumTen => Color.Hex("#F2B134"),
        _ => Color.Hex("#5B6B82"),
    };

    /// <summary>
    /// Falls back to an empty string, so the result is never null.
    /// </summary>
    public static string ShortName(GameName game) => game switch
    {
        GameName.NumRush => "Numbers Rush",
        GameName.NumPuzzle => "Numbers Puzzle",
        GameName.NumMerge => "Numbers Merge",
        GameName.NumTen => "Number Ten",
        _ => "",
    };
}
