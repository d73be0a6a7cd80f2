using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>
/// Every colour of the game. The background is dark and calm so that the numbers carry the
/// colour; every fill that carries white text is deep enough for that text to read.
/// </summary>
public static class Palette
{
    public static readonly Color BackgroundTop = Color.Hex("#0E1630");
    public static readonly Color BackgroundBottom = Color.Hex("#2B3B52");

    /// <summary>A dialog's body.</summary>
    public static readonly Color Panel = Color.Hex("#1C2742");

    /// <summary>A card or box lifted off a panel.</summary>
    public static readonly Color PanelRaised = Color.Hex("#26345A");

    /// <summary>One row of a list.</summary>
    public static readonly Color Row = Color.Hex("#222E4B");

    /// <summary>The empty part of a progress bar.</summary>
    public static readonly Color Track = Color.Hex("#111A2E");

    /// <summary>A button that is not the main action.</summary>
    public static readonly Color Neutral = Color.Hex("#3A4A6B");

    public static readonly Color Disabled = Color.Hex("#2C3548");

    /// <summary>The full-screen dim behind a dialog.</summary>
    public static readonly Color Backdrop = Color.Hex("#05070DA8");

    /// <summary>A darkening laid over a coloured fill, under small text.</summary>
    public static readonly Color Scrim = Color.Hex("#00000048");

    /// <summary>The drop shadow under panels, buttons and tiles.</summary>
    public static readonly Color Shadow = Color.Hex("#05081473");

    public static readonly Color TextPrimary = Color.White;
    public static readonly Color TextSecondary = Color.Hex("#A9B5CC");
    public static readonly Color TextOnAccent = Color.White;
    public static readonly Color TextDisabled = Color.Hex("#7D879C");

    /// <summary>The lower colour of a title's gradient.</summary>
    public static readonly Color TitleTint = Color.Hex("#BFD0F2");

    /// <summary>The main action where no game's accent applies.</summary>
    public static readonly Color Primary = Color.Hex("#3A6FE0");

    /// <summary>Deep enough for a caption in white on it (a switch's "ON", a progress label).</summary>
    public static readonly Color Positive = Color.Hex("#27874A");
    public static readonly Color Negative = Color.Hex("#D13A30");
    public static readonly Color Warning = Color.Hex("#C77C0E");

    public static readonly Color CoinGold = Color.Hex("#F5C242");

    /// <summary>The digits on number tiles: a warm near-white.</summary>
    public static readonly Color TileText = Color.Hex("#FFFDF6");

    /// <summary>An empty cell on a board.</summary>
    public static readonly Color Slot = Color.Hex("#1B2740");

    /// <summary>The plate a board sits on.</summary>
    public static readonly Color Board = Color.Hex("#121B30");

    /// <summary>A pale star that reads over every tile colour.</summary>
    public static readonly Color StarPale = Color.Hex("#FFF4CC");

    private static readonly Color RushCoral = Color.Hex("#EF5F4B");
    private static readonly Color PuzzleViolet = Color.Hex("#8C6BEF");
    private static readonly Color MergeTeal = Color.Hex("#13998D");
    private static readonly Color TenGold = Color.Hex("#C2850F");

    /// <summary>Tile colours from 0 up: small numbers cool, large numbers warm, so weight reads at a glance.</summary>
    public static IReadOnlyList<Color> NumberRamp { get; } =
    [
        Color.Hex("#3E4A61"),
        Color.Hex("#12A194"),
        Color.Hex("#2E93D6"),
        Color.Hex("#5C7CFA"),
        Color.Hex("#9B6DF2"),
        TenGold,
        Color.Hex("#D9791C"),
        Color.Hex("#E55F3A"),
        Color.Hex("#E84F6A"),
        Color.Hex("#C2417F"),
    ];

    /// <summary>The colour of number <paramref name="n"/>; numbers past the ramp keep its last colour.</summary>
    public static Color Number(int n) => NumberRamp[Math.Clamp(n, 0, NumberRamp.Count - 1)];

    /// <summary>The game's own colour: its hall card, its title, its buttons.</summary>
    public static Color Accent(GameName game) => game switch
    {
        GameName.NumRush => RushCoral,
        GameName.NumPuzzle => PuzzleViolet,
        GameName.NumMerge => MergeTeal,
        GameName.NumTen => TenGold,
        _ => Primary,
    };
}
