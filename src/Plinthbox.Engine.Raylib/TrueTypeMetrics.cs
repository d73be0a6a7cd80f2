using System.Buffers.Binary;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// The horizontal metrics of a TrueType font, read from its tables, in fractions of the em.
/// Layout uses these exact advances at every size; the rasterised atlases round theirs to whole
/// pixels, which would make small text drift.
/// </summary>
public sealed class TrueTypeMetrics : IGlyphMetrics
{
    private readonly byte[] _data;
    private readonly int _cmap;
    private readonly int _hmtx;
    private readonly int _hMetricCount;
    private readonly float _unitsPerEm;
    private readonly Dictionary<int, float> _advances = new();

    public TrueTypeMetrics(byte[] data)
    {
        _data = data;
        try
        {
            var head = Table("head");
            var hhea = Table("hhea");
            _hmtx = Table("hmtx");
            _cmap = FindUnicodeMap(Table("cmap"));
            _unitsPerEm = U16(head + 18);
            if (_unitsPerEm <= 0) throw new InvalidDataException("the em has no size");
            Ascender = I16(hhea + 4) / _unitsPerEm;
            Descender = -I16(hhea + 6) / _unitsPerEm;
            _hMetricCount = U16(hhea + 34);
            CapHeight = ReadCapHeight();
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("The font file is truncated.", e);
        }
    }

    public static TrueTypeMetrics Load(string path)
    {
        try
        {
            return new TrueTypeMetrics(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"Not a usable TrueType font: {path}: {e.Message}", e);
        }
    }

    /// <summary>Height above the baseline the font reserves, in ems.</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline the font reserves, in ems (positive).</summary>
    public float Descender { get; }

    /// <summary>Height of capitals and digits above the baseline, in ems.</summary>
    public float CapHeight { get; }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The pen advance of a character in ems; characters the font lacks advance as '?'.</summary>
    public float Advance(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out var cached)) return cached;
        var glyph = GlyphIndex(codepoint);
        if (glyph == 0 && codepoint != '?') return Advance('?');
        var entry = Math.Min(glyph, _hMetricCount - 1);
        var advance = U16(_hmtx + entry * 4) / _unitsPerEm;
        _advances[codepoint] = advance;
        return advance;
    }

    private int Table(string tag)
    {
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (_data[record] == tag[0] && _data[record + 1] == tag[1] && _data[record + 2] == tag[2] && _data[record + 3] == tag[3])
                return (int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(record + 8));
        }
        throw new InvalidDataException($"no '{tag}' table");
    }

    private int FindUnicodeMap(int cmap)
    {
        var count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(record);
            var encoding = U16(record + 2);
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(record + 4));
            var unicode = platform == 0 || (platform == 3 && encoding == 1);
            if (unicode && U16(sub) == 4) return sub;
        }
        throw new InvalidDataException("no Unicode character map");
    }

    private int GlyphIndex(int codepoint)
    {
        if (codepoint is < 0 or > 0xFFFF) return 0;
        var segments = U16(_cmap + 6) / 2;
        var ends = _cmap + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        int lo = 0, hi = segments - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (U16(ends + mid * 2) < codepoint) lo = mid + 1;
            else hi = mid;
        }
        var start = U16(starts + lo * 2);
        if (U16(ends + lo * 2) < codepoint || start > codepoint) return 0;
        var delta = I16(deltas + lo * 2);
        var rangeAt = ranges + lo * 2;
        var range = U16(rangeAt);
        if (range == 0) return (codepoint + delta) & 0xFFFF;
        var glyph = U16(rangeAt + range + (codepoint - start) * 2);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private float ReadCapHeight()
    {
        // OS/2 version 2 and later carries the cap height; older fonts get the usual proportion.
        const float typical = 0.7f;
        int os2;
        try
        {
            os2 = Table("OS/2");
        }
        catch (InvalidDataException)
        {
            return typical;
        }
        return U16(os2) >= 2 ? I16(os2 + 88) / _unitsPerEm : typical;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));

    private short I16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));
}
