namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Atlases of the bundled font at a few pixel sizes, made when first needed. A text is drawn
/// from the smallest atlas at least as large as it appears, so it is only ever scaled down a little.
/// </summary>
internal sealed class FontAtlasCache : IDisposable
{
    /// <summary>Sizes about 15 % apart; past the largest, text is scaled up from it.</summary>
    private static readonly int[] Buckets =
        [12, 14, 16, 18, 21, 24, 28, 32, 37, 42, 48, 55, 63, 72, 83, 95, 109, 125, 144, 165, 190, 218];

    private readonly string _path;
    private readonly TrueTypeMetrics _metrics;
    private readonly FontAtlas?[] _atlases = new FontAtlas?[Buckets.Length];
    private readonly int[] _codepoints = FontCharacters.Codepoints();
    private readonly float _heightPerEm;

    public FontAtlasCache(string path, TrueTypeMetrics metrics)
    {
        _path = path;
        _metrics = metrics;
        _heightPerEm = metrics.Ascender + metrics.Descender;
    }

    /// <summary>The atlas for text whose em is this many target pixels.</summary>
    public FontAtlas For(float emPixels)
    {
        var needed = emPixels * _heightPerEm;
        var i = 0;
        while (i < Buckets.Length - 1 && Buckets[i] < needed) i++;
        return _atlases[i] ??= new FontAtlas(_path, Buckets[i], _codepoints, _metrics);
    }

    public void Dispose()
    {
        for (var i = 0; i < _atlases.Length; i++)
        {
            _atlases[i]?.Dispose();
            _atlases[i] = null;
        }
    }
}
