/*
 * Builds buttons with ViewKit on the headless canvas of KitHost, drives them by taps, presses and
 * frames, and checks size, colours, parts, sound and handler runs. Make builds the button and
 * hooks a counter to its click, and At gives the point to touch. Input and frames go through the
 * shared Host, so a press needs frames run after it before its look is read. xUnit creates a new
 * instance for each case, so the counter, the canvas and the recorded clicks start afresh.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

public class KitButtonTests : KitHost
{
    /// <summary>
    /// Raised by the listener that Make adds, so 0 means the click never reached a handler, even if
    /// the button was touched.
    /// </summary>
    private int _handled;

    /// <summary>
    /// Builds under Root and adds the counting listener. The defaults give a text-only accent
    /// button, which is why later checks expect the accent colours when no style was passed.
    /// </summary>
    private KitButton Make(Vector2 size, string? label = "Play", Glyph? icon = null, ButtonStyle style = ButtonStyle.Accent)
    {
        var button = ViewKit.Button(Root, "_btnPlay", new Vector2(0, -100), size, label, icon, style);
        button.OnClick.AddListener(() => _handled++);
        return button;
    }

    private Vector2 At(KitButton button) => CentreOf(button.Owner);

    /// <summary>
    /// The asked heights lie below, at and above the limit of 88: 60 is raised to 88, while 120 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(20f, 88f)]
    [InlineData(60f, 88f)]
    [InlineData(88f, 88f)]
    [InlineData(120f, 120f)]
    public void A_button_is_never_less_than_88_units_tall(float asked, float expected)
    {
        var button = Make(new Vector2(300, asked));

        Assert.Equal(expected, button.Owner.Rect!.Size.Y);
        // The face is measured in canvas space to 3 decimals, so raising the owner's height
        // without stretching the drawn face would fail.
        Assert.Equal(expected, RectIn(button.Face.Owner, Root).Height, 3);
    }

    [Fact]
    public void A_raised_button_takes_taps_over_its_whole_height()
    {
        var button = Make(new Vector2(300, 40));

        // The asked 40 becomes 88, so the button reaches 44 units from its centre. A tap 40 above
        // the centre is inside that, but outside the 20 units that the asked height would give.
        Host.Tap(At(button) + new Vector2(0, 40));

        Assert.Equal(1, _handled);
    }

    [Fact]
    public void A_held_button_is_smaller_and_darker_until_released()
    {
        var button = Make(new Vector2(300, 100));
        var rest = button.Face.Color;

        // The press stays down while the frames run, so the held look can be read before the
        // release.
        Host.PressLayout(At(button));
        Host.RunFrames(2);
        Assert.True(button.Owner.Transform.LocalScale.X < 1f);
        // Each channel must drop strictly, so a face colour with a channel at 0 could not pass.
        Assert.True(button.Face.Color.R < rest.R && button.Face.Color.G < rest.G && button.Face.Color.B < rest.B);

        Host.ReleaseLayout(At(button));
        Host.RunFrames(1);
        Assert.Equal(Vector3.One, button.Owner.Transform.LocalScale);
        Assert.Equal(rest, button.Face.Color);
    }

    [Fact]
    public void A_click_runs_the_handler_and_plays_the_click_sound()
    {
        var button = Make(new Vector2(300, 100));

        Host.Tap(At(button));

        Assert.Equal(1, _handled);
        Assert.Equal(1, Clicks);
    }

    [Fact]
    public void Tapping_the_label_or_the_icon_clicks_the_button()
    {
        var button = Make(new Vector2(400, 100), "Restart", Glyph.Restart);

        // Both taps land on child parts and not on bare face, so a part that swallowed input would
        // leave the count below 2.
        Host.Tap(CentreOf(button.Label!.Owner));
        Host.Tap(CentreOf(button.Icon!.Owner));

        Assert.Equal(2, _handled);
    }

    [Fact]
    public void A_switched_off_button_looks_grey_stays_silent_and_comes_back_when_switched_on()
    {
        var button = Make(new Vector2(300, 100), "Go", Glyph.Play);
        var face = button.Face.Color;

        button.Interactable = false;
        Host.Tap(At(button));

        // The handler and the sound are checked together, since a button could skip the handler
        // and still play the click.
        Assert.Equal((0, 0), (_handled, Clicks));
        Assert.Equal(Palette.Disabled, button.Face.Color);
        Assert.Equal(Palette.TextDisabled, button.Label!.Color);
        Assert.Equal(Palette.TextDisabled, button.Icon!.Color);
        Assert.Equal(Vector3.One, button.Owner.Transform.LocalScale);

        button.Interactable = true;
        Host.Tap(At(button));

        Assert.Equal((1, 1), (_handled, Clicks));
        Assert.Equal(face, button.Face.Color);
        // TextOnAccent is expected because Make builds an accent button by default.
        Assert.Equal(Palette.TextOnAccent, button.Label.Color);
    }

    [Fact]
    public void A_button_switched_off_while_held_keeps_its_grey_after_the_release()
    {
        var button = Make(new Vector2(300, 100));
        Host.PressLayout(At(button));
        Host.RunFrames(1);

        // The order matters: the button goes grey between press and release, so a release that put
        // back the colour from before the press would show here.
        button.Interactable = false;
        Host.ReleaseLayout(At(button));
        Host.RunFrames(1);

        Assert.Equal(Palette.Disabled, button.Face.Color);
        Assert.Equal(Vector3.One, button.Owner.Transform.LocalScale);
        Assert.Equal(0, _handled);
    }

    /// <summary>
    /// The last column is the exact child order, with the icon ahead of the label when both exist.
    /// </summary>
    public static TheoryData<string, string?, Glyph?, string[]> Contents => new()
    {
        { "label only", "OK", null, ["Shadow", "Face", "Label"] },
        { "icon only", null, Glyph.Close, ["Shadow", "Face", "Icon"] },
        { "label and icon", "Home", Glyph.Home, ["Shadow", "Face", "Icon", "Label"] },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void A_button_holds_its_named_parts_with_icon_and_label_side_by_side(string name, string? label, Glyph? icon, string[] parts)
    {
        var button = Make(new Vector2(360, 100), label, icon);

        Assert.True(parts.SequenceEqual(button.Owner.Children.Select(c => c.Name)), name);
        Assert.Equal(label != null, button.Label != null);
        // With no icon both sides are null, so this one check covers a missing icon as well as the
        // right glyph.
        Assert.Equal(icon, button.Icon?.Glyph);
        var inside = RectIn(button.Face.Owner, Root);
        // OfType drops the null of a part that was not built, so only existing parts are measured.
        foreach (var part in new[] { button.Label?.Owner, button.Icon?.Owner }.OfType<SceneObject>())
        {
            var r = RectIn(part, Root);
            // The rectangles are axis-aligned, so having both opposite corners inside means the
            // whole part is inside.
            Assert.True(inside.Contains(r.Min) && inside.Contains(r.Max), $"{name}: {part.Name} sticks out");
        }
        if (button.Label != null && button.Icon != null)
            Assert.False(RectIn(button.Label.Owner, Root).Overlaps(RectIn(button.Icon.Owner, Root)), name);
    }

    [Theory]
    [InlineData(ButtonStyle.Accent)]
    [InlineData(ButtonStyle.Neutral)]
    public void The_style_picks_the_face_and_the_text_colour(ButtonStyle style)
    {
        var button = Make(new Vector2(300, 100), style: style);

        var expected = style == ButtonStyle.Accent ? (Palette.Primary, Palette.TextOnAccent) : (Palette.Neutral, Palette.TextPrimary);
        Assert.Equal(expected, (button.Face.Color, button.Label!.Color));
    }

    [Fact]
    public void A_game_button_wears_the_game_accent()
    {
        // Calls ViewKit directly because Make takes no accent.
        var button = ViewKit.Button(Root, "_btnOk", Vector2.Zero, new Vector2(300, 100), "OK", accent: Palette.Accent(GameName.NumMerge));

        Assert.Equal(Palette.Accent(GameName.NumMerge), button.Face.Color);
    }
}
