namespace Plinthbox.Engine.RaylibBackend;

/// <summary>The characters every atlas holds: printable ASCII, Latin-1 and the game's symbols.</summary>
public static class FontCharacters
{
    /// <summary>★ ☆ ♥ ✓ ✗ − ← ↑ → ↓ • … – — ‘ ’ “ ” € (× and ÷ are Latin-1).</summary>
    public const string Symbols = "\u2605\u2606\u2665\u2713\u2717\u2212\u2190\u2191\u2192\u2193\u2022\u2026\u2013\u2014\u2018\u2019\u201C\u201D\u20AC";

    /// <summary>
    /// The character drawn for <paramref name="codepoint"/>: the full-width forms of ASCII ("！", "？",
    /// "Ａ") and the ideographic space are drawn as their ASCII letters, which the font has.
    /// </summary>
    public static int Drawn(int codepoint) => codepoint switch
    {
        >= 0xFF01 and <= 0xFF5E => codepoint - 0xFEE0,
        0x3000 => ' ',
        _ => codepoint,
    };

    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        foreach (var c in Symbols) list.Add(c);
        return list.ToArray();
    }
}
