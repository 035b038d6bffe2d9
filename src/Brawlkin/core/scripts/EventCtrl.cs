using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Holds a <see cref="MiniEvent"/> for its scene object, made when it first appears if it has none.</summary>
public sealed class EventCtrl : Component
{
    public MiniEvent? miniEvent;

    protected override void Start() => miniEvent ??= new MiniEvent();
}
