namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Whether opening the audio device is worth trying. On Linux without a sound card the audio
/// library still tries every backend and ALSA prints its failures straight to the terminal, so
/// the game asks the kernel first: a listed card, or a sound server that may play elsewhere.
/// Elsewhere the audio library is asked directly.
/// </summary>
public static class SoundOutputProbe
{
    private const string CardsFile = "/proc/asound/cards";

    public static bool Available()
    {
        if (!OperatingSystem.IsLinux()) return true;
        return ListsACard(ReadCards()) || SoundServerReachable(
            Environment.GetEnvironmentVariable("PULSE_SERVER"),
            Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"),
            File.Exists);
    }

    /// <summary>
    /// True when the kernel's card list names at least one card: each card's first line starts with
    /// its index (" 0 [PCH ]: ..."); a machine without one reads "--- no soundcards ---" or has no list.
    /// </summary>
    public static bool ListsACard(string? cards)
    {
        if (cards == null) return false;
        foreach (var line in cards.Split('\n'))
        {
            var text = line.TrimStart();
            if (text.Length > 0 && char.IsAsciiDigit(text[0])) return true;
        }
        return false;
    }

    /// <summary>A PulseAudio or PipeWire server named in the environment or listening in the runtime folder.</summary>
    public static bool SoundServerReachable(string? pulseServer, string? runtimeDir, Func<string, bool> serverFileExists)
    {
        if (!string.IsNullOrWhiteSpace(pulseServer)) return true;
        if (string.IsNullOrEmpty(runtimeDir)) return false;
        return serverFileExists(Path.Combine(runtimeDir, "pulse", "native")) || serverFileExists(Path.Combine(runtimeDir, "pipewire-0"));
    }

    private static string? ReadCards()
    {
        try
        {
            return File.ReadAllText(CardsFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
