/*
 * Pins down which object a press lands on when rectangles overlap, are hidden, opt out of raycasts
 * or are transformed. A row of Cases builds a scene under one or two probed canvases; the theory
 * runs that build, then PressedAt taps the canvas centre and reads the pressed name from the
 * events the probes recorded. The build has to come first, because PressedAt collects the probes
 * from the tree as it stands at that moment.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class HitTestTests : HostTest
{
    private static readonly Vector2 Size = new(200, 200);

    /// <summary>Taps the centre and says which object the press hit, as every root's probe saw it.</summary>
    private string? PressedAt(Vector2 point)
    {
        // The probes are collected before the tap and their events read after it. SingleOrDefault
        // gives null when no probe noted a "down" and throws when there is more than one, so with
        // two roots the press must still be reported once.
        var probes = new List<PointerProbe>();
        Host.Scenes.FindObjectsOfType(probes);
        Host.Tap(point);
        return probes.SelectMany(p => p.Events).Where(e => e.Kind == "down").Select(e => e.Pressed).SingleOrDefault();
    }

    private static SceneObject ProbedCanvas(string name, int order = 0)
    {
        var canvas = Canvas.CreateRoot(name, order);
        canvas.AddComponent<PointerProbe>();
        return canvas;
    }

    /// <summary>
    /// Builds are stored as delegates because xunit reads this property before a test instance
    /// exists; the objects are made in the test body, after HostTest's constructor has reset the
    /// process state.
    /// </summary>
    public static TheoryData<string, Action, string?> Cases => new()
    {
        { "later sibling over earlier", () =>
            {
                var c = ProbedCanvas("C");
                Box("Early", c, Vector2.Zero, Size);
                Box("Late", c, Vector2.Zero, Size);
            }, "Late" },
        { "child over parent", () =>
            {
                var c = ProbedCanvas("C");
                var parent = Box("Parent", c, Vector2.Zero, Size);
                Box("Child", parent, Vector2.Zero, Size / 2);
                // Spans x 200 to 400, so this later sibling of Parent does not reach the tap at
                // the centre.
                Box("Beside", c, new Vector2(300, 0), Size);
            }, "Child" },
        { "higher sorting order over later root", () =>
            {
                // The front canvas is made first, so creation order alone would pick "Low"; only
                // the sorting order 5 against 0 makes "High" win.
                Box("High", ProbedCanvas("Front", order: 5), Vector2.Zero, Size);
                Box("Low", ProbedCanvas("Back"), Vector2.Zero, Size);
            }, "High" },
        { "inactive object ignored", () =>
            {
                var c = ProbedCanvas("C");
                Box("Under", c, Vector2.Zero, Size);
                Box("Hidden", c, Vector2.Zero, Size).SetActive(false);
            }, "Under" },
        { "inactive parent hides its children", () =>
            {
                var c = ProbedCanvas("C");
                Box("Under", c, Vector2.Zero, Size);
                var group = new SceneObject("Group", c);
                Box("Inside", group, Vector2.Zero, Size);
                group.SetActive(false);
            }, "Under" },
        { "group that does not block raycasts ignored with its subtree", () =>
            {
                var c = ProbedCanvas("C");
                Box("Under", c, Vector2.Zero, Size);
                var over = Box("Over", c, Vector2.Zero, Size);
                over.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                Box("OverChild", over, Vector2.Zero, Size);
            }, "Under" },
        { "raycast target off ignored", () =>
            {
                var c = ProbedCanvas("C");
                Box("Under", c, Vector2.Zero, Size);
                Box("Over", c, Vector2.Zero, Size).GetComponent<Image>()!.RaycastTarget = false;
            }, "Under" },
        { "text is no raycast target by default", () =>
            {
                var c = ProbedCanvas("C");
                Box("Under", c, Vector2.Zero, Size);
                new SceneObject("Label", c).AddComponent<Text>().Value = "hi";
            }, "Under" },
        { "outside every rectangle", () =>
            {
                // Covers x 150 to 350, which misses the tap at 0.
                Box("Away", ProbedCanvas("C"), new Vector2(250, 0), Size);
            }, null },
        { "rotated and scaled rectangle", () =>
            {
                // Reaches the centre only once both turned and stretched along its length.
                var turned = Box("Turned", ProbedCanvas("C"), new Vector2(-250, 0), new Vector2(20, 400));
                // The quarter turn lays the 400 length along x, reaching from -450 to -50; the
                // scale of 1.5 makes it 600 long, from -550 to 50, which takes in 0.
                turned.Transform.LocalRotationZ = 90f;
                turned.Transform.LocalScale = new Vector3(1f, 1.5f, 1f);
            }, "Turned" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_topmost_raycast_target_under_the_point_is_hit(string name, Action build, string? expected)
    {
        build();

        Assert.True(expected == PressedAt(Vector2.Zero), name);
    }
}
