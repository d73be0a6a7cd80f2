using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Adapt;

/// <summary>
/// The hall and the dialogs in windows of several shapes: the canvas keeps 9:16 inside the window,
/// and every button is drawn inside the window and answers a pointer at its centre in window
/// pixels, through the same mapping the window's input uses.
/// </summary>
public class WindowSizeLayoutTests : DialogTest
{
    private WindowPointer _window = null!;

    /// <summary>A window's name, its size in pixels.</summary>
    public static TheoryData<string, int, int> Windows => new()
    {
        { "narrow", 400, 1200 },
        { "design", 720, 1280 },
        { "wide", 2560, 900 },
        { "tiny", Letterbox.MinUnits * 9, Letterbox.MinUnits * 16 },
        { "odd", 1001, 777 },
    };

    /// <summary>The pages checked one at a time, each opened as the game opens it.</summary>
    private static readonly string[] PageNames = ["hall", "difficult", "pause", "end", "revive", "watch ad", "message box", "review", "purchase"];

    public static TheoryData<string, int, int, string> Cases()
    {
        var cases = new TheoryData<string, int, int, string>();
        foreach (var window in Windows)
        foreach (var page in PageNames)
            cases.Add((string)window[0], (int)window[1], (int)window[2], page);
        return cases;
    }

    private void FitWindow(int width, int height) => _window = new WindowPointer(Host, width, height);

    private Letterbox Box => _window.Box;

    private TTUIPage Open(string page)
    {
        switch (page)
        {
            case "hall":
                UIDTopBar.Show();
                UIDMainHall.Show();
                break;
            case "difficult": UIDDifficult.Show(GameName.NumRush); break;
            case "pause": UIDPause.Show(GameName.NumRush); break;
            case "end": UIDEnd.Show(GameName.NumRush); break;
            case "revive": UIDRevive.Show(GameName.NumRush); break;
            case "watch ad": UIDWatchAd.Show(); break;
            case "message box": UIDMsgBox.Show("Leave the game?", MsgType.SureNorWithCancel); break;
            case "review": UIDReviewCard.Show(_ => { }); break;
            case "purchase": UIDPurchaseSheet.Show(new UIDPurchaseSheet.SheetInfo("Pile of coins", "$0.99", () => { }, () => { })); break;
        }
        Host.RunFrames(30);
        return page switch
        {
            "hall" => Page<UIDMainHall>()!,
            "difficult" => Page<UIDDifficult>()!,
            "pause" => Page<UIDPause>()!,
            "end" => Page<UIDEnd>()!,
            "revive" => Page<UIDRevive>()!,
            "watch ad" => Page<UIDWatchAd>()!,
            "message box" => Page<UIDMsgBox>()!,
            "review" => Page<UIDReviewCard>()!,
            _ => Page<UIDPurchaseSheet>()!,
        };
    }

    /// <summary>The page's live buttons, and the hall's top bar with the hall.</summary>
    private static List<Button> ButtonsOf(string page, TTUIPage shown)
    {
        var buttons = WindowPointer.ButtonsOf(shown);
        if (page == "hall") buttons.AddRange(WindowPointer.ButtonsOf(Page<UIDTopBar>()!));
        return buttons;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_button_is_inside_the_window_and_answers_at_its_centre(string window, int width, int height, string page)
    {
        FitWindow(width, height);
        var shown = Open(page);
        var buttons = ButtonsOf(page, shown);
        Assert.NotEmpty(buttons);

        // The smallest window still gives every button a target of at least 24 px a side for the mouse.
        foreach (var button in buttons)
            _window.AssertReachable(button, $"{window} {width}x{height}, {page}", window == "tiny" ? 24f : 0f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_keeps_its_shape_centred_and_bars_take_the_rest(string window, int width, int height)
    {
        FitWindow(width, height);

        // Never distorted: one scale for both axes, and the box is 9:16 to the pixel.
        Assert.Equal(Box.Width * 16, Box.Height * 9, 16f);
        Assert.True(Box.X * 2 + Box.Width - width is 0 or -1 && Box.Y * 2 + Box.Height - height is 0 or -1, window);
        Assert.True(Box.X == 0 || Box.Y == 0, window);
        Assert.Equal(new Vector2(Box.Width, Box.Height), new Vector2(Host.Screen.Width, Host.Screen.Height));
        Assert.Equal(new Rect(0, 0, Box.Width, Box.Height), Host.Screen.SafeArea);
        Assert.Equal(ScreenOrientation.Portrait, Host.Screen.Orientation);
    }
}
