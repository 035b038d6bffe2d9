using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Keeps a scene's effect sounds at the hub's volume, each frame.</summary>
public sealed class Sound : Component
{
    /// <summary>The sound source this follows: the effect channel.</summary>
    public EffectChannel? source;

    private GameManager? _hub;

    protected override void Start()
    {
        source ??= Runtime.Audio.Effects;
        _hub = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        if (_hub is null) Log.Warning("Sound: no \"GameManager\" object; the volume stays as it is");
    }

    protected override void Update()
    {
        if (_hub is not null && source is not null) source.Volume = _hub.Volume;
    }
}
