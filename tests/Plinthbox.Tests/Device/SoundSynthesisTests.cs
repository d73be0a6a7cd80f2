/*
 * Checks the bank's synthesized sounds by measuring their samples with Signal: level, offset,
 * pitch, brightness and the seam of a loop. The clips are made together on first use and shared by
 * the tests, so a test may read the samples but must not change them. Most theories take their
 * names from SoundBank, which covers a new sound without a new row; Tracks is written out because
 * it pairs each track with its tempo.
 */
using System.Reflection;
using Plinthbox.Engine;
using Plinthbox.Synth;

namespace Plinthbox.Tests.DeviceServices;

public class SoundSynthesisTests
{
    /// <summary>
    /// Static, because xUnit makes a new instance of the class for each test. The first Sound call
    /// pays for synthesizing the whole bank, and ToDictionary throws if a name is in it twice.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> All =
        new(() => SoundBank.Names.ToDictionary(n => n, SoundBank.Synthesize));

    public static TheoryData<string> Names => new(SoundBank.Names);

    public static TheoryData<string> EffectNames => new(SoundBank.Names.Except(SoundBank.MusicNames));

    private static AudioClip Sound(string name) => All.Value[name];

    [Fact]
    public void The_bank_has_exactly_the_names_of_Audio_in_their_order()
    {
        var members = typeof(Audio).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();

        Assert.Equal(48, members.Length);
        // Compared by position, so a new constant needs its name at the same place in
        // SoundBank.Names and a higher count above.
        Assert.Equal(members, SoundBank.Names);
    }

    [Fact]
    public void Sound_names_are_their_member_names_in_lower_case_except_two()
    {
        var irregular = new Dictionary<string, string> { ["EFF_LV_UP"] = "eff_level_up", ["EFF_PUZ_NEW_LV"] = "eff_puz_new_level" };

        foreach (var field in typeof(Audio).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var expected = irregular.GetValueOrDefault(field.Name, field.Name.ToLowerInvariant());
            Assert.Equal(expected, field.GetRawConstantValue());
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_audible_in_range_and_centred(string name)
    {
        var clip = Sound(name);
        var s = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.NotEmpty(s);
        Assert.DoesNotContain(s, x => float.IsNaN(x) || float.IsInfinity(x));
        // The floor rejects a near-silent sound and the ceiling keeps peaks below full scale,
        // which is 1; the mean near zero rules out a constant offset.
        Assert.InRange(Signal.Peak(s), 0.1f, 0.81f);
        Assert.InRange(Signal.Mean(s), -0.005, 0.005);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_starts_and_ends_in_silence(string name)
    {
        var s = Sound(name).Samples;

        Assert.InRange(Math.Abs(s[0]), 0, 1e-3f);
        Assert.InRange(Math.Abs(s[^1]), 0, 1e-3f);
        Assert.InRange(Sound(name).Length, 0.05f, 3f);
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        var clips = All.Value.Values.ToArray();
        // Starting j after i compares each pair once. Only clips of equal length with identical
        // samples count as alike.
        for (var i = 0; i < clips.Length; i++)
            for (var j = i + 1; j < clips.Length; j++)
                Assert.False(clips[i].Samples.AsSpan().SequenceEqual(clips[j].Samples), $"{clips[i].Name} sounds like {clips[j].Name}");
    }

    [Fact]
    public void The_chain_notes_climb_a_scale_one_step_each()
    {
        var pitches = Enumerable.Range(1, 14).Select(n => Signal.PitchHz(Sound("eff_puz_p" + n).Samples, EffectBuilder.Rate)).ToArray();

        for (var n = 1; n < pitches.Length; n++) Assert.True(pitches[n] > pitches[n - 1], $"note {n + 1} is not above note {n}");
        // pitches[0] is note 1, hence n + 1. The 1% tolerance is far below a semitone, which is
        // about 6%, so a neighbouring note cannot pass.
        for (var n = 0; n < pitches.Length; n++)
            Assert.InRange(pitches[n] / Pitch.Hz(ScaleNotes.Midi(n + 1)), 0.99, 1.01);
    }

    [Fact]
    public void The_combo_calls_rise_in_pitch_and_brightness_with_the_grade()
    {
        var grades = new[] { Audio.EFF_COMBO_GOOD, Audio.EFF_COMBO_GREAT, Audio.EFF_COMBO_PERFECT }
            .Select(n => Signal.ZeroCrossingRate(Sound(n).Samples, EffectBuilder.Rate)).ToArray();

        Assert.True(grades[0] < grades[1] && grades[1] < grades[2], string.Join(" < ", grades));
    }

    public static TheoryData<string, int> Tracks => new()
    {
        { Audio.BGM_HALL, MusicStyles.Hall.Bpm },
        { Audio.BGM_MERGE, MusicStyles.Merge.Bpm },
        { Audio.BGM_PUZZLE, MusicStyles.Puzzle.Bpm },
        { Audio.BGM_RUSH, MusicStyles.Rush.Bpm },
        { Audio.BGM_TEN, MusicStyles.Ten.Bpm },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Music_is_eight_whole_bars_that_loop_without_a_click(string name, int bpm)
    {
        var s = Sound(name).Samples;
        // The beat is rounded to whole samples before it is multiplied, so bars are exact: at 120
        // bpm and 22050 samples a second, a beat is 11025 samples and a bar 44100.
        var bar = 4 * (int)Math.Round(MusicSynth.Rate * 60.0 / bpm);

        Assert.Equal(8 * bar, s.Length);
        var rms = Signal.Rms(s);
        // In a loop s[0] follows s[^1], so a large step between them would be heard as a click.
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, 0.25 * rms);
        // The bend across the seam is no sharper than the track's own average bend.
        var meanBend = 0.0;
        // The second difference is zero on a straight line and large at a kink. It needs two
        // earlier samples, which leaves s.Length - 2 terms to average.
        for (var i = 2; i < s.Length; i++) meanBend += Math.Abs(s[i] - 2 * s[i - 1] + s[i - 2]);
        meanBend /= s.Length - 2;
        Assert.InRange(Math.Abs(s[0] - 2 * s[^1] + s[^2]), 0, 3 * meanBend);
    }

    [Fact]
    public void Each_track_sounds_different_from_the_others()
    {
        var rates = SoundBank.MusicNames.Select(n => Math.Round(Signal.ZeroCrossingRate(Sound(n).Samples, MusicSynth.Rate))).ToArray();

        Assert.Equal(rates.Length, rates.Distinct().Count());
        Assert.Equal(SoundBank.MusicNames.Count, SoundBank.MusicNames.Select(n => Sound(n).Length).Distinct().Count());
    }
}
