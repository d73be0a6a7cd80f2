using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Haptics on a desktop, which has no motor: every request is kept and logged.</summary>
public sealed class DesktopHaptics
{
    private readonly List<HapticKind> _played = new();

    /// <summary>Every pattern asked for, oldest first.</summary>
    public IReadOnlyList<HapticKind> Played => _played;

    public void Play(HapticKind kind)
    {
        _played.Add(kind);
        Log.Info($"Haptic {kind} ({(int)kind})");
    }
}
