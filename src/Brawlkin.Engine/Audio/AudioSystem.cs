namespace Brawlkin.Engine;

/// <summary>
/// The sound of a runtime: clips by name from the asset folder "Audio" (WAV or OGG), one music channel
/// and one effect channel. It starts on the silent backend; the window host opens the device, and
/// stays silent when none opens. Channels run on real time, so music goes on while game time is paused.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem
{
    public const string Folder = "Audio";
    private static readonly string[] Extensions = { ".wav", ".ogg" };

    private readonly Assets _assets;
    private readonly GameTime _time;
    private readonly HashSet<string> _unknownReported = new(StringComparer.Ordinal);
    private Dictionary<string, AudioClip>? _clips;

    internal AudioSystem(Assets assets, GameTime time)
    {
        _assets = assets;
        _time = time;
        Music = new MusicChannel(this);
        Effects = new EffectChannel(this);
    }

    public IAudioBackend Backend { get; private set; } = new NullAudioBackend();
    public MusicChannel Music { get; }
    public EffectChannel Effects { get; }

    /// <summary>Every clip of the folder by name.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => _clips ??= LoadClips();

    /// <summary>A clip by name; null (logged once) when the folder has none of that name.</summary>
    public AudioClip? Clip(string name)
    {
        if (Clips.TryGetValue(name, out var clip)) return clip;
        if (_unknownReported.Add(name)) Log.Warning($"No audio clip \"{name}\" in {Folder}");
        return null;
    }

    public bool Has(string name) => Clips.ContainsKey(name);

    /// <summary>Opens the sound device (window host); stays on the silent backend when it does not open.</summary>
    public void OpenDevice() => UseBackend(RaylibAudioBackend.TryOpen() ?? (IAudioBackend)new NullAudioBackend());

    public void CloseDevice() => UseBackend(new NullAudioBackend());

    /// <summary>Switches to another backend and brings it up to the channels' state.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        var old = Backend;
        Backend = backend;
        old.Dispose();
        backend.SetMusicVolume(Music.EffectiveVolume);
        backend.SetEffectVolume(Effects.EffectiveVolume);
        Music.Replay(backend);
    }

    /// <summary>The device goes on being served while the game is held (its music paused).</summary>
    public bool UpdatesWhileSuspended => true;

    public void Update()
    {
        var dt = _time.UnscaledDeltaTime;
        Music.Advance(dt);
        Effects.Advance(dt);
        Backend.Update();
    }

    /// <summary>A WAV file's length from its head (the sound itself is read when it plays), else from the whole file.</summary>
    private static bool WavLength(string file, out float seconds)
    {
        const int HeadBytes = 4096;
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> head = stackalloc byte[HeadBytes];
            var read = stream.ReadAtLeast(head, HeadBytes, throwOnEndOfStream: false);
            if (AudioClip.TryReadWavLength(head[..read], stream.Length, out seconds)) return true;
            return read == HeadBytes && AudioClip.TryReadWavLength(File.ReadAllBytes(file), out seconds);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            seconds = 0;
            return false;
        }
    }

    private Dictionary<string, AudioClip> LoadClips()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var name in _assets.ListFolder(Folder))
        {
            var file = _assets.Resolve(Folder + "/" + name, Extensions);
            if (file is null) continue;
            var length = 0f;
            if (file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
            {
                if (!WavLength(file, out length))
                {
                    Log.Error($"The audio clip {Folder}/{name}.wav is not a readable WAV; it is left out");
                    continue;
                }
            }
            clips[name] = new AudioClip(name, file, length);
        }
        return clips;
    }
}
