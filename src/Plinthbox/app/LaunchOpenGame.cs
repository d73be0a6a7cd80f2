using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Enters the game the command line named, on Easy, once the hall is ready: the card's path through
/// the gate and the difficulty page, as a player would take it.
/// </summary>
public sealed class LaunchOpenGame : Component
{
    /// <summary>How long the difficulty page may take to answer before the launch gives up.</summary>
    private const float AnswerSeconds = 5f;

    protected override void OnStart()
    {
        if (LaunchOptions.OpenGame != GameName.None) StartRoutine(Open(LaunchOptions.OpenGame));
    }

    private static IEnumerator Open(GameName game)
    {
        yield return new WaitUntil(() => TTUIPage.IsShowing<UIDMainHall>() && !TTUIPage.IsShowing<UIDWaiting>());
        // The start-up offer would stay over the game; the player would close it first.
        if (TTUIPage.IsShowing<UIDAwardDaily>()) TTUIPage.ClosePage<UIDAwardDaily>();
        if (TTUIPage.IsShowing<UIDLastGame>()) TTUIPage.ClosePage<UIDLastGame>();
        if (!UIDMainHall.EnterGame(game))
        {
            Logger.Warning($"--open {game}: the hall does not let the game start yet; it stays in the hall.");
            yield break;
        }
        var waited = 0f;
        while (waited < AnswerSeconds)
        {
            if (TTUIPage.TopmostShowingPage(p => p is UIDDifficult) is UIDDifficult page && page.TryChoose(GameDifficulty.Easy)) yield break;
            waited += GameTime.UnscaledDeltaTime;
            yield return null;
        }
        Logger.Warning($"--open {game}: the difficulty page did not answer; it stays open for the player.");
    }
}
