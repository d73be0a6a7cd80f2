namespace Plinthbox.Synth;

/// <summary>One cycle of a harmonic waveform, read with linear interpolation; the peak is 1.</summary>
internal sealed class Wavetable
{
    private const int Size = 2048;
    private readonly float[] _table = new float[Size + 1];

    /// <param name="harmonics">Amplitude of the fundamental, the second harmonic, and so on.</param>
    public Wavetable(params double[] harmonics)
    {
        var peak = 0.0;
        var raw = new double[Size];
        for (var i = 0; i < Size; i++)
        {
            var x = 2 * Math.PI * i / Size;
            for (var k = 0; k < harmonics.Length; k++) raw[i] += harmonics[k] * Math.Sin((k + 1) * x);
            peak = Math.Max(peak, Math.Abs(raw[i]));
        }
        for (var i = 0; i < Size; i++) _table[i] = (float)(raw[i] / peak);
        _table[Size] = _table[0];
    }

    public static Wavetable Sine { get; } = new(1);

    /// <summary>The wave at a phase in cycles, 0 &lt;= phase &lt; 1.</summary>
    public float At(double phase)
    {
        var p = phase * Size;
        var i = (int)p;
        var f = (float)(p - i);
        return _table[i] + f * (_table[i + 1] - _table[i]);
    }
}
