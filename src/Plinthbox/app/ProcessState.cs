using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Every singleton and static holder of the system, put back to how a new process starts. Only
/// drops and clears: whatever is needed again is rebuilt on first use, under the next host.
/// </summary>
internal static class ProcessState
{
    /// <summary>Tests run many starts in one process; call it before making the test's host, as it forgets the current one.</summary>
    internal static void ResetForTests()
    {
        LocalDataManager.ResetInstance();
        CryptographyManager.ResetInstance();
        GameMainData.ResetInstance();
        NRushGameData.ResetInstance();
        NMergeGameData.ResetInstance();
        NPuzGameData.ResetInstance();
        NTenGameData.ResetInstance();
        GGMobAdLoadBanner.ResetInstance();
        GGMobAdLoadAppOpen.ResetInstance();
        GGMobAdLoadInterstitial.ResetInstance();
        GGMobAdLoadRewarded.ResetInstance();
        GGMobAdLoadIntsRewarded.ResetInstance();

        EngineCoroutine.ResetInstance();
        SimAdsRuntime.ResetInstance();
        SimMainThread.ResetQueue();
        GGMobAdControl.ResetInstance();
        GameMainManager.ResetInstance();
        AudioControl.ResetInstance();
        VibrationControl.ResetInstance();
        PlatformControl.ResetInstance();
        PlatformControl.ResetPlatformType();
        DesktopActivityTool.ResetSettings();
        BackendControl.ResetInstance();
        MessagingControl.ResetInstance();
        ScreenAdaptControl.Reset();
        GGReviewControl.ResetInstance();
        NRushGameControl.ResetInstance();
        NMergeGameControl.ResetInstance();
        NPuzGameControl.ResetInstance();
        NTenGameManager.ResetInstance();
        LoadSceneControl.ResetInstance();
        NTenGridSys.instance = null;
        TetrimoSpawner.instance = null;
        TutorialManager.instance = null;
        NTenGameUIMenu.instance = null;
        NTenTurnRunner.Instant = false;

        EventManager.Reset();
        UIDLevelUp.ResetShown();
        UIDTopBar.IsCoinEndShowLastGame = false;
        HallRedPoints.Reset();
        UIDShop.isHideBannerAd = false;
        UIDProps.ResetShown();
        AppMain.ResetSwitches();
        LaunchOptions.Reset();
        AppLogFile.ResetDeleteFile();
        SoundBank.Reset();
        TTUIPage.Reset();
        TTUIRoot.Reset();
        TTUIBind.Reset();

        EngineProcessState.ResetForTests();
    }
}
