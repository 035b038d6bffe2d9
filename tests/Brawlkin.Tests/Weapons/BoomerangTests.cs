/*
 * Follows a boomerang through throw, flight, hit and catch by stepping the game and reading the
 * weapon's fields after the steps. Held puts it in the left fighter's hand and skips the opening
 * lock, and HeldWeapons.Release then throws it with the given aim. The tests depend on exact step
 * counts, because the catch delay, the ghost time and the return kick are all counted in steps.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The boomerang as its file builds it: the throw and the catch with their strike values, the ghost
/// after a hit and the return kicks, and its speed limit.
/// </summary>
public class BoomerangTests
{
    // Player 1's boomerang in the fighter's hand, past its first 100 steps.
    private static Boomerang Held(WeaponKit kit)
    {
        var (left, _) = kit.Fighters();
        var boomerang = HeldWeapons.Held<Boomerang>(8, left).Script;
        // Setting the step counter to the end of the lock saves running the opening steps; the
        // step after it lets the weapon act on the new count.
        boomerang.timeFirsAtt = WeaponScript.LockSteps;
        kit.Steps(1);
        return boomerang;
    }

    [Fact]
    public void AThrowLetsGoOfItHarderAndItIsCaughtOnlyAfter20StepsOfFlightWithin5OfTheHand()
    {
        using var kit = new WeaponKit();
        var boomerang = Held(kit);
        var strike = boomerang.BoomStat!;
        Assert.Equal((Boomerang.HeldDamage, Boomerang.HeldKnock), (strike.DAMAGE, strike.chocpowerWeapon));
        using var sounds = DuelHarness.Sounds();
        HeldWeapons.Release(kit, new Vector2(0f, 0.25f));
        Assert.False(boomerang.Held);
        Assert.Contains("BoomerangThrow", sounds.Played);
        Assert.Equal((Boomerang.ThrownDamage, Boomerang.ThrownKnock), (strike.DAMAGE, strike.chocpowerWeapon));
        var flight = new List<(bool Held, float Distance)>();
        // The cap of 400 makes a boomerang that stays away fail the assertion below instead of
        // looping for ever.
        for (var i = 0; i < 400 && !boomerang.Held; i++)
        {
            kit.Steps(1);
            flight.Add((boomerang.Held, boomerang.Distance));
        }
        Assert.True(boomerang.Held, "it comes back to the hand");
        // The throw's own step is the first of the flight; these are the ones after it.
        var early = flight.Take(Boomerang.CatchAfter - 1).ToList();
        // At least one early step must be within catching distance, otherwise the next check would
        // pass merely because the boomerang was far away.
        Assert.Contains(early, f => f.Distance < Boomerang.CatchWithin);
        Assert.All(early, f => Assert.False(f.Held));
        Assert.True(flight[^1].Distance < Boomerang.CatchWithin);
        // Once the delay is over, each step but the last must be out of reach, which proves the
        // catch comes in the first step that allows it.
        Assert.All(flight.Skip(early.Count).SkipLast(1), f => Assert.True(f.Distance >= Boomerang.CatchWithin));
        Assert.Equal((Boomerang.HeldDamage, Boomerang.HeldKnock), (strike.DAMAGE, strike.chocpowerWeapon));
        // Caught after whole turns of spin, it sits in the hand within its hinge's limits again.
        kit.Steps(20);
        var hand = boomerang.BoomGrab!.ConnectedBody!;
        Assert.InRange(boomerang.BoomGrab.JointAngle, -40f, 40f);
        Assert.True(Vector2.Distance(hand.Position, boomerang.rb!.Position) < 1.5f);
    }

    [Fact]
    public void AHitOnABodyMakesBothHalvesAGhostFor18StepsAndKicksItHome78StepsLater()
    {
        using var kit = new WeaponKit();
        var boomerang = Held(kit);
        HeldWeapons.Release(kit, new Vector2(0f, 0.25f));
        // The log callback stamps each line with the current value of step, so step has to be set
        // before the game step it describes.
        var lines = new List<(int Step, string Line)>();
        var step = 0;
        using var _ = Log.Capture((_, line) => lines.Add((step, line)));
        // A body on the boomerang's elbow.
        var enemy = DuelHarness.FreeBody("Corps d", boomerang.Transform.Find("Coude")!.Position, Layers.Player2Body);
        enemy.GameObject.Tag = KnockBack.WeakPoint;
        step = 1;
        kit.Steps(1);
        Assert.Equal(Boomerang.GhostSteps, boomerang.TimeRepear);
        var parts = boomerang.GetComponentsInChildren<Collider2D>().Select(c => c.GameObject).ToList();
        Assert.All(parts, p => Assert.Equal(Layers.Ghost, p.Layer));
        Assert.All(boomerang.AutreBoomerang!.GetComponentsInChildren<Collider2D>(), c => Assert.Equal(Layers.Ghost, c.GameObject.Layer));
        Assert.True(boomerang.explosion!.ActiveSelf, "it bursts where it hit");
        for (step = 2; step <= 18; step++) kit.Steps(1);
        Assert.All(parts, p => Assert.Equal(Layers.Ghost, p.Layer));
        // The loop left step at 19, so this is the 19th step counting the hit as the first: ghost
        // after steps 1 to 18, back on its layer in this one.
        kit.Steps(1);
        step++;
        Assert.All(parts, p => Assert.Equal(Layers.Player1Weapon, p.Layer));
        for (; step <= 80; step++) kit.Steps(1);
        // The hit is step 1, so a kick 78 steps later is logged in step 79, and exactly once up to
        // step 80.
        Assert.Equal(new[] { 79 }, lines.Where(l => l.Line.Contains(Boomerang.ReturnLine)).Select(l => l.Step));
    }

    [Fact]
    public void ItNeverFliesFasterThan50()
    {
        using var kit = new WeaponKit();
        var boomerang = Held(kit);
        HeldWeapons.Release(kit, new Vector2(0f, 0.25f));
        boomerang.rb!.Velocity = new Vector2(90f, 0f);
        kit.Steps(1);
        // Veloce keeps the speed measured before the limit, still 90, while the body itself has
        // already been slowed.
        Assert.Equal(90f, boomerang.Veloce, 0);
        Assert.InRange(boomerang.rb.Velocity.Length(), 45f, 51f);
    }

    [Fact]
    public void ASeededRoundOfTheBoomerangAgainstTheComputerEndsWithoutError() => HeldWeapons.SeededRound("Boomerang", 7);
}
