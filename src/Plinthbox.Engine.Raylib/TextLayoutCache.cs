using System.Runtime.CompilerServices;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Keeps each text component's layout until its runs, style or rectangle size change, so a
/// steady frame lays out nothing. Entries go with their components.
/// </summary>
public sealed class TextLayoutCache
{
    private sealed class Entry
    {
        public readonly TextLayout Layout = new();
        public IReadOnlyList<TextRun>? Runs;
        public TextStyle Style;
        public float Width;
        public float Height;
    }

    private readonly ConditionalWeakTable<Text, Entry> _entries = new();
    private readonly IGlyphMetrics _metrics;

    public TextLayoutCache(IGlyphMetrics metrics) => _metrics = metrics;

    public int Builds { get; private set; }

    public TextLayout Get(Text text, float width, float height)
    {
        var entry = _entries.GetOrCreateValue(text);
        var runs = text.Runs;
        var style = TextStyle.Of(text);
        if (ReferenceEquals(entry.Runs, runs) && entry.Style == style && entry.Width == width && entry.Height == height)
            return entry.Layout;
        entry.Layout.Build(runs, style, width, height, _metrics);
        entry.Runs = runs;
        entry.Style = style;
        entry.Width = width;
        entry.Height = height;
        Builds++;
        return entry.Layout;
    }
}
