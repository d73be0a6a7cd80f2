/*
 * Scales each channel to a byte, rounding before clamping, so 0.45 gives 115 and 1.2 gives 255.
 */
namespace Plinthbox.Engine.RaylibBackend;

/// <summary>Engine colours (0..1 floats) as raylib's 0..255 bytes.</summary>
internal static class ColorBytes
{
    public static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    public static Raylib_cs.Color Of(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));
}
