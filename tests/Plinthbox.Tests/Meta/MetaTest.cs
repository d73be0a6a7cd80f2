using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Meta;

/// <summary>The meta pages over the hall, with the player's taps landing on the buttons' faces.</summary>
public abstract class MetaTest : DialogTest
{
    protected UIDMainHall Hall => Page<UIDMainHall>()!;

    /// <summary>The ads are up and the first banner has loaded, so the hall's gate is open; the start-up offer is put away.</summary>
    protected void OpenGate()
    {
        if (!Control.HasInit) InitAndStart();
        GGMobAdLoadBanner.Instance.SendLoadedFirst();
        if (Showing<UIDAwardDaily>()) TTUIPage.ClosePage<UIDAwardDaily>();
        if (Showing<UIDLastGame>()) TTUIPage.ClosePage<UIDLastGame>();
    }

    /// <summary>The hall as a player finds it once the way in is open.</summary>
    protected void OpenHall()
    {
        OpenGate();
        UIDMainHall.Show();
        Host.RunFrames(1);
        Assert.True(Showing<UIDMainHall>());
    }

    protected void TapHallButton(string button)
    {
        Host.Tap(CentreOf(Hall.gameObject!.Find(UIDMainHallView.BOTTOM + "/" + button)!));
        Host.RunFrames(1);
    }

    /// <summary>Taps a row's button after scrolling the list so that the row is in view.</summary>
    protected void TapRowButton(GoalListPage page, GoalItem row, KitButton button)
    {
        Assert.True(button.Owner.ActiveInHierarchy, button.Owner.Name);
        ScrollTo(page.scrollView, row.gameObject);
        TapOn(button);
        Host.RunFrames(1);
    }

    /// <summary>Moves the list so that the row sits in the middle of the view.</summary>
    protected void ScrollTo(ScrollView scroll, SceneObject row)
    {
        scroll.Rebuild();
        var top = -row.Rect!.AnchoredPosition.Y - row.Rect.Size.Y / 2;
        scroll.Offset = Math.Clamp(top - scroll.ViewportLength / 2, 0f, scroll.MaxOffset);
        Host.RunFrames(1);
    }

    /// <summary>The texts of the floating messages now on screen, which shows them in capitals.</summary>
    protected static string[] Floating() => Page<UIDFloatingMsg>()?.OnScreen.Select(m => m.Text).ToArray() ?? [];

    protected static int Coins => Profile.coin;
}
