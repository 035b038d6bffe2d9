/*
 * Checks clip loading, the music channel and overlapping effects without making a sound. Most
 * tests share a set of generated wave files and move playback on by stepping the runtime 0.02 s at
 * a time, so positions and voice ends follow from step counts. The last test swaps in a backend
 * that records its calls, to see what state is handed over.
 */
namespace Brawlkin.Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// The lengths are chosen for the step counts below: "BattleSong" loops after 25 steps and
    /// "click" ends after 5. "broken" has the right extension but no wave content, so it must not
    /// appear among the clips.
    /// </summary>
    private static (TempAssets, GameRuntime) WithClips()
    {
        var assets = new TempAssets();
        assets.Write("Audio/MainBackgroundSong.wav", TempAssets.Wav(1f));
        assets.Write("Audio/BattleSong.wav", TempAssets.Wav(0.5f));
        assets.Write("Audio/click.wav", TempAssets.Wav(0.1f));
        assets.Write("Audio/broken.wav", "not a wave"u8.ToArray());
        return (assets, assets.Runtime());
    }

    [Fact]
    public void ClipsAreFoundByNameWithTheirLengthAndADamagedFileIsLeftOut()
    {
        var (assets, rt) = WithClips();
        using var _ = assets;
        using var __ = rt;
        // Ordinal order puts capitals before lower case, hence "click" last whatever the machine's
        // culture.
        Assert.Equal(new[] { "BattleSong", "MainBackgroundSong", "click" }, rt.Audio.Clips.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(1f, rt.Audio.Clips["MainBackgroundSong"].Length, 3);
        Assert.False(rt.Audio.Backend.MakesSound);
    }

    [Fact]
    public void ALengthIsReadFromTheHeadOrPastALongChunkAndATruncatedFileCountsWhatItHolds()
    {
        using var assets = new TempAssets();
        var wav = TempAssets.Wav(0.5f);
        // A long comment chunk before the sound: the data chunk starts past the head that is read first.
        var comment = new byte[10_000];
        // The first 36 bytes are the RIFF header and the format chunk, so the extra chunk lands
        // just before the data chunk and pushes it to byte 36 + 8 + 10,000 = 10,044. The reader
        // has to follow chunk sizes to find it.
        var late = wav[..36].Concat("LIST"u8.ToArray()).Concat(BitConverter.GetBytes(comment.Length)).Concat(comment).Concat(wav[36..]).ToArray();
        assets.Write("Audio/late.wav", late);
        // Half a second holds 22,050 bytes of sound after the 44-byte header. Keeping 11,025 of
        // them leaves 0.25 s, although the data chunk still declares the full size; the length
        // must come from what is there.
        assets.Write("Audio/cut.wav", wav[..(44 + 22050 / 2)]); // a quarter of a second of the half
        using var rt = assets.Runtime();
        Assert.Equal(0.5f, rt.Audio.Clips["late"].Length, 3);
        Assert.Equal(0.25f, rt.Audio.Clips["cut"].Length, 3);
    }

    /// <summary>
    /// Mute and pause differ in the position: five muted steps still move it from 0.1 to 0.2 s,
    /// while five paused steps leave it at 0.2 s. Resume keeps the clip, so no new Play is needed.
    /// </summary>
    [Fact]
    public void MusicLoopsPausesResumesAndMutesWhileGoingOn()
    {
        var (assets, rt) = WithClips();
        using var _ = assets;
        using var __ = rt;
        var music = rt.Audio.Music;
        Assert.True(music.Play("BattleSong"));
        rt.Steps(30); // 0.6 s of a 0.5 s loop
        Assert.True(music.IsPlaying);
        Assert.Equal(0.1f, music.Position, 2);
        music.Mute = true;
        rt.Steps(5);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.2f, music.Position, 2);
        music.Pause();
        rt.Steps(5);
        Assert.False(music.IsPlaying);
        Assert.Equal(0.2f, music.Position, 2);
        music.Resume();
        Assert.True(music.IsPlaying);
        Assert.Equal("BattleSong", music.Clip!.Name);
    }

    /// <summary>
    /// A failed Play returns false and leaves the current clip in place. The 10 steps under the
    /// hold still count for 0.2 s of music, unlike animations and bodies, which stand still.
    /// </summary>
    [Fact]
    public void AnUnknownNameChangesNothingAndMusicGoesOnWhileGameTimeIsPaused()
    {
        var (assets, rt) = WithClips();
        using var _ = assets;
        using var __ = rt;
        var music = rt.Audio.Music;
        music.Play("MainBackgroundSong");
        Assert.False(music.Play("NoSuchSong"));
        Assert.False(rt.Audio.Effects.Play("nope"));
        Assert.Equal("MainBackgroundSong", music.Clip!.Name);
        var hold = rt.Time.Hold("dialog");
        rt.Steps(10);
        Assert.Equal(0.2f, music.Position, 2);
        hold.Release();
    }

    /// <summary>
    /// Each Play takes its own voice, even for the same clip. The scale of 3 is cut to 1, and all
    /// three voices of 0.1 s are over after 6 steps. Muting shows in EffectiveVolume, not as a
    /// refusal to play.
    /// </summary>
    [Fact]
    public void EffectsOverlapWithTheirVolumeScaleAndEndByThemselves()
    {
        var (assets, rt) = WithClips();
        using var _ = assets;
        using var __ = rt;
        var fx = rt.Audio.Effects;
        fx.Play("click");
        fx.Play("click", 0.5f);
        fx.Play("click", 3f);
        Assert.Equal(3, fx.ActiveVoices);
        Assert.Equal(3, fx.PlayCount);
        Assert.Equal(1f, fx.LastVolumeScale);
        rt.Steps(6);
        Assert.Equal(0, fx.ActiveVoices);
        fx.Mute = true;
        fx.Play("click");
        Assert.True(fx.Mute);
        Assert.Equal(0f, fx.EffectiveVolume);
    }

    /// <summary>
    /// A new backend knows nothing of earlier calls, so it must be given the clip first and then
    /// the pause; without the second call, paused music would start to sound after a switch.
    /// </summary>
    [Fact]
    public void SwitchingBackendReplaysTheMusicState()
    {
        var (assets, rt) = WithClips();
        using var _ = assets;
        using var __ = rt;
        rt.Audio.Music.Play("BattleSong");
        rt.Audio.Music.Pause();
        var backend = new RecordingBackend();
        rt.Audio.UseBackend(backend);
        Assert.Equal(new[] { "play BattleSong", "pause" }, backend.Calls);
    }

    /// <summary>
    /// Volume calls are left out of the list, so the exact comparison covers only playback calls
    /// and their order.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<string> Calls { get; } = new();
        public bool MakesSound => false;
        public void PlayMusic(AudioClip clip, bool loop, float volume) => Calls.Add("play " + clip.Name);
        public void StopMusic() => Calls.Add("stop");
        public void PauseMusic() => Calls.Add("pause");
        public void ResumeMusic() => Calls.Add("resume");
        public void SetMusicVolume(float volume) { }
        public void PlayEffect(AudioClip clip, float volume) => Calls.Add("effect " + clip.Name);
        public void SetEffectVolume(float volume) { }
        public void Update() { }
        public void Dispose() { }
    }
}
