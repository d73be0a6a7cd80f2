/*
 * Drives a sprite frame animation and follows which frame the image shows. Four sprites play at 10
 * frames per second on a shared panel, and Watch and Next step the host one frame at a time,
 * recording changes of sprite. Both leave out the frame already on show when they start, so an
 * expected list begins with the first change. The tests call them between playback commands, so
 * each list continues from where the last one stopped.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public class ToolVistaFrameAniTests
{
    private readonly ToolHost _t = new();
    /// <summary>
    /// Widths run 40, 50, 60, 70, so the image's size also tells which frame is shown.
    /// </summary>
    private readonly List<Sprite> _frames = Enumerable.Range(0, 4)
        .Select(i => Sprite.Rounded("frame" + i, 40 + 10 * i, 40)).ToList();
    private readonly Image _image;
    private readonly ToolVistaFrameAni _ani;

    public ToolVistaFrameAniTests()
    {
        var obj = ToolHost.Panel();
        _image = obj.AddComponent(new Image { Sprite = _frames[0] });
        _ani = obj.AddComponent(new ToolVistaFrameAni { fps = 10f, spriteFrames = _frames });
    }

    private int Shown => _frames.IndexOf(_image.Sprite!);

    /// <summary>The frames shown, one entry per change, over the given seconds.</summary>
    private List<int> Watch(float seconds)
    {
        var shown = new List<int>();
        var last = Shown;
        // Counts 60 host frames to the second and cuts the fraction, so 0.25 s is 15 frames.
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            _t.Host.RunFrames(1);
            if (Shown == last) continue;
            last = Shown;
            shown.Add(last);
        }
        return shown;
    }

    /// <summary>The next frame changes, as many as asked for (fewer if the animation stops first).</summary>
    private List<int> Next(int count)
    {
        var shown = new List<int>();
        var last = Shown;
        // The cap of 600 host frames ends the loop when a stopped animation yields no more
        // changes.
        for (var i = 0; i < 600 && shown.Count < count; i++)
        {
            _t.Host.RunFrames(1);
            if (Shown == last) continue;
            last = Shown;
            shown.Add(last);
        }
        return shown;
    }

    [Fact]
    public void Forward_once_shows_the_remaining_frames_and_stops_on_the_last()
    {
        _ani.Play();

        Assert.Equal([1, 2, 3], Watch(1f));
        Assert.False(_ani.isPlaying);
        Assert.Equal(3, Shown);
        Assert.Equal(_frames[3].NativeSize, _image.RectTransform!.Size);
    }

    [Fact]
    public void Looping_wraps_round_in_both_directions()
    {
        _ani.loop = true;
        _ani.Play();
        Assert.Equal([1, 2, 3, 0, 1], Next(5));

        // The forward run ended on frame 1, so reverse goes to 0 first and then wraps to 3.
        _ani.PlayReverse();
        Assert.Equal([0, 3, 2, 1, 0, 3], Next(6));
        Assert.True(_ani.isPlaying);
    }

    [Fact]
    public void Reverse_once_stops_on_the_first_frame()
    {
        _ani.Play();
        // At 0.1 s a frame this leaves frame 2 on show, and the reverse run has 1 and 0 left.
        Watch(0.25f);

        _ani.PlayReverse();

        Assert.Equal([1, 0], Watch(1f));
        Assert.False(_ani.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_frame_and_resume_goes_on()
    {
        _ani.Play();
        // Stops between changes, on frame 1; resuming must go on to 2 and not start over.
        Watch(0.15f);
        _ani.Pause();
        Assert.Empty(Watch(0.5f));

        _ani.Resume();

        Assert.Equal([2, 3], Watch(1f));
    }

    [Fact]
    public void Stop_shows_the_first_frame_and_rewind_plays_again_from_it()
    {
        _ani.Play();
        Watch(0.25f);

        _ani.Stop();
        // Checked before another host frame runs, so Stop itself must put back frame 0.
        Assert.Equal((0, false), (Shown, _ani.isPlaying));
        Assert.Empty(Watch(0.3f));

        // Reverses first, so that Rewind has to restore the forward direction as well as the first
        // frame.
        _ani.PlayReverse();
        _ani.Rewind();
        Assert.Equal((0, true, true), (Shown, _ani.isPlaying, _ani.foward));
        Assert.Equal([1, 2, 3], Watch(1f));
    }

    [Fact]
    public void Auto_play_starts_on_first_activation()
    {
        var obj = ToolHost.Panel("Auto");
        var image = obj.AddComponent(new Image());
        // Play is not called here, and fps keeps its default, which must bring up frame 1 within
        // 0.15 s.
        obj.AddComponent(new ToolVistaFrameAni { autoPlay = true, spriteFrames = _frames });

        _t.Host.RunSeconds(0.15f);

        Assert.Same(_frames[1], image.Sprite);
    }
}
