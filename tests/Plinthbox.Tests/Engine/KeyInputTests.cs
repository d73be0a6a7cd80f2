/*
 * Checks how queued key presses, holds and releases turn into down, held and up states, frame by
 * frame. A KeyProbe component asks Input about its keys in OnUpdate and adds one string per frame;
 * a test queues input on the host, runs frames and compares the list of strings. Probe must be
 * called before any input is queued, since it runs a frame and clears what that frame recorded.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class KeyInputTests : HostTest
{
    /// <summary>Notes, every frame, what a game component would see of the keys it asks about.</summary>
    private sealed class KeyProbe : Component
    {
        public KeyCode[] Keys = [];
        public readonly List<string> Frames = new();

        /// <summary>
        /// The text follows the order of Keys, and within a key the order down, held, up. A frame
        /// with nothing to see still adds an empty string, so the position in Frames is the frame
        /// number.
        /// </summary>
        protected internal override void OnUpdate()
        {
            var seen = new List<string>();
            foreach (var key in Keys)
            {
                if (Input.GetKeyDown(key)) seen.Add(key + " down");
                if (Input.GetKey(key)) seen.Add(key + " held");
                if (Input.GetKeyUp(key)) seen.Add(key + " up");
            }
            if (Input.ControlHeld) seen.Add("ctrl");
            Frames.Add(string.Join(", ", seen));
        }
    }

    private KeyProbe Probe(params KeyCode[] keys)
    {
        var probe = new SceneObject("Keys").AddComponent<KeyProbe>();
        probe.Keys = keys;
        // This frame gets the component started and is then wiped, so Frames[0] is the first frame
        // after the test queues its input.
        Host.RunFrames(1);
        probe.Frames.Clear();
        return probe;
    }

    /// <summary>
    /// The length of the expected array also sets how many frames are run. In the row with two
    /// taps, Digit7 goes up in the same frame in which Z goes down, so the second tap waits one
    /// frame and not two. RightControl is not among the probed keys, so only "ctrl" shows.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>, string[]> Cases => new()
    {
        { "a tap: down, then up the next frame", h => h.PressKey(KeyCode.Enter),
            ["Enter down, Enter held", "Enter up", ""] },
        { "held over frames", h => h.HoldKey(KeyCode.Enter),
            ["Enter down, Enter held", "Enter held", "Enter held"] },
        { "a second press while held is no new down", h => { h.HoldKey(KeyCode.Enter); h.HoldKey(KeyCode.Enter); },
            ["Enter down, Enter held", "Enter held"] },
        { "a release of a key not held is nothing", h => h.ReleaseKey(KeyCode.Enter), ["", ""] },
        { "two keys in one frame come together", h => { h.HoldKey(KeyCode.Digit7); h.HoldKey(KeyCode.Z); },
            ["Digit7 down, Digit7 held, Z down, Z held", "Digit7 held, Z held"] },
        { "a tap then another key waits its turn", h => { h.PressKey(KeyCode.Digit7); h.PressKey(KeyCode.Z); },
            ["Digit7 down, Digit7 held", "Digit7 up, Z down, Z held", "Z up"] },
        { "either Ctrl counts as Ctrl", h => h.HoldKey(KeyCode.RightControl), ["ctrl", "ctrl"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keys_reach_a_component_as_down_held_and_up_frames(string name, Action<HeadlessHost> queue, string[] expected)
    {
        var probe = Probe(KeyCode.Enter, KeyCode.Digit7, KeyCode.Z);

        queue(Host);
        Host.RunFrames(expected.Length);

        Assert.True(expected.SequenceEqual(probe.Frames), $"{name}: [{string.Join(" | ", probe.Frames)}]");
    }

    [Fact]
    public void A_held_key_goes_up_on_the_frame_after_its_release()
    {
        var probe = Probe(KeyCode.Backspace);
        Host.HoldKey(KeyCode.Backspace);
        Host.RunFrames(2);

        Host.ReleaseKey(KeyCode.Backspace);
        Host.RunFrames(2);

        Assert.Equal(new[] { "Backspace down, Backspace held", "Backspace held", "Backspace up", "" }, probe.Frames);
    }

    [Fact]
    public void A_key_outside_the_known_set_is_refused_at_once()
    {
        // The throw comes from PressKey itself, with no frame run, whereas GetKey answers false
        // for the same unknown value.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Host.PressKey((KeyCode)999));

        Assert.Contains("Not a key the game knows", error.Message);
        Assert.False(Input.GetKey((KeyCode)999));
    }
}
