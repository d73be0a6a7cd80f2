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
    private Letterbox _box;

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

    private void FitWindow(int width, int height)
    {
        _box = Letterbox.Fit(width, height);
        Host.Screen.Resize(_box.Width, _box.Height);
    }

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
        var buttons = new List<Button>();
        shown.gameObject!.GetComponentsInChildren(buttons);
        if (page == "hall") Page<UIDTopBar>()!.gameObject!.GetComponentsInChildren(buttons);
        return buttons;
    }

    private static bool Within(SceneObject o, SceneObject root)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_button_is_inside_the_window_and_answers_at_its_centre(string window, int width, int height, string page)
    {
        FitWindow(width, height);
        var shown = Open(page);
        var buttons = ButtonsOf(page, shown);
        Assert.NotEmpty(buttons);

        foreach (var button in buttons)
        {
            var o = button.Owner;
            var pixels = o.Rect!.Rect.Bounds(o.Transform.WorldMatrix * _box.LayoutToWindow());
            var where = $"{window} {width}x{height}, {page}: {o.Name}";
            Assert.True(pixels.X >= _box.X - 0.5f && pixels.Max.X <= _box.X + _box.Width + 0.5f
                        && pixels.Y >= _box.Y - 0.5f && pixels.Max.Y <= _box.Y + _box.Height + 0.5f, $"{where} is drawn at {pixels}, outside {_box}");
            // The smallest window still gives every button a target of at least 24 px a side for the mouse.
            if (window == "tiny")
                Assert.True(pixels.Width >= 24f && pixels.Height >= 24f, $"{where} is only {pixels.Width}x{pixels.Height} px");

            Host.Input.PointerMove(_box.WindowToScreen(pixels.Center));
            Host.RunFrames(1);
            var hovered = Host.Input.HoveredObject;
            Assert.True(hovered != null && Within(hovered, o), $"{where}: the pointer at its centre finds {hovered?.Name ?? "nothing"}");
            if (button.IsInteractable) Assert.Same(button, Host.Input.HoveredButton);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_keeps_its_shape_centred_and_bars_take_the_rest(string window, int width, int height)
    {
        FitWindow(width, height);

        // Never distorted: one scale for both axes, and the box is 9:16 to the pixel.
        Assert.Equal(_box.Width * 16, _box.Height * 9, 16f);
        Assert.True(_box.X * 2 + _box.Width - width is 0 or -1 && _box.Y * 2 + _box.Height - height is 0 or -1, window);
        Assert.True(_box.X == 0 || _box.Y == 0, window);
        Assert.Equal(new Vector2(_box.Width, _box.Height), new Vector2(Host.Screen.Width, Host.Screen.Height));
        Assert.Equal(new Rect(0, 0, _box.Width, _box.Height), Host.Screen.SafeArea);
        Assert.Equal(ScreenOrientation.Portrait, Host.Screen.Orientation);
    }
}
