/*
 * Checks that Input.IsPointerOverUI tells whether a touch was pressed on a canvas element that
 * takes raycasts. Each test builds a scene, sends touches through Host, and reads the answer from
 * a RawReader, which samples it in OnUpdate, or straight from Input afterwards. A reader has to be
 * in the scene before the touch is sent, because it notes only the frames it lives through.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class OverUITests : HostTest
{
    private static readonly Vector2 At = new(0, 0);
    /// <summary>
    /// Outside the 200 x 200 panels centred on At, whose edges lie 100 units out.
    /// </summary>
    private static readonly Vector2 Away = new(300, -500);

    /// <summary>Notes each frame's touch as a play screen's raw reader sees it.</summary>
    private sealed class RawReader : Component
    {
        public readonly List<(TouchPhase Phase, bool OverUI)> Seen = new();

        protected internal override void OnUpdate()
        {
            // Frames without a touch are skipped, so the counts checked below are counts of touch
            // frames.
            if (Input.TouchCount > 0) Seen.Add((Input.GetTouch(0).Phase, Input.IsPointerOverUI));
        }
    }

    /// <summary>
    /// Each row holds a name for the failure message, a builder that is given the canvas root, and
    /// the expected answer for a press at At.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, bool> Presses => new()
    {
        { "on a page's image", c => Box("Panel", c, At, new Vector2(200, 200)), true },
        { "on a button's label over its image", c =>
            {
                var button = Box("Button", c, At, new Vector2(200, 100));
                button.AddComponent<Button>();
                // The plain text row below expects false, so the hit here has to come from the
                // button's box and not from the label lying over it.
                new SceneObject("Label", button).AddComponent<Text>().Value = "OK";
            }, true },
        { "on an empty canvas", _ => { }, false },
        { "on an image that is no raycast target", c => Box("Deco", c, At, new Vector2(200, 200)).GetComponent<Image>()!.RaycastTarget = false, false },
        { "on a hidden panel", c => Box("Hidden", c, At, new Vector2(200, 200)).SetActive(false), false },
        { "on a panel that lets touches through", c => Box("Through", c, At, new Vector2(200, 200)).AddComponent<CanvasGroup>().BlocksRaycasts = false, false },
        { "on a plain text", c => new SceneObject("Label", c).AddComponent<Text>().Value = "score", false },
        { "beside a panel", c => Box("Panel", c, Away, new Vector2(100, 100)), false },
        { "on a world piece", _ =>
            {
                var piece = new SceneObject("Piece");
                piece.AddComponent<Image>();
            }, false },
        { "on a row clipped out of its list", c =>
            {
                var list = Box("List", c, new Vector2(0, 300), new Vector2(200, 200));
                list.AddComponent<RectMask>();
                // The row's offset is counted from the list, so 300 - 300 puts it at the press
                // point. The list covers only y 200 to 400, so its mask cuts the row away there.
                Box("Row", list, new Vector2(0, -300), new Vector2(200, 100));
            }, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_touch_is_over_UI_when_its_press_lands_on_a_raycast_target_of_a_canvas(string name, Action<SceneObject> build, bool expected)
    {
        build(Canvas.CreateRoot("Canvas"));
        var reader = new SceneObject("Reader").AddComponent<RawReader>();

        Host.Tap(At);

        // A tap is seen in two frames, and both must give the same answer.
        Assert.True(reader.Seen.Count == 2 && reader.Seen.All(s => s.OverUI == expected), $"{name}: {string.Join(", ", reader.Seen)}");
        Assert.True(Input.GetTouch(0).BeganOverUI == expected, name);
    }

    [Theory]
    [InlineData("pressed on the panel and dragged off", true)]
    [InlineData("pressed beside the panel and dragged onto it", false)]
    public void The_answer_holds_for_the_whole_touch_from_its_press(string name, bool pressOnPanel)
    {
        Box("Panel", Canvas.CreateRoot("Canvas"), At, new Vector2(200, 200));
        var reader = new SceneObject("Reader").AddComponent<RawReader>();

        // The two rows swap start and end, so the pointer finishes on the side opposite to its
        // press.
        Host.Drag(pressOnPanel ? At : Away, pressOnPanel ? Away : At, 0.1f);

        // More than three frames means that some lie between press and release, where a fresh test
        // of the position would change the answer.
        Assert.True(reader.Seen.Count > 3 && reader.Seen.All(s => s.OverUI == pressOnPanel), $"{name}: {string.Join(", ", reader.Seen)}");
    }

    [Fact]
    public void A_new_touch_asks_again()
    {
        var panel = Box("Panel", Canvas.CreateRoot("Canvas"), At, new Vector2(200, 200));
        Host.Tap(At);
        // The first touch was over the panel. Hiding it before the next press at the same point
        // would expose an answer carried over from the old touch.
        panel.SetActive(false);

        Host.PressLayout(At);
        Host.RunFrames(1);

        Assert.False(Input.IsPointerOverUI);
        Host.ReleaseLayout(At);
        Host.RunFrames(2);
        Assert.False(Input.IsPointerOverUI);
    }
}
