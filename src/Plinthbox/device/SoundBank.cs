using System.Runtime.CompilerServices;
using Plinthbox.Engine;
using Plinthbox.Synth;

namespace Plinthbox;

/// <summary>
/// Every sound of the game, synthesised in code. Registering costs nothing but the names: a
/// sound is made the first time it is asked for and then kept for the rest of the process.
/// </summary>
public static class SoundBank
{
    private static readonly (string Name, Func<string, AudioClip> Make)[] Recipes = BuildRecipes();

    // Synthesis is deterministic, so one made clip serves every host of the process.
    [ProcessWide("made clips are deterministic and take seconds to make again")]
    private static readonly Dictionary<string, Lazy<AudioClip>> Made = Recipes.ToDictionary(
        r => r.Name,
        r => new Lazy<AudioClip>(() => r.Make(r.Name), LazyThreadSafetyMode.ExecutionAndPublication));

    private static readonly Dictionary<string, Task> Preparing = new();

    // The names each store got from the bank, so that a clip someone else registered is never made here.
    private static readonly ConditionalWeakTable<ResourceStore, HashSet<string>> Registered = new();

    /// <summary>All sound names, in the order of <see cref="Audio"/>.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.Name).ToArray();

    /// <summary>The looping tracks, the hall's first.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = Names.Where(n => n.StartsWith("bgm_", StringComparison.Ordinal)).ToArray();

    /// <summary>Forgets the stores and the background work, as at process start; the made clips stay.</summary>
    internal static void Reset()
    {
        Preparing.Clear();
        Registered.Clear();
    }

    /// <summary>Makes the named sound afresh, bypassing every cache.</summary>
    public static AudioClip Synthesize(string name)
    {
        foreach (var (n, make) in Recipes)
            if (n == name) return make(n);
        throw new ArgumentException($"No sound is named '{name}'.", nameof(name));
    }

    /// <summary>Registers every sound the store does not already have; a clip registered earlier under a name wins.</summary>
    public static void Register(ResourceStore store)
    {
        var ours = Registered.GetOrCreateValue(store);
        foreach (var name in Names)
        {
            if (store.HasClip(name)) continue;
            store.RegisterClip(name, () => Made[name].Value);
            ours.Add(name);
        }
    }

    /// <summary>
    /// A handle on every sound of the store, none of them made yet. The music tracks take longer
    /// than a frame to make, so their handles can make them on a worker thread first.
    /// </summary>
    public static LazyClip[] Clips(ResourceStore store)
    {
        Register(store);
        var ours = Registered.GetOrCreateValue(store);
        return Names.Select(name => new LazyClip(
            name,
            () => store.LoadClip(name),
            MusicNames.Contains(name) && ours.Contains(name) ? () => MakeInBackground(name) : null)).ToArray();
    }

    /// <summary>Makes the named sound on a worker thread, once per process; called from the main thread.</summary>
    private static Task MakeInBackground(string name)
    {
        if (!Preparing.TryGetValue(name, out var task))
            Preparing[name] = task = Made[name].IsValueCreated ? Task.CompletedTask : Task.Run(() => Made[name].Value);
        return task;
    }

    private static (string, Func<string, AudioClip>)[] BuildRecipes()
    {
        var r = new List<(string, Func<string, AudioClip>)>
        {
            (Audio.BGM_HALL, n => MusicSynth.Render(n, MusicStyles.Hall)),
            (Audio.BGM_MERGE, n => MusicSynth.Render(n, MusicStyles.Merge)),
            (Audio.BGM_PUZZLE, n => MusicSynth.Render(n, MusicStyles.Puzzle)),
            (Audio.BGM_RUSH, n => MusicSynth.Render(n, MusicStyles.Rush)),
            (Audio.BGM_TEN, n => MusicSynth.Render(n, MusicStyles.Ten)),
            (Audio.EFF_BTN_CLICK, InterfaceSounds.ButtonClick),
            (Audio.EFF_CLEAR_1, ClearSounds.BubbleChime),
            (Audio.EFF_CLEAR_2, ClearSounds.WhooshChime),
            (Audio.EFF_CLEAR_3, ClearSounds.Triad),
            (Audio.EFF_CLICK_1, InterfaceSounds.WoodTap),
            (Audio.EFF_COMBO_GOOD, ComboSounds.Good),
            (Audio.EFF_COMBO_GREAT, ComboSounds.Great),
            (Audio.EFF_COMBO_PERFECT, ComboSounds.Perfect),
            (Audio.EFF_GET_COIN, RewardSounds.Coin),
            (Audio.EFF_LV_UP, RewardSounds.LevelUp),
            (Audio.EFF_NEW_NUM, RewardSounds.NewNumber),
            (Audio.EFF_PROPS_BOMB, PropSounds.Bomb),
            (Audio.EFF_PROPS_HAMMER, PropSounds.Hammer),
            (Audio.EFF_PROPS_STAR, PropSounds.Star),
            (Audio.EFF_PROPS_TIPS, PropSounds.Tips),
            (Audio.EFF_PUZ_NEW_LV, RewardSounds.PuzzleNewLevel),
        };
        for (var step = 1; step <= ScaleNotes.Count; step++)
        {
            var s = step;
            r.Add(("eff_puz_p" + step, n => ScaleNotes.Note(n, s)));
        }
        r.AddRange(new (string, Func<string, AudioClip>)[]
        {
            (Audio.EFF_PUZ_PAGEFLIP_1, InterfaceSounds.PageFlipDown),
            (Audio.EFF_PUZ_PAGEFLIP_2, InterfaceSounds.PageFlipUp),
            (Audio.EFF_TEN_CLEAR, ClearSounds.Pluck),
            (Audio.EFF_TEN_GAME_OVER, RewardSounds.GameOver),
            (Audio.EFF_TEN_GAME_START, RewardSounds.GameStart),
            (Audio.EFF_TEN_HIGH_SCORE, RewardSounds.HighScore),
            (Audio.EFF_TEN_MENU, InterfaceSounds.MenuBlip),
            (Audio.EFF_TEN_PLACEMENT, InterfaceSounds.Placement),
            (Audio.EFF_TEN_POP, InterfaceSounds.BubblePop),
            (Audio.EFF_TEN_PROPS_1, PropSounds.Refresh),
            (Audio.EFF_TEN_PROPS_2, PropSounds.Clean),
            (Audio.EFF_TEN_SPAWN, InterfaceSounds.Spawn),
            (Audio.EFF_TEN_WIN, RewardSounds.Win),
        });
        return r.ToArray();
    }
}
