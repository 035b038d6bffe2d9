/*
 * Checks that music and effects follow the audio manager's calls, the saved sound settings and the
 * hub's volume. Tests add the manager to a bare game, run frames so that music moves on, and read
 * the runtime's music and effects channels. Since playback advances only with frames, comparing
 * positions before and after a call shows whether a song restarted, stopped or went on. The last
 * two tests use the hub, through a booted scene or one built by hand.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Core;

public class AudioManagerTests
{
    private static AudioManager MakeManager(GameTest game) =>
        new GameObject(game.Runtime, AudioManager.ObjectName).AddComponent<AudioManager>();

    [Fact]
    public void AnUnknownClipChangesNothingNotEvenTheMusicPlaying()
    {
        using var game = new GameTest();
        var audio = MakeManager(game);
        Assert.Contains("MainBackgroundSong", audio.soundDictionary.Keys);
        audio.PlayBGAudio("MainBackgroundSong");
        // Ten frames move the song away from its start, so a restart would show as a changed
        // position.
        game.Frames(10);
        var position = game.Runtime.Audio.Music.Position;
        audio.PlayBGAudio("NoSuchSong");
        audio.PlayBGAudio((AudioClip?)null);
        audio.PlayAudioEffect("NoSuchEffect");
        Assert.Equal("MainBackgroundSong", game.Runtime.Audio.Music.Clip?.Name);
        // No frame has run since the position was read, so an equal value means the song was
        // neither restarted nor replaced.
        Assert.Equal(position, game.Runtime.Audio.Music.Position);
        Assert.Equal(0, game.Runtime.Audio.Effects.PlayCount);
        Assert.True(game.Logged(LogLevel.Warning, "NoSuchSong"));
    }

    [Fact]
    public void MutedMusicStillStartsAndUnmutingDoesNotRestartIt()
    {
        using var game = new GameTest();
        // The setting is changed before the manager is made, because the mute state is expected to
        // be right as soon as the component is added, with no frame run.
        SaveData.getInstance().settingSaveData.bgmOn = false;
        var audio = MakeManager(game);
        Assert.True(audio.isBgmMuted());
        Assert.False(audio.isAudioMuted());
        // isMuted() stays false while only the music is off, so it cannot be used to ask about one
        // channel.
        Assert.False(audio.isMuted());
        audio.PlayBGAudio("BattleSong");
        game.Frames(10);
        var music = game.Runtime.Audio.Music;
        // Muted music plays and advances in silence, so unmuting picks the song up where it has
        // got to instead of starting it.
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        var position = music.Position;
        Assert.True(position > 0);
        audio.SetBgmMute(false);
        game.Frames(1);
        Assert.True(music.Position > position);
        Assert.False(music.Mute);
    }

    [Fact]
    public void MutingEverythingTellsTheListenerAndEffectsStillOverlap()
    {
        using var game = new GameTest();
        SaveData.getInstance().settingSaveData.audioOn = false;
        var audio = MakeManager(game);
        Assert.True(audio.isAudioMuted());
        var told = new List<bool>();
        audio.onSoundChanged = told.Add;
        // The argument is a mute flag, not a level: true silences music and effects together, and
        // the listener receives the same flag.
        audio.SetVolume(true);
        Assert.True(audio.isMuted());
        audio.SetVolume(false);
        Assert.False(audio.isBgmMuted() || audio.isAudioMuted());
        Assert.Equal(new[] { true, false }, told);

        audio.PlayAudioEffect("click");
        audio.PlayAudioEffect(audio.soundDictionary["Error"], 0.5f);
        // Both effects start without a frame between them and both are counted, one by name at the
        // default scale and one by clip at 0.5.
        Assert.Equal(2, game.Runtime.Audio.Effects.PlayCount);
        Assert.Equal(0.5f, game.Runtime.Audio.Effects.LastVolumeScale);
    }

    [Fact]
    public void PausedMusicResumesWhereItStopped()
    {
        using var game = new GameTest();
        var audio = MakeManager(game);
        audio.PlayBGAudio("MainBackgroundSong");
        game.Frames(5);
        audio.PauseBGAudio();
        var position = game.Runtime.Audio.Music.Position;
        game.Frames(5);
        Assert.Equal(position, game.Runtime.Audio.Music.Position);
        audio.ResumeBGAudio();
        game.Frames(1);
        Assert.True(game.Runtime.Audio.Music.Position > position);
    }

    [Fact]
    public void ALaterManagerRemovesItselfAndTheFirstStays()
    {
        using var game = new GameTest();
        var first = MakeManager(game);
        var second = MakeManager(game);
        // The later manager is gone after a frame, so Instance must still point at the first one.
        game.Frames(1);
        Assert.Same(first, AudioManager.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Theory]
    [InlineData("Main", "MainBackgroundSong")]
    [InlineData("duel", "BattleSong")]
    public void HomeAndDuelPlayTheirMusicAtTheHubVolume(string scene, string song)
    {
        using var runtime = GameTestRuntime.Boot(scene);
        runtime.Frames(3);
        var music = runtime.Audio.Music;
        Assert.Equal(song, music.Clip?.Name);
        Assert.True(music.IsPlaying);
        Assert.Equal(GameManager.Instance.Volume, music.Volume);
    }

    [Fact]
    public void SceneSourcesFollowTheHubVolumeSoundMusicDividedByItsFactor()
    {
        using var game = new GameTest();
        var hub = MenuScene.BuildHub(game.Runtime, routes: false);
        hub.Volume = 0.8f;
        var holder = new GameObject(game.Runtime, "Sources");
        holder.AddComponent<Sound>();
        holder.AddComponent<SoundMusic>().VolumexD = 2f;
        game.Frames(1);
        Assert.Equal(0.8f, game.Runtime.Audio.Effects.Volume, 4);
        // The music source divides the hub's 0.8 by its factor 2 and gets 0.4, while the effects
        // take 0.8 as it is; the 4 is the number of decimals compared.
        Assert.Equal(0.4f, game.Runtime.Audio.Music.Volume, 4);
        hub.Volume = 0.5f;
        // One frame after the hub changes to 0.5 the music is at 0.25, so the volume has to be
        // followed while running and not only read at start.
        game.Frames(1);
        Assert.Equal(0.25f, game.Runtime.Audio.Music.Volume, 4);
    }
}
