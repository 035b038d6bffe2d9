namespace Brawlkin.Engine;

/// <summary>
/// What makes sound: raylib's audio device, or nothing at all (<see cref="NullAudioBackend"/>) when no
/// device opens. The channels keep the state; a backend only follows it.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for the silent backend.</summary>
    bool MakesSound { get; }

    void PlayMusic(AudioClip clip, bool loop, float volume);
    void StopMusic();
    void PauseMusic();
    void ResumeMusic();
    void SetMusicVolume(float volume);

    /// <summary>One more voice of an effect, on top of those still sounding.</summary>
    void PlayEffect(AudioClip clip, float volume);

    /// <summary>Scales every effect voice still sounding (mute sets 0).</summary>
    void SetEffectVolume(float volume);

    /// <summary>Once a frame: keeps the music stream fed.</summary>
    void Update();
}

/// <summary>No device: every call is accepted and nothing sounds (CI, headless runs, machines without a sound card).</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool MakesSound => false;
    public void PlayMusic(AudioClip clip, bool loop, float volume) { }
    public void StopMusic() { }
    public void PauseMusic() { }
    public void ResumeMusic() { }
    public void SetMusicVolume(float volume) { }
    public void PlayEffect(AudioClip clip, float volume) { }
    public void SetEffectVolume(float volume) { }
    public void Update() { }
    public void Dispose() { }
}
