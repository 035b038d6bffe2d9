/*
 * Carries out the channels' calls on raylib's device, holding at most one music stream and, per
 * clip name, a ring of voices loaded at the first play and kept until Dispose. Instances come only
 * from TryOpen, after the device is ready. Music calls do nothing while no stream is loaded, and
 * Update has to run regularly to refill the one that plays. An effect's loudness is its own volume
 * times the shared channel volume.
 */
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Sound through raylib: music as a stream, effects as sounds with a few aliases each so that the same
/// effect can overlap itself. <see cref="TryOpen"/> gives null when the device does not open.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, Voices> _effects = new(StringComparer.Ordinal);
    private Music _music;
    private bool _hasMusic;
    private float _effectVolume = 1f;

    private RaylibAudioBackend() { }

    public bool MakesSound => true;

    /// <summary>
    /// Opens the device. Without one, the sound libraries below raylib print a screenful of their own; unless
    /// --log (or BRAWLKIN_LOG) asks for everything, that is muted and the game says it once in one line.
    /// </summary>
    public static RaylibAudioBackend? TryOpen()
    {
        // The mute ends with this statement, so the warning below still reaches the console; a
        // null resource is simply skipped by using.
        using (Log.Forced ? null : NativeOutput.Mute()) Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Report("No audio device could be opened; the game runs silent", LogLevel.Warning);
        return null;
    }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        // Frees the previous stream before its handle is overwritten.
        StopMusic();
        _music = Raylib.LoadMusicStream(clip.File);
        // A null buffer marks a failed load; the flag then turns the other music calls into
        // no-ops.
        _hasMusic = _music.Stream.Buffer != IntPtr.Zero;
        if (!_hasMusic)
        {
            Log.Error($"The music {clip.Name} cannot be streamed");
            return;
        }
        _music.Looping = loop;
        Raylib.SetMusicVolume(_music, volume);
        Raylib.PlayMusicStream(_music);
    }

    public void StopMusic()
    {
        if (!_hasMusic) return;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        _hasMusic = false;
    }

    public void PauseMusic()
    {
        if (_hasMusic) Raylib.PauseMusicStream(_music);
    }

    public void ResumeMusic()
    {
        if (_hasMusic) Raylib.ResumeMusicStream(_music);
    }

    public void SetMusicVolume(float volume)
    {
        if (_hasMusic) Raylib.SetMusicVolume(_music, volume);
    }

    public void PlayEffect(AudioClip clip, float volume)
    {
        if (!_effects.TryGetValue(clip.Name, out var voices))
        {
            // A failed load is stored too, as an empty ring, so its error is logged once and the
            // file is not tried again.
            voices = Voices.Load(clip);
            _effects[clip.Name] = voices;
        }
        if (voices.Sounds.Length == 0) return;
        var index = voices.Next;
        var sound = voices.Sounds[index];
        // Slots go 0, 1, 2, 3, 0: a fifth quick play restarts the first voice even if it still
        // sounds.
        voices.Next = (index + 1) % voices.Sounds.Length;
        // Kept unscaled so the channel volume can be reapplied: 0.5 at channel 0.8 sounds at 0.4,
        // drops to 0 on mute and returns to 0.4.
        voices.Volumes[index] = volume;
        Raylib.SetSoundVolume(sound, volume * _effectVolume);
        Raylib.PlaySound(sound);
    }

    public void SetEffectVolume(float volume)
    {
        _effectVolume = volume;
        foreach (var voices in _effects.Values)
            for (var i = 0; i < voices.Sounds.Length; i++) Raylib.SetSoundVolume(voices.Sounds[i], voices.Volumes[i] * volume);
    }

    public void Update()
    {
        if (_hasMusic) Raylib.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        // Stream and sounds are released while the device is still open.
        StopMusic();
        foreach (var voices in _effects.Values) voices.Unload();
        _effects.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voices
    {
        public Sound[] Sounds = Array.Empty<Sound>();
        public float[] Volumes = Array.Empty<float>();
        public int Next;

        public static Voices Load(AudioClip clip)
        {
            var source = Raylib.LoadSound(clip.File);
            if (source.Stream.Buffer == IntPtr.Zero)
            {
                Log.Error($"The sound {clip.Name} cannot be loaded");
                return new Voices();
            }
            var sounds = new Sound[VoicesPerClip];
            sounds[0] = source;
            // Aliases share the source's samples but play independently; slot 0 alone owns the
            // data.
            for (var i = 1; i < sounds.Length; i++) sounds[i] = Raylib.LoadSoundAlias(source);
            return new Voices { Sounds = sounds, Volumes = new float[sounds.Length] };
        }

        public void Unload()
        {
            // Aliases go before the source whose samples they use.
            for (var i = 1; i < Sounds.Length; i++) Raylib.UnloadSoundAlias(Sounds[i]);
            if (Sounds.Length > 0) Raylib.UnloadSound(Sounds[0]);
        }
    }
}
