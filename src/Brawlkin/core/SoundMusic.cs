using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Keeps a scene's music at the hub's volume divided by its own factor, each frame.</summary>
public sealed class SoundMusic : Component
{
    /// <summary>The sound source this follows: the music channel.</summary>
    public MusicChannel? source;

    /// <summary>The scene's divisor of the hub volume (2 plays the music at half of it).</summary>
    public float VolumexD = 1f;

    private GameManager? _hub;

    protected override void Start()
    {
        source ??= Runtime.Audio.Music;
        _hub = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        if (_hub is null) Log.Warning("SoundMusic: no \"GameManager\" object; the volume stays as it is");
        if (VolumexD <= 0)
        {
            Log.Error($"SoundMusic: a divisor of {VolumexD} would silence or overflow the music; 1 is used");
            VolumexD = 1f;
        }
    }

    protected override void Update()
    {
        if (_hub is not null && source is not null) source.Volume = _hub.Volume / VolumexD;
    }
}
