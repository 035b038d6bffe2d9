namespace Brawlkin.Engine;

/// <summary>
/// One-shot effects: each play adds a voice that sounds to its end, overlapping the others, at the
/// channel volume times its own volume scale; mute silences them all. Voices are counted on the real
/// clock, so the silent backend reports the same state as a real one.
/// </summary>
public sealed class EffectChannel
{
    public const int MaxVoices = 32;

    private readonly AudioSystem _audio;
    private readonly float[] _remaining = new float[MaxVoices];
    private bool _muted;
    private float _volume = 1f;

    internal EffectChannel(AudioSystem audio) => _audio = audio;

    /// <summary>Effects still sounding.</summary>
    public int ActiveVoices { get; private set; }

    /// <summary>Every effect played since start (for tests and diagnostics).</summary>
    public int PlayCount { get; private set; }

    public AudioClip? LastClip { get; private set; }
    public float LastVolumeScale { get; private set; }

    public bool Mute
    {
        get => _muted;
        set
        {
            _muted = value;
            _audio.Backend.SetEffectVolume(EffectiveVolume);
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _audio.Backend.SetEffectVolume(EffectiveVolume);
        }
    }

    internal float EffectiveVolume => _muted ? 0f : _volume;

    /// <summary>Plays a clip of the "Audio" folder once; an unknown name is logged and does nothing.</summary>
    public bool Play(string name, float volumeScale = 1f)
    {
        var clip = _audio.Clip(name);
        if (clip is null) return false;
        Play(clip, volumeScale);
        return true;
    }

    public void Play(AudioClip clip, float volumeScale = 1f)
    {
        volumeScale = Math.Clamp(volumeScale, 0f, 1f);
        PlayCount++;
        LastClip = clip;
        LastVolumeScale = volumeScale;
        for (var i = 0; i < MaxVoices; i++)
        {
            if (_remaining[i] > 0) continue;
            _remaining[i] = Math.Max(clip.Length, 0.001f);
            ActiveVoices++;
            break;
        }
        _audio.Backend.PlayEffect(clip, volumeScale);
        _audio.Backend.SetEffectVolume(EffectiveVolume);
    }

    internal void Advance(float dt)
    {
        if (ActiveVoices == 0) return;
        for (var i = 0; i < MaxVoices; i++)
        {
            if (_remaining[i] <= 0) continue;
            _remaining[i] -= dt;
            if (_remaining[i] <= 0) ActiveVoices--;
        }
    }
}
