namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// One placed character, in layout units from the text rectangle's upper-left corner, y down:
/// the pen position on the baseline, the top of its line box, its line and the run it belongs to.
/// </summary>
public readonly record struct LaidGlyph(int Codepoint, float X, float Baseline, float LineTop, int Line, int Run);
