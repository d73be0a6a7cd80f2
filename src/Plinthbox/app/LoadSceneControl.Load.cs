/*
 * Brings a game scene up over the hall as a coroutine that LoadSceneAsync starts after recording
 * the scene and game names. The progress page climbs to 100 while activation is held back; then
 * the scene is let in, the caller is told and the page closes. An unregistered scene or a failed
 * build ends in BackToHall instead.
 */
using System.Collections;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox;

public sealed partial class LoadSceneControl
{
    private const int FullProgress = 100;

    private IEnumerator LoadRoutine(string sceneName, Action? callBack)
    {
        if (TTUIPage.IsShowing<UIDMainHall>()) TTUIPage.ClosePage<UIDMainHall>();
        _displayProgress = 0;
        var op = Scenes.LoadAdditive(sceneName);
        if (op == null)
        {
            Logger.Error($"LoadSceneControl: the game scene {sceneName} is not registered; back to the hall.");
            BackToHall();
            yield break;
        }
        op.AllowSceneActivation = false;
        // Activation is still held, so the wait ends at 0.9 and not at completion. A Progress of
        // 0.5 gives a target of 50, and the display climbs there one percent per step before
        // Progress is read again.
        while (op.Progress < 0.9f)
        {
            var target = (int)(op.Progress * FullProgress);
            while (_displayProgress < target) yield return StepProgress();
            yield return null;
        }
        while (_displayProgress < FullProgress) yield return StepProgress();

        op.AllowSceneActivation = true;
        callBack?.Invoke();
        UIDProgress.Close();
        GGMobAdLoadBanner.Instance.CloseDestroy();

        yield return new WaitUntil(() => op.IsDone);
        if (op.Scene is { BuildFailed: true })
        {
            // The build has logged why; a half-built game has no way home, so the hall comes back.
            Logger.Error($"LoadSceneControl: the game scene {sceneName} could not be built; back to the hall.");
            Scenes.Unload(sceneName);
            BackToHall();
        }
    }

    private WaitEndOfFrame StepProgress()
    {
        _displayProgress++;
        UIDProgress.Show(_displayProgress);
        return WaitEndOfFrame.Instance;
    }

    /// <summary>A load that came to nothing: the hall as it was before the card was tapped.</summary>
    private void BackToHall()
    {
        // LoadSceneAsync ignores requests while this name is non-empty, so leaving it set would
        // block the next load.
        additiveSceneName = "";
        runGameNameType = GameName.None;
        UIDProgress.Close();
        UIDMainHall.Show();
        GGMobAdLoadBanner.Instance.ShowMobAd(SimAdPosition.Bottom);
    }
}
