/*
 * Checks the geometry of the guide's tip and finger by measuring rectangles in canvas coordinates.
 * The tip is laid out again with the bundled font's real metrics, since its box says nothing about
 * where the lines fall. Launches into column 0 move the guide from tip to tip, and each must
 * settle before the next measurement.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Rush;

/// <summary>
/// The guide's tip and finger as the window lays them out with the bundled font: each tip stays
/// inside the lanes at its full size, clear of the finger, and the finger never sits on the props.
/// </summary>
public sealed class RushScreenGuideLayoutTests : RushScreenTest
{
    /// <summary>
    /// Loaded on first use and shared, because xUnit builds a new instance of the class for each
    /// test.
    /// </summary>
    private static readonly Lazy<TrueTypeMetrics> Font = new(() =>
        TrueTypeMetrics.Load(Plinthbox.Tests.Backend.BundledFont.Path));

    /// <summary>
    /// With the guide not done, each test starts at the first tip.
    /// </summary>
    public RushScreenGuideLayoutTests() : base(guideDone: false) => LoadScene();

    /// <summary>An object's rectangle on the canvas (y up).</summary>
    private static Rect OnCanvas(SceneObject o)
    {
        var rect = o.Rect!.Rect;
        // Two opposite corners are transformed and then sorted, so a mirrored object or one turned
        // by quarter turns still gives a proper rectangle.
        var a = o.Transform.TransformPoint(rect.Min);
        var b = o.Transform.TransformPoint(rect.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The tip's lines as drawn: the widest line's span and the block's top and bottom, on the canvas.</summary>
    private (TextLayout Layout, Rect Block) LayTip()
    {
        var text = Screen.textTips;
        var box = OnCanvas(text.Owner);
        var layout = new TextLayout();
        layout.Build(text.Runs, TextStyle.Of(text), box.Width, box.Height, Font.Value);
        // Line tops are measured downwards from the box's top while the canvas runs upwards, hence
        // the subtractions. With the box top at 100, line tops 10 and 50 and size 30, the block
        // runs from 90 down to 20. The tip must have at least one glyph.
        var firstTop = layout.Glyphs[0].LineTop;
        var lastTop = layout.Glyphs[layout.Count - 1].LineTop;
        var top = box.Max.Y - firstTop;
        var bottom = box.Max.Y - (lastTop + layout.FontSize);
        var centreX = box.Center.X;
        return (layout, Rect.FromMinMax(new Vector2(centreX - layout.Width / 2, bottom), new Vector2(centreX + layout.Width / 2, top)));
    }

    /// <summary>
    /// The smallest rectangle around ring and arrow together, so the space between them counts as
    /// finger too.
    /// </summary>
    private Rect Finger() => Rect.FromMinMax(
        Vector2.Min(OnCanvas(Screen.transFinger.FindChild("Ring")!).Min, OnCanvas(Screen.transFinger.FindChild("Arrow")!).Min),
        Vector2.Max(OnCanvas(Screen.transFinger.FindChild("Ring")!).Max, OnCanvas(Screen.transFinger.FindChild("Arrow")!).Max));

    [Fact]
    public void EveryTipFitsTheLanesAtItsSizeAndLeavesTheFingerClear()
    {
        var lanes = Rect.FromMinMax(OnCanvas(Screen.map.FindChild("Lane0")!).Min, OnCanvas(Screen.map.FindChild("Lane" + (RushBoard.COLS - 1))!).Max);
        for (var step = 0; step < NRushGameBehaviour.textTipArray.Length; step++)
        {
            Assert.Equal(NRushGameBehaviour.textTipArray[step], Screen.textTips.Value);
            var (layout, block) = LayTip();

            // Equal sizes mean the layout did not shrink the text to make it fit.
            Assert.Equal(Screen.textTips.FontSize, layout.FontSize);
            Assert.True(block.Min.X >= lanes.Min.X && block.Max.X <= lanes.Max.X,
                $"tip {step} runs from {block.Min.X} to {block.Max.X}, past the lanes ({lanes.Min.X} to {lanes.Max.X})");
            Assert.False(block.Overlaps(Finger()), $"tip {step} runs into the finger");

            // The last tip needs no launch after it, as there is no further tip to measure.
            if (step < NRushGameBehaviour.textTipArray.Length - 1)
            {
                TapColumn(0);
                Settle();
            }
        }
    }

    [Fact]
    public void TheLaunchersFingerPointsAtItsRightEndClearOfThePropButtonsAndTheirBadges()
    {
        // Three settled launches bring the guide to the step where the finger points at the
        // launcher.
        for (var i = 0; i < 3; i++)
        {
            TapColumn(0);
            Settle();
        }
        var finger = Finger();
        var lastSlot = OnCanvas(Screen.bornParentTransList[RushLauncher.SLOTS - 1]);

        // Only the centre of the fingertip has to lie in the slot; the rest of the finger may
        // reach outside it.
        Assert.True(lastSlot.Contains(OnCanvas(Screen.transFinger.FindChild("Tip")!).Center), "the finger rests on the launcher's last slot");
        for (var type = 1; type <= 3; type++)
        {
            var button = Screen.propsParent.FindChild("Prop" + type)!;
            // Both badges are measured whichever one is showing, so the finger stays clear in
            // either state.
            foreach (var part in new[] { button.GetComponent<KitButton>()!.Face.Owner, button.FindChild("_objVideo")!, button.FindChild("_textCoin")! })
                Assert.False(finger.Overlaps(OnCanvas(part)), $"the finger covers {part.Name} of prop {type}");
        }
    }
}
