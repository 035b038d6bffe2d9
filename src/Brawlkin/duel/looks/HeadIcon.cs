using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>A head picture: on the right fighter, the heads drawn in profile are mirrored to face left.</summary>
public sealed class HeadIcon : Component
{
    public static readonly int[] ProfileHeads = { 3, 6, 11 };

    public SpriteRenderer? icon;

    /// <summary>The icon belongs to player 2, the right fighter.</summary>
    public bool droite;

    public static string PathOf(int index) => "HeadIcon/head_" + index;

    public void changeByIndex(int index)
    {
        icon ??= GetComponent<SpriteRenderer>();
        if (icon is null) return;
        SuitDisplayCtrl.SetSprite(icon, PathOf(index));
        if (droite && ProfileHeads.Contains(index)) icon.FlipX = true;
    }
}
