/*
 * Measures the Ten screen's texts, buttons and bands as rectangles, without drawing them. OnCanvas
 * brings each object's corners into canvas units from the centre, where Y grows upward, and Inside
 * compares two such rectangles. Laid runs a text through the layout code with the bundled font,
 * which gives the font size and line count the checks rely on. Open comes first in each test,
 * since the objects exist only once the scene is loaded.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Ten;

/// <summary>The Ten screen read as a player sees it: texts at their size inside their room, nothing past the screen's edge.</summary>
public sealed class TenLayoutTests : TenScreenTest
{
    /// <summary>
    /// The font is loaded on first use and kept in a static, so the tests of this class share one
    /// copy.
    /// </summary>
    private static readonly Lazy<TrueTypeMetrics> Font =
        new(() => TrueTypeMetrics.Load(Plinthbox.Tests.Backend.BundledFont.Path));

    /// <summary>
    /// The origin is the centre, as in OnCanvas, so the screen runs from minus half to plus half of
    /// the design size on both axes.
    /// </summary>
    private static readonly Rect Screen = new(-RectTransform.DesignSize.X / 2, -RectTransform.DesignSize.Y / 2, RectTransform.DesignSize.X, RectTransform.DesignSize.Y);

    /// <summary>Where a canvas object's rectangle lies on the canvas, in units from its centre.</summary>
    private static Rect OnCanvas(SceneObject o) =>
        Rect.FromMinMax(o.Transform.TransformPoint(o.Rect!.Rect.Min), o.Transform.TransformPoint(o.Rect.Rect.Max));

    /// <summary>
    /// Edges that touch count as inside, and each side may overstep by 0.01 units, so float
    /// rounding in the transforms does not fail a check.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Max.X <= outer.Max.X + 0.01f && inner.Max.Y <= outer.Max.Y + 0.01f;

    /// <summary>The text laid out with the bundled font in its own rectangle, as the window draws it.</summary>
    private static TextLayout Laid(Text text)
    {
        var layout = new TextLayout();
        var size = text.Owner.Rect!.Size;
        layout.Build(text.Runs, TextStyle.Of(text), size.X, size.Y, Font.Value);
        return layout;
    }

    [Fact]
    public void Every_tutorial_message_is_read_at_the_body_size_within_its_panel_and_clear_of_its_ok_button()
    {
        Open(guideStep: 0);
        var messages = TutorialManager.instance!.tutorialMessages;
        // The loop below proves something about the whole script only if each scripted message has
        // an object on the screen.
        Assert.Equal(NTenTutorialScript.Messages.Length, messages.Length);

        foreach (var message in messages)
        {
            var text = message.Owner.FindChild("Text")!.GetComponent<Text>()!;
            var layout = Laid(text);
            // The first line takes the font size and each further line adds the size times one
            // plus the spacing. Three lines at size 40 with spacing 0.5 take 40 + 2 * 40 * 1.5 =
            // 160.
            var blockHeight = layout.FontSize + (layout.LineCount - 1) * layout.FontSize * (1f + text.LineSpacing);
            Assert.True(layout.FontSize >= TypeScale.Body, $"\"{text.Value}\" shrinks to {layout.FontSize}");
            Assert.True(blockHeight <= text.Owner.Rect!.Size.Y, $"\"{text.Value}\" takes {layout.LineCount} lines, {blockHeight} tall");

            var panel = OnCanvas(message.Owner);
            Assert.True(Inside(OnCanvas(text.Owner), panel), text.Value);
            // A message without an OK button is done here, as the remaining checks concern only
            // the button.
            if (message.Owner.FindChild(TutorialMessage.CLICK) is not { } ok) continue;
            var button = OnCanvas(ok);
            Assert.True(Inside(button, panel), "the OK button leaves its panel");
            Assert.False(OnCanvas(text.Owner).Overlaps(button), $"\"{text.Value}\" runs under the OK button");
            // The gap to the right edge must equal the gap above, and the next line makes the gap
            // below equal that one too, so the button has the same margin on three sides, within
            // half a unit.
            Assert.Equal(panel.Max.X - button.Max.X, panel.Max.Y - button.Max.Y, 0.5f);
            Assert.Equal(button.Y - panel.Y, panel.Max.Y - button.Max.Y, 0.5f);
        }
    }

    [Fact]
    public void The_prop_labels_prices_and_video_marks_stay_on_the_screen_and_over_their_buttons()
    {
        Open();
        foreach (var prop in Menu.propsButtons)
        {
            var button = OnCanvas(prop.Owner);
            Assert.True(Inside(button, Screen), prop.Owner.Name);
            Assert.True(Inside(OnCanvas(prop.Label!.Owner), button), prop.Owner.Name + " label");
            foreach (var tag in new[] { NTenGameUIMenu.TEXT_COIN, NTenGameUIMenu.OBJ_VIDEO })
            {
                if (prop.Owner.FindChild(tag) is not { } mark) continue;
                var at = OnCanvas(mark);
                Assert.True(Inside(at, Screen), $"{prop.Owner.Name}/{tag} runs off the screen");
                // A price or video mark may stick out above or below its button, but not to the
                // left or right; only the label has to lie wholly inside.
                Assert.True(at.X >= button.X && at.Max.X <= button.Max.X, $"{prop.Owner.Name}/{tag} runs past its button");
            }
        }
    }

    [Fact]
    public void The_guides_dim_band_stops_above_the_column_sums()
    {
        Open(guideStep: 0);
        var band = OnCanvas(Menu.guideObj!.FindChild("Top")!);
        foreach (var counter in Grid.gridCounters.Where(c => c.pieceSetType == GridPiecesSet.Type.column))
        {
            var back = counter.Owner.FindChild("back")!.GetComponent<Image>()!;
            // The counter's position is in world units, so it is multiplied by 100 to match the
            // canvas; half the sprite's height then gives the top edge. At Y 3 with a sprite 60
            // tall, that is 330.
            var top = (counter.Transform.Position.Y * 100f) + back.Sprite!.NativeSize.Y / 2f;
            Assert.True(band.Y >= top, $"the band reaches down to {band.Y}, over a column sum whose top is at {top}");
        }
    }
}
