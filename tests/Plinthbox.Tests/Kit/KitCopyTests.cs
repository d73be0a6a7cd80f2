/*
 * Checks that an instantiated copy of a kit part is wired to its own child objects. Each CopyCase
 * builds a part, changes it through its component and describes the visible pieces as a string,
 * and one theory runs them all. The description is taken before the copy, after it and after the
 * change, so the three strings tell whether the change landed on the copy alone. A second test
 * checks that settings made before the copy can be read from it.
 */
using System.Globalization;
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

/// <summary>A copied kit part works its own pieces: changing the copy shows on the copy only.</summary>
public class KitCopyTests : KitHost
{
    /// <summary>
    /// A built part, a change made through the copy's component, and what shows: read from the
    /// pieces found by name, so a copy that still works the original's pieces (or none) is caught.
    /// </summary>
    public sealed record CopyCase(string Name, Func<SceneObject, Component> Build, Action<Component> Change, Func<SceneObject, string> Shows)
    {
        /// <summary>
        /// Gives the test runner a short name for the case in place of the record's full list of
        /// delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Joins the values into one comparable string. The invariant culture keeps 0.8 from being
    /// written as 0,8 on some machines, and a null becomes an empty entry.
    /// </summary>
    private static string Of(params object?[] values) =>
        string.Join(" ", values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Inactive objects are included, so hidden pieces also count in the comparison.
    /// </summary>
    private static List<Image> Images(SceneObject o)
    {
        var images = new List<Image>();
        o.GetComponentsInChildren(images, includeInactive: true);
        return images;
    }

    private static string Colors(SceneObject o) => string.Join("/", Images(o).Select(i => i.Color));

    /// <summary>
    /// Each change must alter what its Shows reads, or the test fails even if copying works. The
    /// redrawn icon is described only by its child and image counts, so Gear and Star must differ
    /// in at least one of them; another pair of glyphs may not.
    /// </summary>
    public static TheoryData<CopyCase> Parts => new()
    {
        new CopyCase("button switched off",
            root => ViewKit.Button(root, "Play", Vector2.Zero, new Vector2(300, 100), "Play", Glyph.Play),
            c => ((KitButton)c).Interactable = false,
            o => Of(o.Find("Face")!.GetComponent<Image>()!.Color, o.Find("Label")!.GetComponent<Text>()!.Color, Colors(o.Find("Icon")!))),
        new CopyCase("button recoloured",
            root => ViewKit.Button(root, "Play", Vector2.Zero, new Vector2(300, 100), "Play"),
            c => ((KitButton)c).SetColors(Palette.Negative, Palette.TextPrimary),
            o => Of(o.Find("Face")!.GetComponent<Image>()!.Color, o.Find("Label")!.GetComponent<Text>()!.Color)),
        new CopyCase("icon repainted",
            root => ViewKit.Icon(root, "Gear", Glyph.Gear, Vector2.Zero),
            c => ((KitIcon)c).Color = Palette.Negative,
            Colors),
        new CopyCase("icon redrawn",
            root => ViewKit.Icon(root, "Gear", Glyph.Gear, Vector2.Zero),
            c => ((KitIcon)c).Glyph = Glyph.Star,
            o => Of(o.Children.Count, Images(o).Count)),
        new CopyCase("progress bar filled",
            root => ViewKit.ProgressBar(root, "Level", Vector2.Zero, new Vector2(400, 40), 0.3f, label: "3/10"),
            c => ((KitProgressBar)c).Amount = 0.8f,
            o => Of(o.Find("Fill")!.GetComponent<Image>()!.FillAmount)),
        new CopyCase("badge counted",
            root => ViewKit.Badge(root, "Tasks", Vector2.Zero, 3),
            c => ((KitBadge)c).Count = 120,
            o => Of(o.Find("Count")!.GetComponent<Text>()!.Value, o.Rect!.SizeDelta, o.Find("Dot")!.Rect!.SizeDelta)),
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_copied_part_changes_its_own_pieces_and_leaves_the_original_alone(CopyCase @case)
    {
        var original = @case.Build(Root);
        var shown = @case.Shows(original.Owner);

        var copyObject = SceneObject.Instantiate(original.Owner, Root);
        // Looks up the copy by the runtime type of the original, since Build returns it as a plain
        // Component.
        var copy = copyObject.GetComponent(original.GetType())!;
        // The copy must look the same before the change, otherwise the later difference would
        // prove nothing.
        Assert.Equal(shown, @case.Shows(copyObject));

        @case.Change(copy);

        Assert.NotEqual(shown, @case.Shows(copyObject));
        // Reads the original again after the copy changed, which catches a copy that still holds
        // references to the original's pieces.
        Assert.Equal(shown, @case.Shows(original.Owner));
        // Lines keeps each logged message of whatever kind, so even a plain note during copying
        // fails the case.
        Assert.Empty(Lines);
    }

    [Fact]
    public void A_copied_part_reads_back_the_original_settings()
    {
        var badge = ViewKit.Badge(Root, "Tasks", Vector2.Zero, 7);
        var bar = ViewKit.ProgressBar(Root, "Level", Vector2.Zero, new Vector2(400, 40), 0.4f);
        var icon = ViewKit.Icon(Root, "Gear", Glyph.Gear, Vector2.Zero, color: Palette.Negative);
        var button = ViewKit.Button(Root, "Play", Vector2.Zero, new Vector2(300, 100), "Play");
        // Switched off before it is copied, so the copy starts from the grey look and not from the
        // normal colours.
        button.Interactable = false;

        Assert.Equal(7, SceneObject.Instantiate(badge.Owner, Root).GetComponent<KitBadge>()!.Count);
        Assert.Equal(0.4f, SceneObject.Instantiate(bar.Owner, Root).GetComponent<KitProgressBar>()!.Amount);
        var iconCopy = SceneObject.Instantiate(icon.Owner, Root).GetComponent<KitIcon>()!;
        Assert.Equal((Glyph.Gear, Palette.Negative), (iconCopy.Glyph, iconCopy.Color));
        iconCopy.Glyph = Glyph.Star;
        // Redrawing must replace the old art: a copy that lost track of its first drawing would
        // end up with two children.
        Assert.Equal("Art", Assert.Single(iconCopy.Owner.Children).Name);
        var buttonCopy = SceneObject.Instantiate(button.Owner, Root).GetComponent<KitButton>()!;
        Assert.False(buttonCopy.Interactable);
        buttonCopy.Interactable = true;
        // The copy was made while grey, so its normal face colour has to travel with it as a
        // setting and cannot be read from the face.
        Assert.Equal(Palette.Primary, buttonCopy.Face.Color);
        Assert.Equal(Palette.Disabled, button.Face.Color);
    }
}
