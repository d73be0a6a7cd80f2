/*
 * Splits a signal into low, band and high parts using two state values that Process advances with
 * each sample, while Tune replaces only the coefficients, so a sweep can retune without restarting
 * the filter.
 */
namespace Plinthbox.Synth;

/// <summary>State-variable filter (trapezoidal); the cutoff may change every sample for sweeps.</summary>
internal struct Svf
{
    private double _ic1;
    private double _ic2;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _k;
    private readonly int _rate;

    public Svf(int rate, double cutoff, double q)
    {
        _rate = rate;
        _ic1 = _ic2 = 0;
        _a1 = _a2 = _a3 = _k = 0;
        Tune(cutoff, q);
    }

    public void Tune(double cutoff, double q)
    {
        // Capped at 0.45 of the rate because the tangent grows without bound towards half of it.
        var g = Math.Tan(Math.PI * Math.Min(cutoff, _rate * 0.45) / _rate);
        _k = 1 / q;
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample and returns (low, band, high).</summary>
    public (float Low, float Band, float High) Process(float x)
    {
        var v3 = x - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        // Both states feed the next call, so samples must arrive in order.
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return ((float)v2, (float)v1, (float)(x - _k * v1 - v2));
    }
}
