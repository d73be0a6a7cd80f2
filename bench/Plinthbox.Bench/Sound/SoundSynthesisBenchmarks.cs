using BenchmarkDotNet.Attributes;

namespace Plinthbox.Bench.Sound;

/// <summary>Making one sound from nothing: short and long effects, and whole music tracks.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmarks
{
    [Benchmark]
    [Arguments(Audio.EFF_BTN_CLICK)]
    [Arguments(Audio.EFF_GET_COIN)]
    [Arguments(Audio.EFF_LV_UP)]
    public int Effect(string name) => SoundBank.Synthesize(name).Samples.Length;

    [Benchmark]
    [Arguments(Audio.BGM_HALL)]
    [Arguments(Audio.BGM_PUZZLE)]
    public int Music(string name) => SoundBank.Synthesize(name).Samples.Length;
}
