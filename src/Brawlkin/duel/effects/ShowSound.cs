using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>Plays <see cref="clip"/> on the effect channel each time its object is shown (an impact, a blast).</summary>
public sealed class ShowSound : Component
{
    public string clip = "";
    public float volume = 1f;

    protected override void OnEnable() => FighterSounds.Play(clip, volume);
}
