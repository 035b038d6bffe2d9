using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// Weapons as their files build them meet the other weapon and the scenery: clashes happen, and every
/// contact re-arms the timers (a seeded simulated duel counts its clashes too, with the simulator's tests).
/// </summary>
public class WeaponClashTests
{
    // The sword as player 1 holds it, switched on, and its contact damage.
    private static (GameObject Sword, CollisionWeapon Strike) Sword(WeaponKit kit)
    {
        var (left, _) = kit.Fighters();
        var sword = WeaponRegistry.Build(1, left).Objects[0];
        sword.SetActive(true);
        kit.Steps(1);
        return (sword, sword.GetComponent<CollisionWeapon>()!);
    }

    // A body right against the blade, <paramref name="along"/> up it, on the given layer and tag.
    private static Rigidbody2D AgainstTheBlade(GameObject sword, string name, int layer, string tag, float along = 1.4f)
    {
        var at = sword.Transform.TransformPoint(new Vector2(0.3f, along));
        var body = DuelHarness.FreeBody(name, at, layer);
        body.GameObject.Tag = tag;
        return body;
    }

    [Fact]
    public void TheSwordAsBuiltClashesWithTheOtherWeapon()
    {
        using var kit = new WeaponKit();
        var (sword, strike) = Sword(kit);
        Assert.False(strike.AttackOnlyEnnemy);
        var clashes = 0;
        void Count(CollisionWeapon _) => clashes++;
        CollisionWeapon.Clashed += Count;
        using var sounds = DuelHarness.Sounds();
        try
        {
            AgainstTheBlade(sword, "Marteau2", Layers.Player2Weapon, KnockBack.Weapon);
            for (var i = 0; i < 10 && clashes == 0; i++) kit.Steps(1);
        }
        finally
        {
            CollisionWeapon.Clashed -= Count;
        }
        Assert.Equal(1, clashes);
        Assert.True(strike.collision!.ActiveSelf, "the clash spark shows");
        Assert.Contains(sounds.Played, clip => clip.StartsWith("CoupArme", StringComparison.Ordinal));
        Assert.Equal(10f, strike.TimeReCollision, 0);
    }

    [Fact]
    public void ASceneryContactReArmsTheTimersSoAHitRightAfterItDealsNothing()
    {
        using var kit = new WeaponKit();
        var (sword, strike) = Sword(kit);
        var wall = AgainstTheBlade(sword, "Mur", Layers.Scenery, "mur");
        wall.BodyType = RigidbodyType2D.Static;
        for (var i = 0; i < 10 && strike.TimeReCollision < 0; i++) kit.Steps(1);
        Assert.Equal((10f, 5), (strike.TimeReCollision, strike.TimeCollision));
        var bar = strike.AutreJoueur!;
        Assert.Equal(1f, bar.Hp);
        // Within the damage timer a head on the blade takes nothing; once the timers have run out, one does.
        AgainstTheBlade(sword, "Tete (9)", Layers.Player2Body, KnockBack.Head, along: 2.2f);
        kit.Steps(2);
        Assert.Equal(1f, bar.Hp);
        kit.Steps(10);
        AgainstTheBlade(sword, "Tete (8)", Layers.Player2Body, KnockBack.Head, along: 0.8f);
        kit.Steps(2);
        Assert.Equal(1f - strike.DAMAGE / 1.2f, bar.Hp, 4);
    }
}
