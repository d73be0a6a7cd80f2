/*
 * Answers the effect events that AddListeners subscribes to, by switching the two effect objects
 * on and off.
 */
namespace Plinthbox;

/// <summary>The two full-screen effects: one plays at a time, and playing one again starts it over.</summary>
public sealed partial class GameMainManager
{
    private void OnEffectsPly(EventMessageArgs? args)
    {
        // IsDefined also rejects a number cast to CameraEffType that names no member.
        if (args?.Get(nameof(EventKey.EFFECTS_PLY)) is not CameraEffType type || !Enum.IsDefined(type))
        {
            Logger.Warning($"GameMainManager: {nameof(EventKey.EFFECTS_PLY)} names no effect ({args?.Get(nameof(EventKey.EFFECTS_PLY)) ?? "nothing"}); nothing plays.");
            return;
        }
        var (play, other) = type == CameraEffType.LevelUp ? (objEffLvUp, objFireworks) : (objFireworks, objEffLvUp);
        if (play == null) return;
        // Switching a running effect off first makes the later SetActive(true) a real change,
        // which starts it over.
        if (play.ActiveSelf) play.SetActive(false);
        other?.SetActive(false);
        play.SetActive(true);
    }

    private void HideEffects()
    {
        objEffLvUp?.SetActive(false);
        objFireworks?.SetActive(false);
    }
}
