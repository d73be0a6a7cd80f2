/*
 * Drives ten failing saves, a good one and one more failing one, and checks that a whole run of
 * failures gives a single tip, that recovery gives a second, and that nothing follows once AppMain
 * is destroyed.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Notices;
using Plinthbox.Tests.Storage;

namespace Plinthbox.Tests.App;

/// <summary>From start-up on, the player sees one top tip when saving fails and one when it works again.</summary>
public class SaveProblemNoticeTests : AppTestHost
{
    [Fact]
    public void Start_up_hooks_the_tip_to_the_store_and_the_end_of_AppMain_unhooks_it()
    {
        StartScene.Load(Host);
        var disk = FailingDisk.Install();
        disk.FailFrom(1);

        for (var move = 0; move < 10; move++) LocalDataManager.Instance.SetPreserveInt("coins", move);
        disk.Heal();
        LocalDataManager.Instance.SetPreserveInt("coins", 10);

        Assert.Equal([SaveProblemNotice.CannotSaveTip, SaveProblemNotice.SavingAgainTip], TopTipWatch.ShownAfterAll(Host));
        Assert.Contains(Messages, m => m == ("UIDTopTips: " + SaveProblemNotice.CannotSaveTip, LogKind.Info));

        SceneObject.Destroy(Host.Scenes.GetScene(StartScene.Name)!.FindRoot("AppMain")!);
        // Writes + 1 makes the very next write fail, so a third tip would show if the hook had
        // outlived AppMain.
        disk.FailFrom(disk.Writes + 1);
        LocalDataManager.Instance.SetPreserveInt("coins", 11);

        Assert.Equal(2, TopTipWatch.ShownAfterAll(Host).Count);
    }
}
