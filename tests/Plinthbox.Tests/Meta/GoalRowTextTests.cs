/*
 * Checks how rows of the two goal list pages fit their description text, running each test once
 * per page. Both tests open a page on the host and look only at active rows. One compares font
 * sizes and measured widths; the other maps description, title and bar into the row's own space
 * and compares their edges.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Meta;

public class GoalRowTextTests : MetaTest
{
    public static TheoryData<string> Pages => new() { nameof(UIDTask), nameof(UIDAchive) };

    /// <summary>
    /// Any name but UIDTask opens UIDAchive, so a further entry in Pages needs its own branch here.
    /// </summary>
    private GoalListPage Open(string page)
    {
        if (page == nameof(UIDTask)) UIDTask.Show();
        else UIDAchive.Show();
        Host.RunFrames(1);
        return page == nameof(UIDTask) ? Page<UIDTask>()! : Page<UIDAchive>()!;
    }

    private float Width(Text text) => Host.TextMeasurer.Measure(text.Value, text.FontSize).X;

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_shown_descriptions_share_the_size_at_which_the_longest_fits(string page)
    {
        var list = Open(page);

        var descs = list.Rows.Where(r => r.gameObject.ActiveSelf).Select(r => r.textDesc).ToList();
        // With a single distinct text, the shared size checked next would prove nothing.
        Assert.True(descs.Select(t => t.Value).Distinct().Count() > 1, "the fixture needs rows of different descriptions");
        Assert.Single(descs.Select(t => t.FontSize).Distinct());
        Assert.All(descs, t => Assert.True(Width(t) <= t.Owner.Rect!.Size.X + 0.5f, $"{t.Value} runs past its row"));
        // The size is the longest one's: the table holds a description too long for the row's own size, and it fills its row.
        var longest = descs.MaxBy(Width)!;
        // For a row 300 wide this accepts 292 to 300.5; the lower bound catches a shared size
        // smaller than needed.
        Assert.InRange(Width(longest), longest.Owner.Rect!.Size.X - 8f, longest.Owner.Rect.Size.X + 0.5f);
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_description_stands_evenly_in_the_room_the_title_leaves(string page)
    {
        var list = Open(page);

        foreach (var row in list.Rows.Where(r => r.gameObject.ActiveSelf))
        {
            var face = row.gameObject;
            var desc = RectIn(row.textDesc.Owner, face);
            var bar = RectIn(row.imgProgress.Owner, face);
            // Y grows upwards: with the top at 100, a description from 40 to 70 and a bar ending
            // at 10, both gaps are 30.
            var top = face.Rect!.Rect.Max.Y;
            if (string.IsNullOrEmpty(row.textTitle.Value))
            {
                // Without a title the description is halfway between the row's top and its bottom line.
                Assert.InRange((top - desc.Max.Y) - (desc.Min.Y - bar.Max.Y), -1f, 1f);
            }
            else
            {
                var title = RectIn(row.textTitle.Owner, face);
                Assert.True(desc.Max.Y <= title.Min.Y + 0.5f, $"{row.textDesc.Value} runs into its title");
                Assert.True(desc.Min.Y >= bar.Max.Y, $"{row.textDesc.Value} runs into its bottom line");
            }
        }
    }

    private static Rect RectIn(SceneObject o, SceneObject space)
    {
        var r = o.Rect!.Rect;
        var a = space.Transform.InverseTransformPoint(o.Transform.TransformPoint(r.Min));
        var b = space.Transform.InverseTransformPoint(o.Transform.TransformPoint(r.Max));
        // Sorting per axis keeps Min below Max even if a transform flips the corners.
        return Rect.FromMinMax(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }
}
