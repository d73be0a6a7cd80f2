/*
 * Computes an envelope's level for successive samples, converting its times to sample counts once
 * in the constructor. Callers loop Total times and call Next once per sample. It is a mutable
 * struct, so a copy advances separately.
 */
namespace Plinthbox.Synth;

/// <summary>Steps through an envelope one sample at a time.</summary>
internal struct EnvelopeCursor
{
    private readonly double _attackN;
    private readonly double _gateN;
    private readonly double _releaseN;
    private readonly double _decayMul;
    private readonly double _sustain;
    /// <summary>
    /// Distance still to fall to the sustain level, shrinking by _decayMul per sample once the
    /// attack is over.
    /// </summary>
    private double _above;
    private double _held;
    private int _n;

    public EnvelopeCursor(Envelope envelope, double gate, int rate)
    {
        _attackN = Math.Max(1.0, envelope.Attack * rate);
        _gateN = gate * rate;
        _releaseN = Math.Max(1.0, envelope.Release * rate);
        // A zero decay gives one sample at full level, then the sustain level.
        _decayMul = envelope.Decay > 0 ? Math.Exp(-1.0 / (envelope.Decay * rate)) : 0.0;
        _sustain = envelope.Sustain;
        _above = 1.0 - envelope.Sustain;
        _held = 0;
        _n = 0;
        Total = (int)Math.Ceiling(envelope.Length(gate) * rate);
    }

    /// <summary>Samples from the start of the note to the end of its release.</summary>
    public int Total { get; }

    public double Next()
    {
        var n = _n++;
        if (n < _gateN)
        {
            if (n < _attackN) _held = n / _attackN;
            else
            {
                _held = _sustain + _above;
                _above *= _decayMul;
            }
            return _held;
        }
        // The release starts from the last held level, even one cut off mid-attack; halfway
        // through, a quarter of it remains.
        var u = (n - _gateN) / _releaseN;
        return u >= 1 ? 0 : _held * (1 - u) * (1 - u);
    }
}
