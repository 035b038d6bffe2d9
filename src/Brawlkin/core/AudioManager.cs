using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Plays the game's sounds: one looping music track at a time on the engine's music channel and any
/// number of one-shot effects on its effect channel, each with a mute switch that follows the player's
/// settings. The first manager lives for the whole run; a later copy removes itself.
/// </summary>
public sealed class AudioManager : Component
{
    public const string ObjectName = "AudioManager";

    private static AudioManager? instance;

    /// <summary>Told when <see cref="SetVolume"/> mutes or unmutes everything.</summary>
    public Action<bool>? onSoundChanged;

    /// <summary>Every clip of the asset folder "Audio" by its name.</summary>
    public readonly Dictionary<string, AudioClip> soundDictionary = new(StringComparer.Ordinal);

    /// <summary>The music source: loops.</summary>
    public MusicChannel? bgAudioSource;

    /// <summary>The effect source: one-shots that overlap freely.</summary>
    public EffectChannel? audioSourceEffect;

    public static AudioManager Instance =>
        Live ?? throw new InvalidOperationException("There is no AudioManager yet: scene \"Menu\" makes it");

    public static bool HasInstance => Live is not null;

    private static AudioManager? Live =>
        instance is { IsDestroyed: false } live && GameRuntime.HasCurrent && live.GameObject.Runtime == GameRuntime.Current
            ? live
            : null;

    protected override void Awake()
    {
        if (Live is { } existing && existing != this)
        {
            GameObject.Destroy();
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        foreach (var (name, clip) in Runtime.Audio.Clips) soundDictionary[name] = clip;
        bgAudioSource = Runtime.Audio.Music;
        bgAudioSource.Loop = true;
        audioSourceEffect = Runtime.Audio.Effects;
        var settings = SaveData.getInstance().settingSaveData;
        if (!settings.bgmOn) SetBgmMute(true);
        if (!settings.audioOn) SetAudioMute(true);
    }

    /// <summary>Plays a loaded clip as music from its start; a name that is not loaded changes nothing.</summary>
    public void PlayBGAudio(string audioName)
    {
        if (Find(audioName) is { } clip) PlayBGAudio(clip);
    }

    public void PlayBGAudio(AudioClip? clip)
    {
        if (clip is null || bgAudioSource is null) return;
        bgAudioSource.Play(clip);
        Log.Info($"AudioManager - music: {clip.Name}{(bgAudioSource.Mute ? " (muted)" : "")}");
    }

    public void PauseBGAudio() => bgAudioSource?.Pause();

    public void ResumeBGAudio() => bgAudioSource?.Resume();

    /// <summary>Plays a loaded clip once on the effect source; a name that is not loaded does nothing.</summary>
    public void PlayAudioEffect(string audioEffectName)
    {
        if (Find(audioEffectName) is { } clip) PlayAudioEffect(clip);
    }

    public void PlayAudioEffect(AudioClip? clip) => PlayAudioEffect(clip, 1f);

    /// <summary>An effect of the screens ("click", "Error"), when the audio manager exists.</summary>
    public static void PlayEffect(string audioEffectName)
    {
        if (HasInstance) Instance.PlayAudioEffect(audioEffectName);
    }

    public void PlayAudioEffect(AudioClip? clip, float volumeScale)
    {
        if (clip is null || audioSourceEffect is null) return;
        audioSourceEffect.Play(clip, volumeScale);
    }

    /// <summary>Muted music keeps playing silently, so unmuting does not restart it.</summary>
    public void SetBgmMute(bool mute)
    {
        if (bgAudioSource is not null) bgAudioSource.Mute = mute;
    }

    public void SetAudioMute(bool mute)
    {
        if (audioSourceEffect is not null) audioSourceEffect.Mute = mute;
    }

    /// <summary>Mutes or unmutes both sources, then tells <see cref="onSoundChanged"/>.</summary>
    public void SetVolume(bool mute)
    {
        SetBgmMute(mute);
        SetAudioMute(mute);
        onSoundChanged?.Invoke(mute);
    }

    /// <summary>True only when both sources exist and both are muted.</summary>
    public bool isMuted() => isBgmMuted() && isAudioMuted();

    public bool isBgmMuted() => bgAudioSource is { Mute: true };

    public bool isAudioMuted() => audioSourceEffect is { Mute: true };

    private AudioClip? Find(string name)
    {
        if (soundDictionary.TryGetValue(name, out var clip)) return clip;
        Log.Warning($"AudioManager: no clip \"{name}\" in the Audio folder; nothing plays");
        return null;
    }
}
