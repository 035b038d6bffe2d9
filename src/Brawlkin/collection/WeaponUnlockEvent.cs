using Brawlkin.Economy;

namespace Brawlkin.Collection;

/// <summary>Carries a weapon id: raised when a weapon is granted, and (as the video event) when a video is counted for one.</summary>
public sealed class WeaponUnlockEvent : GameEvent<int>
{
}
