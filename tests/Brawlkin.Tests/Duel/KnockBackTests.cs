/*
 * Checks the arithmetic of hits on plain numbers, without a scene: a speed becomes a starting
 * strength, and each hit or clash turns it into the next one.
 */
using Brawlkin.Duel;

namespace Brawlkin.Tests.Duel;

public class KnockBackTests
{
    /// <summary>
    /// The result of one hit is fed into the next. The expected values fit a third of the strength
    /// plus 50: 200 / 3 + 50 = 116.67, then 88.89.
    /// </summary>
    [Fact]
    public void AFastHeadHitWeakensFromOnePointToTheNext()
    {
        var a = KnockBack.Start(25f);
        Assert.Equal(200f, a);
        a = KnockBack.Hit(KnockBack.Head, a);
        Assert.Equal(116.67f, a, 2);
        a = KnockBack.Hit(KnockBack.Head, a);
        Assert.Equal(88.89f, a, 2);
    }

    /// <summary>
    /// Only the strength stops at 80; the stun still climbs from 40 to 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 0f)]
    [InlineData(8f, 80f, 40f)]
    [InlineData(30f, 80f, 100f)]
    public void AClashStunsTheOwnArmAndIsCappedAt80(float speed, float strength, float stun)
    {
        var (a, armStun, spark) = KnockBack.Clash(KnockBack.Start(speed));
        Assert.Equal(strength, a, 3);
        Assert.Equal(stun, armStun, 3);
        Assert.True(spark);
    }

    [Theory]
    [InlineData(KnockBack.WeakPoint, 0.1f / 1.5f)]
    [InlineData(KnockBack.Limb, 0.05f)]
    [InlineData(KnockBack.Head, 0.1f / 1.2f)]
    [InlineData(KnockBack.Weapon, 0f)]
    [InlineData("Untagged", 0f)]
    public void DamageDependsOnThePartHit(string tag, float expected) =>
        Assert.Equal(expected, KnockBack.Damage(tag, 0.1f), 5);

    [Theory]
    [InlineData(KnockBack.WeakPoint, 0f, 41.667f)]
    [InlineData(KnockBack.Limb, 200f, 40f)]
    [InlineData(KnockBack.Limb, 30f, 20f)]
    public void BodyHitsChangeTheStrengthByTag(string tag, float a, float expected) =>
        Assert.Equal(expected, KnockBack.Hit(tag, a), 3);
}
