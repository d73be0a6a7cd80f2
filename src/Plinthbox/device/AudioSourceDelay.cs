using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Delayed play for a channel; the wait runs on the channel itself, so stopping the channel's routines cancels it.</summary>
internal static class AudioSourceDelay
{
    /// <summary>Plays the channel's clip after <paramref name="seconds"/> of scaled time, at once for 0 or less; replaces a pending delayed play.</summary>
    public static void PlayDelayed(this AudioSource source, float seconds)
    {
        source.StopAllRoutines();
        if (seconds <= 0f)
        {
            source.Play();
            return;
        }
        source.StartRoutine(PlayAfter(source, seconds));
    }

    public static void CancelDelayedPlay(this AudioSource source) => source.StopAllRoutines();

    private static IEnumerator PlayAfter(AudioSource source, float seconds)
    {
        yield return new WaitSeconds(seconds);
        source.Play();
    }
}
