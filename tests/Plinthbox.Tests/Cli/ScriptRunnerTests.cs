/*
 * Plays parsed scripts against a live scene without a window and checks what the scene notices.
 * Tests place probes or buttons, then call Play, which parses the whole script before
 * HeadlessLoop.Run drives the host with a ScriptRunner and returns the number of frames run.
 * Script coordinates are design points counted from the top left, while scene layout has its
 * origin at the centre with y up. Expected frame counts go by 60 frames a second.
 */
using System.Numerics;
using Plinthbox.Cli;
using Plinthbox.Engine;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Cli;

public class ScriptRunnerTests : AppTestHost
{
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Begins;
        public int Ends;
        public readonly List<Vector2> Moves = new();

        public void OnBeginDrag(PointerEvent e) => Begins++;

        public void OnDrag(PointerEvent e) => Moves.Add(e.LayoutPosition);

        public void OnEndDrag(PointerEvent e) => Ends++;
    }

    private sealed class KeyProbe : Component
    {
        public readonly List<(KeyCode Key, int Frame)> Seen = new();

        protected internal override void OnUpdate()
        {
            foreach (var key in new[] { KeyCode.Escape, KeyCode.Enter, KeyCode.Space })
                if (Input.GetKeyDown(key)) Seen.Add((key, GameTime.FrameCount));
        }
    }

    // Far more frames than any script here needs: a script that never ends fails instead of hanging.
    private const int FrameGuard = 100_000;

    private int Play(params string[] lines) => HeadlessLoop.Run(Host, new ScriptRunner(ScriptParser.Parse("test", lines)), FrameGuard);

    private static SceneObject Panel(string name, Vector2 position, Vector2 size)
    {
        var canvas = Canvas.CreateRoot(name);
        var panel = new SceneObject(name + "Panel", canvas);
        panel.Rect!.AnchoredPosition = position;
        panel.Rect.SizeDelta = size;
        panel.AddComponent<Image>();
        return panel;
    }

    /// <summary>
    /// The layout point is (x - 360, 640 - y): design point (100, 900) becomes (-260, -260).
    /// </summary>
    [Theory]
    [InlineData(360f, 0f, 0f, 640f)]
    [InlineData(0f, 0f, -360f, 640f)]
    [InlineData(720f, 1280f, 360f, -640f)]
    [InlineData(100f, 900f, -260f, -260f)]
    public void Design_points_count_y_from_the_top(float x, float y, float layoutX, float layoutY) =>
        Assert.Equal(new Vector2(layoutX, layoutY), ScriptRunner.DesignToLayout(new Vector2(x, y)));

    [Fact]
    public void A_tap_clicks_the_button_under_it_and_only_that()
    {
        var clicks = new List<string>();
        Panel("Centre", Vector2.Zero, new Vector2(200, 200)).AddComponent<Button>().OnClick.AddListener(() => clicks.Add("centre"));
        // A centre of (-300, 580) in layout is design point (60, 60), where the second tap lands,
        // well clear of the other button.
        Panel("Corner", new Vector2(-300, 580), new Vector2(100, 100)).AddComponent<Button>().OnClick.AddListener(() => clicks.Add("corner"));

        Play("tap 360 640", "tap 60 60");

        Assert.Equal(new[] { "centre", "corner" }, clicks);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(Week)]
    public void A_drag_moves_once_a_frame_from_start_to_end(float ranBefore)
    {
        if (ranBefore > 0) Host.Step(ranBefore);
        var probe = Panel("Board", Vector2.Zero, new Vector2(720, 1280)).AddComponent<DragProbe>();

        Play("drag 100 900 600 900 0.4");

        Assert.Equal(1, probe.Begins);
        Assert.Equal(1, probe.Ends);
        // At 60 frames a second, 0.4 seconds is 24 frames; the range allows a few moves fewer.
        Assert.InRange(probe.Moves.Count, 20, 24);
        var last = probe.Moves[^1];
        Assert.Equal(240f, last.X, 2);
        Assert.Equal(-260f, last.Y, 2);
        // Strictly rising x means that no frame repeats a position, as would happen if progress
        // were read from a stuck clock.
        Assert.All(probe.Moves.Zip(probe.Moves.Skip(1)), p => Assert.True(p.Second.X > p.First.X));
    }

    /// <summary>
    /// 604800 seconds. Floats of that size are 0.0625 apart, and at ten weeks 0.5 apart, so adding
    /// a frame's 1/60 second rounds back to the same value.
    /// </summary>
    private const float Week = 7 * 24 * 60 * 60;

    [Theory]
    [InlineData("wait 0.5", 30, 0f)]
    [InlineData("wait 1", 60, 0f)]
    [InlineData("wait 0", 0, 0f)]
    [InlineData("wait 1", 60, Week)]
    [InlineData("wait 0.5", 30, 10 * Week)]
    public void A_wait_lets_its_seconds_of_frames_pass_however_long_the_game_has_run(string line, int frames, float ranBefore)
    {
        // Past a few days the host's float clock no longer moves by a frame's time.
        if (ranBefore > 0) Host.Step(ranBefore);
        var runner = new ScriptRunner(ScriptParser.Parse("test", new[] { line }));

        // The extra 600 frames let an overlong wait show up as a wrong count, instead of being cut
        // off at exactly the expected one.
        Assert.Equal(frames, HeadlessLoop.Run(Host, runner, frames + 600));
        Assert.True(runner.IsFinished);
    }

    [Theory]
    [InlineData("wait 1e23")]
    [InlineData("wait 86401")]
    [InlineData("drag 100 900 600 900 1e23")]
    [InlineData("tap 1e308 640")]
    public void A_time_or_point_out_of_range_stops_the_script_before_its_first_frame(string line)
    {
        // Play parses the whole script before it starts the loop, so the valid tap in front of the
        // bad line must not run either.
        Assert.Throws<ScriptException>(() => Play("tap 360 640", line));
        Assert.Equal(0, Host.Time.FrameCount);
    }

    [Fact]
    public void Quit_ends_the_run_before_the_rest()
    {
        var clicks = 0;
        Panel("Centre", Vector2.Zero, new Vector2(200, 200)).AddComponent<Button>().OnClick.AddListener(() => clicks++);

        var frames = Play("wait 0.1", "quit", "tap 360 640");

        // 0.1 seconds is 6 frames, so quit adds none of its own.
        Assert.Equal(6, frames);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Keys_reach_the_frame_after_their_line()
    {
        var probe = new SceneObject("Keys").AddComponent<KeyProbe>();

        Play("key escape", "key enter", "key space");

        Assert.Equal(new[] { KeyCode.Escape, KeyCode.Enter, KeyCode.Space }, probe.Seen.Select(s => s.Key));
        // The probe looks for the keys in this same order each frame, so the order above would
        // hold even for three keys in one frame; three distinct frame numbers rule that out.
        Assert.Equal(3, probe.Seen.Select(s => s.Frame).Distinct().Count());
    }

    [Fact]
    public void A_shot_is_asked_for_after_the_next_frame_and_skipped_with_a_warning_when_headless()
    {
        var runner = new ScriptRunner(ScriptParser.Parse("test", new[] { "shot out.png", "wait 0.05" }));

        // One turn of the loop written out by hand: act before the frame, run it, then ask for a
        // shot. The path is handed out once, so the second ask gets null.
        Assert.True(runner.BeforeFrame(Host));
        Host.RunFrames(1);
        Assert.Equal("out.png", runner.ScreenshotAfterFrame(Host));
        Assert.Null(runner.ScreenshotAfterFrame(Host));

        HeadlessLoop.Run(Host, new ScriptRunner(ScriptParser.Parse("test", new[] { "shot out.png" })), null);
        Assert.Contains(Messages, m => m.Kind == LogKind.Warning && m.Text.Contains("screenshots need a window"));
    }

    [Fact]
    public void A_skipped_shot_names_its_file_escaped()
    {
        HeadlessLoop.Run(Host, new ScriptRunner(ScriptParser.Parse("test", new[] { "shot out\x1b[2J\u202e.png" })), null);
        Assert.Contains(Messages, m => m.Kind == LogKind.Warning && m.Text == "Screenshot 'out\\x1b[2J\\u202e.png' skipped: screenshots need a window.");
    }
}
