/*
 * Plays clips as numbered voices. Play builds a one-shot or a looping voice, registers it under a
 * new handle and starts it; the other calls find it by that handle. Update has to run regularly,
 * because it refills the looping streams and retires one-shots that have ended. Stop and Update
 * both end in Release, which frees a stream but keeps a one-shot's alias for the clip's next play.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Sound through raylib's audio device. Each clip becomes one raylib sound, converted once;
/// every one-shot plays on an alias of it, so a clip can overlap itself. Looping voices are
/// streams that loop without a gap. Handles start at 1; 0 means nothing plays.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private sealed class Voice
    {
        /// <summary>
        /// Tells Release which clip's idle stack the alias goes back to.
        /// </summary>
        public AudioClip Clip = null!;
        public Sound Sound;
        public Music Music;
        /// <summary>
        /// Unmanaged WAV image owned by a looping voice; Release frees it once the stream is
        /// unloaded.
        /// </summary>
        public IntPtr WavData;
        public bool Loop;
    }

    /// <summary>
    /// The loaded originals, which own the sample data. They are not played themselves, only
    /// through aliases, and stay loaded until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    /// <summary>
    /// Stopped aliases ready for reuse, by clip.
    /// </summary>
    private readonly Dictionary<AudioClip, Stack<Sound>> _idleAliases = new();
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Handles gathered by Update, which clears and reuses the list on each call.
    /// </summary>
    private readonly List<int> _finished = new();
    private int _nextHandle = 1;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the default output, or says once that the game stays silent.</summary>
    public static IAudioDevice Open() => Open(SoundOutputProbe.Available());

    /// <summary>Without an output to play on, the device is never opened: the audio library would only print its failures.</summary>
    internal static IAudioDevice Open(bool outputFound)
    {
        if (!outputFound)
        {
            Log.Info("No sound card found: the game stays silent.");
            return new SilentAudioDevice();
        }
        // Readiness can be asked only after this call; if it failed, the caller gets a silent
        // device instead of null.
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Log.Warning("Audio is unavailable: no output device could be opened; the game stays silent.");
        return new SilentAudioDevice();
    }

    public bool IsAvailable => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // A clip with nothing to play returns 0 before anything is allocated.
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return 0;
        var voice = loop ? Stream(clip) : OneShot(clip);
        if (voice == null) return 0;
        var handle = _nextHandle++;
        // Must come before SetVolume and SetPitch, which look the handle up. Both are set before
        // the sound starts, since a reused alias still has the levels of its previous play.
        _voices[handle] = voice;
        SetVolume(handle, volume);
        SetPitch(handle, pitch);
        if (loop) Raylib.PlayMusicStream(voice.Music);
        else Raylib.PlaySound(voice.Sound);
        return handle;
    }

    public void Stop(int voice)
    {
        // Handle 0, an unknown one or one already finished is ignored. Removing the voice first
        // means it can't be released twice.
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Loop ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound));

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        var level = Math.Clamp(volume, 0f, 1f);
        if (v.Loop) Raylib.SetMusicVolume(v.Music, level);
        else Raylib.SetSoundVolume(v.Sound, level);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        // Keeps the rate above zero: a pitch of 0 plays at 0.05.
        var rate = Math.Clamp(pitch, 0.05f, 8f);
        if (v.Loop) Raylib.SetMusicPitch(v.Music, rate);
        else Raylib.SetSoundPitch(v.Sound, rate);
    }

    public void Update()
    {
        _finished.Clear();
        foreach (var (handle, v) in _voices)
        {
            if (v.Loop) Raylib.UpdateMusicStream(v.Music);
            else if (!Raylib.IsSoundPlaying(v.Sound)) _finished.Add(handle);
        }
        // Stopped after the walk, so the voices aren't changed while they are enumerated.
        foreach (var handle in _finished) Stop(handle);
    }

    private Voice? OneShot(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = Convert(clip);
            // A failed sound is not stored, so the next play of the clip tries to convert it
            // again.
            if (sound.FrameCount == 0)
            {
                Log.Warning($"Sound '{clip.Name}' could not be loaded.");
                return null;
            }
            _sounds[clip] = sound;
        }
        // A new alias is loaded only when none is idle: three overlapping plays create three, and
        // later plays reuse them.
        var idle = _idleAliases.TryGetValue(clip, out var stack) && stack.Count > 0;
        return new Voice { Clip = clip, Sound = idle ? stack!.Pop() : Raylib.LoadSoundAlias(sound) };
    }

    private static Sound Convert(AudioClip clip)
    {
        var bytes = clip.Samples.Length * 2;
        // Needed only during the load: raylib copies the samples into its own buffer, so the
        // finally block can free this one.
        var data = NativeMemory.Alloc((nuint)bytes);
        try
        {
            PcmClip.WriteSamples(clip.Samples, new Span<byte>(data, bytes));
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    private static Voice? Stream(AudioClip clip)
    {
        // The stream decodes from this memory for as long as it plays.
        var bytes = PcmClip.HeaderBytes + clip.Samples.Length * 2;
        var data = NativeMemory.Alloc((nuint)bytes);
        PcmClip.WriteWav(clip.Samples, clip.SampleRate, new Span<byte>(data, bytes));
        Music music;
        // The extension tells raylib which decoder to use, and the \0 ends it as a C string. The
        // pin is needed only for this call, unlike data, which must stay in place.
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, bytes);
        if (!Raylib.IsMusicValid(music))
        {
            // No voice will own the memory, so it is freed here.
            NativeMemory.Free(data);
            Log.Warning($"Looping sound '{clip.Name}' could not be loaded.");
            return null;
        }
        music.Looping = true;
        return new Voice { Clip = clip, Music = music, WavData = (IntPtr)data, Loop = true };
    }

    private void Release(Voice v)
    {
        if (v.Loop)
        {
            // The stream reads from WavData, so it is stopped and unloaded before that memory is
            // freed.
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            NativeMemory.Free((void*)v.WavData);
            return;
        }
        Raylib.StopSound(v.Sound);
        if (!_idleAliases.TryGetValue(v.Clip, out var stack)) _idleAliases[v.Clip] = stack = new Stack<Sound>();
        stack.Push(v.Sound);
    }

    public void Dispose()
    {
        // The order matters: Release moves the one-shots' aliases to the idle stacks, the aliases
        // are unloaded before the sounds whose samples they share, and the device closes last.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var stack in _idleAliases.Values)
            foreach (var alias in stack) Raylib.UnloadSoundAlias(alias);
        _idleAliases.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
