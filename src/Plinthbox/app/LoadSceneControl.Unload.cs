/*
 * Takes a loaded game scene down as a coroutine and then restores the hall: its music, page and
 * ads, plus the feedback page if the player's data has no feedback yet.
 */
using System.Collections;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox;

public sealed partial class LoadSceneControl
{
    private IEnumerator UnloadRoutine(string name, Action? callBack)
    {
        runGameNameType = GameName.None;
        GameMainManager.Instance.StopPropsTip(true);
        if (string.IsNullOrEmpty(name) || Scenes.GetScene(name) == null)
        {
            Log.Error("Scene is not loaded : " + name);
            yield break;
        }
        Scenes.Unload(name);
        yield return null;

        // additiveSceneName is cleared only after this call, so a LoadSceneAsync made inside the
        // callback is ignored.
        callBack?.Invoke();
        additiveSceneName = "";
        AudioControl.Instance.PlayBgSound(Audio.BGM_HALL, 0f);
        UIDMainHall.Show();
        if (!GameMainData.Instance.PlyInfoData.isHasFeedBack) UIDFeedBack.Show();
        GGMobAdLoadInterstitial.Instance.ShowMobAd(null);
        GGMobAdLoadBanner.Instance.ShowMobAd(SimAdPosition.Bottom);
    }
}
