using Brawlkin.Core;

namespace Brawlkin.Duel;

/// <summary>
/// Fighter and contact sounds. They all play on the audio manager's effect channel, so that the
/// settings' sound switch mutes them, whichever source the scene would have given them.
/// </summary>
public static class FighterSounds
{
    /// <summary>Raised for every sound played (clip name, volume scale), for tests and diagnostics.</summary>
    public static event Action<string, float>? Played;

    /// <summary>Plays a clip by name; an empty name plays nothing (a sound a file leaves out).</summary>
    public static void Play(string clip, float volume = 1f)
    {
        if (clip.Length == 0) return;
        Played?.Invoke(clip, volume);
        if (!AudioManager.HasInstance) return;
        var audio = AudioManager.Instance;
        if (audio.soundDictionary.TryGetValue(clip, out var sound)) audio.PlayAudioEffect(sound, volume);
    }

    /// <summary>One of three clips, each one time in three.</summary>
    public static void PlayOneOf(string a, string b, string c)
    {
        var pick = Brawlkin.Engine.Game.Random.Range(0, 3);
        Play(pick == 0 ? a : pick == 1 ? b : c);
    }
}
