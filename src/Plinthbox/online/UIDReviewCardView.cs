/*
 * Builds the node tree of the review card and holds the paths by which UIDReviewCard finds its
 * buttons. That class registers Build as its template, then looks up LATER, SUBMIT and the Star
 * paths in Awake and attaches the clicks there. The paths repeat the node names Build assigns, so
 * renaming or moving a node means changing its path too.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The review card's template: a dimmed screen and a card with the question, five stars, the note
/// that the rating stays on this computer, and Not now and Submit.
/// </summary>
public static class UIDReviewCardView
{
    public const string HEADING = "Enjoying the game?";
    public const string NOTE = "Tap a star to rate it. This is a simulated store:\nthe rating stays on this computer.";
    public const string CARD = "Card";
    public const string LATER = "Card/_btnLater";
    public const string SUBMIT = "Card/_btnSubmit";
    /// <summary>
    /// Also sizes the btnStars array of UIDReviewCard, so the lookup and the row built here follow
    /// one number.
    /// </summary>
    public const int STAR_COUNT = 5;

    public static readonly Vector2 CardSize = new(640f, 620f);
    private static readonly Vector2 ButtonSize = new(260f, 104f);
    /// <summary>
    /// Centre to centre: stars 104 wide leave a gap of 8.
    /// </summary>
    private const float StarStep = 112f;

    /// <summary>The path of star <paramref name="index"/>, 1 to 5.</summary>
    public static string Star(int index) => $"Card/Stars/_btnStar{index}";

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDReviewCard), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var card = ViewKit.Panel(root, CARD, Vector2.Zero, CardSize, Palette.PanelRaised, shadow: true).Root;
        ViewKit.Label(card, "TxtHeading", new Vector2(0, 220f), new Vector2(560f, 70f), HEADING, TextSize.Title);
        var stars = ViewKit.Node(card, "Stars", new Vector2(0, 80f), new Vector2(StarStep * STAR_COUNT, 104f));
        for (var i = 1; i <= STAR_COUNT; i++)
        {
            // Centres the row on x = 0: five stars sit at -224, -112, 0, 112 and 224. Dividing by
            // 2f keeps the half step an even count needs.
            var x = (i - (STAR_COUNT + 1) / 2f) * StarStep;
            ViewKit.Button(stars, $"_btnStar{i}", new Vector2(x, 0), new Vector2(104f), null, Glyph.Star, ButtonStyle.Neutral);
        }
        ViewKit.Label(card, "TxtNote", new Vector2(0, -60f), new Vector2(580f, 90f), NOTE, TextSize.Caption, Palette.TextSecondary);
        ViewKit.Button(card, "_btnLater", new Vector2(-150f, -210f), ButtonSize, "Not now", style: ButtonStyle.Neutral);
        // Not disabled here; Pick(0) in the card's Refresh does that until a star is picked.
        ViewKit.Button(card, "_btnSubmit", new Vector2(150f, -210f), ButtonSize, "Submit", accent: Palette.Positive);
        return root;
    }
}
