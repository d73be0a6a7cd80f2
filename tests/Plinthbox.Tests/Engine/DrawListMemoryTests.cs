/*
 * Checks when DrawListMemory accepts a newly collected draw list as the same picture as the
 * remembered one. The constructor builds a canvas with two images, a masked row, a gradient label
 * and 300 small boxes. Tests remember a list from that scene, alter the scene, collect again and
 * compare, so remembering has to come before the change.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class DrawListMemoryTests : HostTest
{
    private readonly DrawListMemory _memory = new();
    private readonly Image _first;
    private readonly Image _second;
    private readonly Image _clipped;
    private readonly SceneObject _window;
    private readonly Text _label;

    public DrawListMemoryTests()
    {
        var canvas = Canvas.CreateRoot("Canvas");
        _first = Box("First", canvas, new Vector2(-100, 0), new Vector2(80, 80)).GetComponent<Image>()!;
        _first.Color = new Color(1, 0, 0);
        _second = Box("Second", canvas, new Vector2(100, 0), new Vector2(80, 80)).GetComponent<Image>()!;
        _second.Color = new Color(0, 0, 1);
        // A bare mask, so that resizing it changes only the clip of what it holds.
        _window = new SceneObject("Window", canvas);
        _window.Rect!.AnchoredPosition = new Vector2(0, 200);
        _window.Rect.SizeDelta = new Vector2(200, 100);
        _window.AddComponent<RectMask>();
        _clipped = Box("Row", _window, new Vector2(0, 40), new Vector2(180, 60)).GetComponent<Image>()!;
        _label = new SceneObject("Label", canvas).AddComponent<Text>();
        _label.Value = "Score 10";
        _label.Gradient = (Color.White, new Color(0.5f, 0.5f, 0.5f));
        // More commands than the memory's first arrays hold.
        for (var i = 0; i < 300; i++) Box("Dot " + i, canvas, new Vector2(i % 20 * 10, -300 - i / 20 * 10), new Vector2(4, 4));
    }

    /// <summary>
    /// Only rows whose final scene equals the remembered one expect true: no change, or a change
    /// taken back. Each name selects a case in Apply, so a new row needs a case there too.
    /// </summary>
    public static TheoryData<string, bool> Changes() => new()
    {
        { "nothing", true },
        { "a colour", false },
        { "a text in place", false },
        { "a text's size", false },
        { "a text's gradient", false },
        { "a clip", false },
        { "the order", false },
        { "one command more", false },
        { "one command less", false },
        { "a position", false },
        { "a fill amount", false },
        { "grey", false },
        { "a colour and back", true },
        { "a text and back", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_matches_the_remembered_one_only_when_it_draws_the_same(string change, bool same)
    {
        _memory.Remember(Host.CollectDrawList());

        Apply(change);

        Assert.Equal(same, _memory.Matches(Host.CollectDrawList()));
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "nothing":
                break;
            case "a colour":
                // A step of just 0.01 in one channel must already count as a different frame.
                _second.Color = new Color(0, 0, 0.99f);
                break;
            case "a text in place":
                // The new text has as many characters as the old, so a comparison of lengths alone
                // would miss it.
                _label.Value = "Score 11";
                break;
            case "a text's size":
                _label.FontSize += 2;
                break;
            case "a text's gradient":
                _label.Gradient = (Color.White, new Color(0.5f, 0.5f, 0.6f));
                break;
            case "a clip":
                _window.Rect!.SizeDelta = new Vector2(200, 90);
                break;
            case "the order":
                // The two images are 80 wide and 200 apart, so they do not overlap, yet drawing
                // them in another order still has to count as a change.
                _second.Transform.SetAsFirstSibling();
                break;
            case "one command more":
                Box("New", _window, Vector2.Zero, new Vector2(10, 10));
                break;
            case "one command less":
                _first.Owner.SetActive(false);
                break;
            case "a position":
                _first.RectTransform!.AnchoredPosition += new Vector2(0.5f, 0);
                break;
            case "a fill amount":
                _clipped.FillMethod = FillMethod.Horizontal;
                _clipped.FillAmount = 0.5f;
                break;
            case "grey":
                _second.Grey = true;
                break;
            case "a colour and back":
                _second.Color = new Color(0, 0, 0.99f);
                // Collecting here sends the changed colour through a draw list that is never
                // remembered. The later match must be against the remembered list, not the one
                // collected last.
                Host.CollectDrawList();
                _second.Color = new Color(0, 0, 1);
                break;
            case "a text and back":
                _label.Value = "Score 11";
                // As with the colour, the text is collected once in its changed form before it
                // returns to "Score 10".
                Host.CollectDrawList();
                _label.Value = "Score 10";
                break;
            default:
                // Catches a misspelt name, which would otherwise leave the scene unchanged and
                // look like "nothing".
                throw new ArgumentException(change);
        }
    }

    [Fact]
    public void Nothing_matches_before_a_frame_is_remembered_or_after_it_is_forgotten()
    {
        // One list serves all the checks, so the answers differ only through the state of the
        // memory.
        var list = Host.CollectDrawList();
        Assert.False(_memory.Matches(list));

        _memory.Remember(list);
        Assert.True(_memory.Matches(list));

        _memory.Forget();
        Assert.False(_memory.HasFrame);
        Assert.False(_memory.Matches(list));
    }

    [Fact]
    public void A_shorter_frame_remembered_after_a_longer_one_is_compared_on_its_own()
    {
        _memory.Remember(Host.CollectDrawList());
        _window.SetActive(false);
        // Hiding the window drops the row inside it, so this list is shorter than the first.
        // Entries left over from the longer frame must not take part in the next comparison.
        _memory.Remember(Host.CollectDrawList());

        Assert.True(_memory.Matches(Host.CollectDrawList()));
        _window.SetActive(true);
        // Showing the window again brings back the picture remembered first, which must no longer
        // match because the second Remember replaced it.
        Assert.False(_memory.Matches(Host.CollectDrawList()));
    }
}
