using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The grapnel: the hook's launch and flight, its catch and the pull along the rope (which reels the
/// hand toward the hook and never pushes it away or breaks at a short rope), its rest, and a release
/// that waits for the hook.
/// </summary>
public class GrapnelTests
{
    private const float Speed = 10f;

    // A bare grapnel: the flying hook (the script's weightless body) at the origin on player 1's weapon
    // layer, the hook at rest and the hand as free bodies, and the rope; one step run, so it is at rest.
    private static (grappin Grapnel, Rigidbody2D Hand) Bare(WeaponKit kit, Vector2 hand)
    {
        var rest = DuelHarness.FreeBody("Grappin11", Vector2.Zero, Layers.Player1Weapon);
        var bras = DuelHarness.FreeBody("bout", hand, Layers.Player1Body);
        var rope = new GameObject("Fil").AddComponent<LineRenderer>();
        var grapnel = kit.Weapon(script: new grappin { speed = Speed, shoot = 4f, maniment = 100f, GrabStatic = rest.GameObject, bras = bras.GameObject, filDuGrappin = rope });
        grapnel.GameObject.Layer = Layers.Player1Weapon;
        rope.Transform.SetParent(grapnel.Transform);
        kit.Steps(1);
        return (grapnel, bras);
    }

    // The hook caught where it is (as a catching contact leaves it), with the given pulling steps left.
    private static void Caught(grappin grapnel, int steps = 50)
    {
        grapnel.isGrab = false;
        grapnel.GrabCount = steps;
        grapnel.timeGrab = grappin.CaughtSteps;
        grapnel.filDuGrappin!.GameObject.SetActive(true);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void WithinARopeOf1ThePullIsSkippedAndTheHookRests(float distance)
    {
        using var kit = new WeaponKit();
        var (grapnel, hand) = Bare(kit, new Vector2(distance, 0f));
        Caught(grapnel);
        kit.Steps(1);
        Assert.Equal(distance, hand.Position.X, 4);
        Assert.True(float.IsFinite(hand.Position.Y));
        Assert.True(grapnel.isGrab);
        Assert.False(grapnel.filDuGrappin!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(3f, false)]
    [InlineData(6f, false)]
    public void BeyondARopeOf1TheHandIsReeledTowardTheHookAndRestsWithin2(float distance, bool rests)
    {
        using var kit = new WeaponKit();
        var (grapnel, hand) = Bare(kit, new Vector2(distance, 0f));
        Caught(grapnel);
        kit.Steps(1);
        Assert.Equal(distance - Speed * MathF.Log(distance) * GameTime.FixedStep, hand.Position.X, 3);
        Assert.Equal(rests, grapnel.isGrab);
    }

    [Fact]
    public void AFarHookIsReeledTowardTheHandToo()
    {
        using var kit = new WeaponKit();
        var (grapnel, _) = Bare(kit, new Vector2(6f, 0f));
        Caught(grapnel);
        grapnel.rb!.Constraints = RigidbodyConstraints2D.None;
        kit.Steps(1);
        Assert.Equal(0.25f * Speed * GameTime.FixedStep, grapnel.rb.Position.X, 3);
    }

    [Fact]
    public void ALaunchShootsTheHookFromItsRestAlongTheAimAndTheStickSteersItAlongTheAim()
    {
        using var kit = new WeaponKit();
        var (grapnel, _) = Bare(kit, new Vector2(0f, -1f));
        using var sounds = DuelHarness.Sounds();
        Launch(kit, grapnel, new Vector2(-0.25f, 0f));
        Assert.False(grapnel.isGrab);
        Assert.Equal(grappin.FlightSteps - 1, grapnel.timeGrab);
        Assert.Equal(new[] { "PowerAbility" }, sounds.Played);
        Assert.True(grapnel.filDuGrappin!.GameObject.ActiveSelf);
        Assert.Equal(RigidbodyConstraints2D.None, grapnel.rb!.Constraints);
        Assert.True(grapnel.rb.Velocity.X < 0f, "it flies along the kept aim");
        Assert.All(grapnel.GrabStatic!.GetComponents<Collider2D>(), c => Assert.False(c.Enabled));
        kit.Hold(kit.Left, new Vector2(0f, 0.25f));
        kit.Steps(5);
        Assert.True(grapnel.rb.Velocity.Y > 0f, "the stick pushes it along the aim");
    }

    [Fact]
    public void AHookThatCatchesNothingRests58StepsAfterItsLaunch()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var grapnel = Built(left);
        Launch(kit, grapnel, new Vector2(-0.25f, 0.25f));
        var rests = kit.Runtime.StepsUntil(() => grapnel.isGrab, limit: 80);
        Assert.Equal(58, rests);
        Assert.All(grapnel.GrabStatic!.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.Enabled));
        Assert.All(grapnel.GrabShoot!.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.Enabled));
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, grapnel.rb!.Constraints);
    }

    [Fact]
    public void AHookThatStrikesAWallSticksForARoundedHundredStepsAUnitAndReelsTheFighterIn()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var grapnel = Built(left);
        var hand = left.Part("bout")!.GetComponent<Rigidbody2D>()!;
        EffectKit.Wall(hand.Position + new Vector2(-7f, 3f), size: 3f);
        Launch(kit, grapnel, new Vector2(-0.25f, 0.1f));
        kit.Runtime.StepsUntil(() => grapnel.GrabCount > 0, limit: 40);
        Assert.Equal((int)Math.Round(100f * grapnel.Distance, MidpointRounding.ToEven), grapnel.GrabCount);
        Assert.Equal((100f, 50f), (grapnel.rb!.Drag, grapnel.rb.AngularDrag));
        Assert.Equal(grappin.CaughtSteps, grapnel.timeGrab);
        var before = Vector2.Distance(hand.Position, grapnel.rb.Position);
        kit.Steps(15);
        Assert.True(Vector2.Distance(hand.Position, grapnel.rb.Position) < before - 1f, "the hand is reeled toward the hook");
    }

    [Fact]
    public void AnUntaggedObjectSendsTheHookBackAtOnceAndDropsAWaitingRelease()
    {
        using var kit = new WeaponKit();
        var (grapnel, _) = Bare(kit, new Vector2(0f, -1f));
        EffectKit.Wall(new Vector2(-3f, 0f), tag: GameObject.Untagged);
        Launch(kit, grapnel, new Vector2(-0.25f, 0f));
        grapnel.directionChosen = true;
        kit.Runtime.StepsUntil(() => grapnel.isGrab, limit: 30);
        Assert.False(grapnel.directionChosen);
        Assert.Equal(0, grapnel.GrabCount);
    }

    [Fact]
    public void AReleaseWhileTheHookIsOutShootsItAgainAsSoonAsItRestsFromAPull()
    {
        using var kit = new WeaponKit();
        var (grapnel, _) = Bare(kit, new Vector2(1.5f, 0f));
        Caught(grapnel);
        grapnel.directionChosen = true;
        kit.Steps(1);
        Assert.True(grapnel.isGrab);
        kit.Steps(1);
        Assert.False(grapnel.isGrab);
        Assert.Equal(grappin.FlightSteps - 1, grapnel.timeGrab);
    }

    // Player 1's grapnel from its file, in the fighter's hand.
    private static grappin Built(WeaponSide side) => HeldWeapons.Held<grappin>(3, side).Script;

    // A grapnel past its first 100 steps: the stick held along the aim for a step, then let go; the hook has left.
    private static void Launch(WeaponKit kit, grappin grapnel, Vector2 aim)
    {
        grapnel.timeFirsAtt = WeaponScript.LockSteps;
        HeldWeapons.Release(kit, aim);
    }

    [Fact]
    public void ASeededRoundOfTheGrapnelAgainstTheComputerEndsWithoutError() => HeldWeapons.SeededRound("Grapnel", 7);
}
