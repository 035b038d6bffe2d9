namespace Brawlkin.Engine;

/// <summary>
/// The one music track: played from the start and looped, paused and resumed, muted (it keeps playing,
/// silently, so unmuting does not restart it) and with a volume. Time runs on the real clock. A held game
/// (<see cref="Suspension"/>) pauses it until the game goes on.
/// </summary>
public sealed class MusicChannel
{
    private readonly AudioSystem _audio;
    private bool _muted;
    private bool _heldBySuspension;
    private float _volume = 1f;

    internal MusicChannel(AudioSystem audio) => _audio = audio;

    public AudioClip? Clip { get; private set; }

    /// <summary>Playing and not paused (muted music still plays).</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public bool Loop { get; set; } = true;

    /// <summary>Seconds into the current clip.</summary>
    public float Position { get; private set; }

    public bool Mute
    {
        get => _muted;
        set
        {
            _muted = value;
            _audio.Backend.SetMusicVolume(EffectiveVolume);
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _audio.Backend.SetMusicVolume(EffectiveVolume);
        }
    }

    internal float EffectiveVolume => _muted ? 0f : _volume;

    /// <summary>Plays a clip of the "Audio" folder from its start; an unknown name is logged and changes nothing.</summary>
    public bool Play(string name)
    {
        var clip = _audio.Clip(name);
        if (clip is null) return false;
        Play(clip);
        return true;
    }

    public void Play(AudioClip clip)
    {
        Clip = clip;
        IsPlaying = true;
        IsPaused = false;
        Position = 0;
        _audio.Backend.PlayMusic(clip, Loop, EffectiveVolume);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        _audio.Backend.PauseMusic();
    }

    public void Resume()
    {
        if (Clip is null || IsPlaying) return;
        IsPlaying = true;
        IsPaused = false;
        _audio.Backend.ResumeMusic();
    }

    /// <summary>The game is held: the music pauses, to go on where it was when the game does.</summary>
    internal void HoldForSuspension()
    {
        if (!IsPlaying) return;
        Pause();
        _heldBySuspension = true;
    }

    internal void ReleaseSuspension()
    {
        if (!_heldBySuspension) return;
        _heldBySuspension = false;
        if (IsPaused) Resume();
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0;
        _audio.Backend.StopMusic();
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying || Clip is null) return;
        Position += dt;
        if (Clip.Length <= 0 || Position < Clip.Length) return;
        if (Loop) Position %= Clip.Length;
        else
        {
            Position = Clip.Length;
            IsPlaying = false;
        }
    }

    /// <summary>Starts the current state again on a new backend (the window opened its device).</summary>
    internal void Replay(IAudioBackend backend)
    {
        if (Clip is null || !IsPlaying && !IsPaused) return;
        backend.PlayMusic(Clip, Loop, EffectiveVolume);
        if (IsPaused) backend.PauseMusic();
    }
}
