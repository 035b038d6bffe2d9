/*
 * Sets the two ends of a portal gun in place, or has the gun send them, and steps the kit to see
 * what passes between them. In the passage tests Gun builds the weapon, Pair opens the entry on
 * the fighter's own torso with the exit at Far, and StepsUntilAt runs to the arrival, from which
 * the later step counts are measured. The ends hold the state of a passage in ParentStick,
 * TimeRecup and TimeUndoRotation, and PortalFlight holds whether an end is still on its way.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The portal gun and its ends as the gun's file builds them: ends sent in turn, an end's flight and
/// rest, whole fighters and marked objects carried from end to end, the deaf ends after a passage, the
/// passage given back, and an end's closing.
/// </summary>
public class PortalTests
{
    /// <summary>
    /// A torso within 0.05 of this point is taken to have come through, so it must stay clear of
    /// where the fighters start.
    /// </summary>
    private static readonly Vector2 Far = new(14f, 14f);

    // Player 1's portal gun and its two ends, built from the file, the ends switched off.
    private static PortalGun Gun(WeaponSide side) => Assert.IsType<PortalGun>(WeaponRegistry.Build(16, side).Script);

    // An end out and hanging still at a place.
    private static Portal Open(GameObject end, Vector2 at)
    {
        Placement.Show(end, at, 0f);
        // Resting together with a fully frozen body is the state a real flight ends in, as the
        // flight test below finds it after the wall.
        var flight = end.GetComponent<PortalFlight>()!;
        flight.resting = true;
        end.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.FreezeAll;
        return end.GetComponent<Portal>()!;
    }

    /// <summary>
    /// Both ends come out with no step between them, so the entry never spends a step alone, when
    /// it would show itself closed and carry nothing.
    /// </summary>
    private static (Portal In, Portal Out) Pair(PortalGun gun, Vector2 entry, Vector2 exit) =>
        (Open(gun.SuperBullet1!, entry), Open(gun.SuperBullet2!, exit));

    private static List<Rigidbody2D> Bodies(WeaponSide side) => side.Root.GetComponentsInChildren<Rigidbody2D>();

    private static Vector2 Torso(WeaponSide side) => side.Part("Corps")!.Transform.Position;

    // Steps until the fighter's torso has reached the place (fails after a few).
    private static int StepsUntilAt(WeaponKit kit, WeaponSide side, Vector2 at) =>
        kit.Runtime.StepsUntil(() => Vector2.Distance(Torso(side), at) < 0.05f, limit: 5);

    [Fact]
    public void AFighterThatEntersAnEndComesOutOfTheOtherWholeWithItsCollidersOffUntilTheNinthStepAndFreeOfAStun()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        // A stun holds every body's rotation; the passage gives the fighter back with no constraints at all.
        foreach (var body in Bodies(left)) body.FreezeRotation = true;
        // Opening the entry on the torso starts the passage without the fighter having to move.
        var (entry, exit) = Pair(Gun(left), Torso(left), Far);
        using var sounds = DuelHarness.Sounds();
        StepsUntilAt(kit, left, Far);
        // The whole fighter is stacked on one point. Colliders that were on would push the bodies
        // apart, which is why they are expected to be off here.
        Assert.All(Bodies(left), b => Assert.True(Vector2.Distance(Far, b.Position) < 0.05f, $"{b.Name} at {b.Position}"));
        Assert.All(Bodies(left), b => Assert.True(b.FreezeRotation, b.Name));
        Assert.All(left.Root.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.Enabled, c.Name));
        // Both ends turn deaf at the arrival, so neither takes the fighter again while it is still
        // on top of the exit.
        Assert.Equal((50, 50), (entry.TimeRecup, exit.TimeRecup));
        Assert.Equal(left.Root, entry.ParentStick);
        // Many bodies go through, yet the passage counts as one and sounds once.
        Assert.Equal(1, sounds.Played.Count(c => c == "PortalPass"));
        // Eight steps after the arrival the colliders are still off; the single step below is the
        // ninth, at which everything is given back at once.
        kit.Steps(8);
        Assert.All(left.Root.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.Enabled, c.Name));
        kit.Steps(1);
        Assert.All(left.Root.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.Enabled, c.Name));
        Assert.All(Bodies(left), b => Assert.Equal(RigidbodyConstraints2D.None, b.Constraints));
        Assert.All(left.Root.GetComponentsInChildren<Pied>(), foot => Assert.False(foot.haut));
    }

    [Fact]
    public void AfterAFighterBothEndsAreDeafFor50StepsAndAfterAMarkedObjectOnlyTheArrivalEndFor15()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (entry, exit) = Pair(Gun(left), Torso(left), Far);
        StepsUntilAt(kit, left, Far);
        // The box waits far from both ends until it is teleported onto one.
        var box = Marked(new Vector2(-30f, 30f));
        // Forty of the 50 deaf steps go by, leaving the entry deaf for about ten more while the
        // box is put on it.
        kit.Steps(40);
        Assert.True(entry.TimeRecup > 0);
        box.Teleport(entry.Transform.Position, 0f);
        kit.Steps(2);
        Assert.True(Vector2.Distance(entry.Transform.Position, box.Position) < 0.5f, "a deaf end lets the object be");
        box.Teleport(new Vector2(-30f, 30f), 0f);
        // 40, 2 and 10 steps make 52, just past the 50, so both counters must be back at 0.
        kit.Steps(10);
        Assert.Equal((0, 0), (entry.TimeRecup, exit.TimeRecup));
        // The velocity and the constraint are there to be carried through: an object keeps both,
        // whereas a fighter comes out with its constraints cleared.
        box.Velocity = new Vector2(3f, 0f);
        box.Constraints = RigidbodyConstraints2D.FreezePositionY;
        box.Teleport(entry.Transform.Position, 0f);
        kit.Runtime.StepsUntil(() => Vector2.Distance(box.Position, Far) < 0.5f, limit: 3);
        // Only the exit goes deaf, since it is the one that would otherwise send back the object
        // that has just appeared on it.
        Assert.Equal((0, Portal.ObjectDeafSteps), (entry.TimeRecup, exit.TimeRecup));
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY, box.Constraints);
        Assert.Equal(3f, box.Velocity.X, 2);
    }

    /// <summary>
    /// The teleportable component marks a lone body as something an end may carry.
    /// </summary>
    private static Rigidbody2D Marked(Vector2 at)
    {
        var body = DuelHarness.FreeBody("Caisse", at);
        body.GameObject.AddComponent<teleportable>();
        return body;
    }

    [Fact]
    public void AnEndWhosePartnerIsAwayShowsItselfClosedAndLetsEverythingBe()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var gun = Gun(left);
        // Only one end is out, and the fighter stands in it, so an end that worked alone would
        // take hold of it.
        var alone = Open(gun.SuperBullet1!, Torso(left));
        kit.Steps(3);
        Assert.True(alone.PortalFermer!.ActiveSelf);
        Assert.All(left.Root.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.Enabled));
        Assert.Null(alone.ParentStick);
        // Nothing touches the first end here; it has to notice its partner by itself at the next
        // step.
        Open(gun.SuperBullet2!, Far);
        kit.Steps(1);
        Assert.False(alone.PortalFermer.ActiveSelf);
    }

    [Fact]
    public void AFighterGivenBackAfterTheRoundHasEndedStaysFrozenWhereItIs()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var banner = EndBanner.Build(ScreenCanvas.Create().Root).GetComponent<EndBanner>()!;
        Pair(Gun(left), Torso(left), Far);
        StepsUntilAt(kit, left, Far);
        // The banner is shown only after the arrival, so that the round ends in the middle of the
        // passage.
        banner.GameObject.SetActive(true);
        banner.Shown = true;
        // On the ninth step a running round would clear the constraints; with the banner up each
        // body must come out fully frozen instead.
        kit.Steps(9);
        Assert.All(Bodies(left), b => Assert.Equal(RigidbodyConstraints2D.FreezeAll, b.Constraints));
    }

    [Fact]
    public void AnEndWhoseTimeRunsOutWhileItGivesAFighterBackClosesOnceItHas()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (entry, _) = Pair(Gun(left), Torso(left), Far);
        StepsUntilAt(kit, left, Far);
        // Its last step falls in the middle of the passage: it must neither close then nor stay open for good.
        entry.timeToDesactive = entry.time + 3;
        // Five steps go past the three the end had left, yet it has to stay out because the
        // fighter is not given back before the ninth.
        kit.Steps(5);
        Assert.True(entry.GameObject.ActiveSelf);
        var closed = kit.Runtime.StepsUntil(() => !entry.GameObject.ActiveSelf, limit: 10);
        Assert.Equal(0, entry.TimeUndoRotation);
        // Added to the five steps above, this puts the closing 9 to 11 steps after the arrival, at
        // the give-back or just behind it.
        Assert.InRange(closed, 4, 6);
        Assert.All(left.Root.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.Enabled));
    }

    [Fact]
    public void AnEndTakenAwayDuringAPassageGivesTheFighterItsCollidersBack()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (entry, _) = Pair(Gun(left), Torso(left), Far);
        StepsUntilAt(kit, left, Far);
        // No step follows, so switching the end off must itself give the colliders back and free
        // the rotations.
        entry.GameObject.SetActive(false);
        Assert.All(left.Root.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.Enabled));
        Assert.All(Bodies(left), b => Assert.False(b.FreezeRotation));
    }

    [Fact]
    public void TheGunSendsItsTwoEndsInTurnFromTheMuzzleAtMostOnceIn20Steps()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var gun = Gun(left);
        gun.GameObject.SetActive(true);
        using var sounds = DuelHarness.Sounds();
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        // The long hold outlasts the opening lock, so that the first release can fire.
        kit.Steps(101);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.True(gun.SuperBullet2!.ActiveSelf);
        Assert.False(gun.SuperBullet1!.ActiveSelf);
        Assert.Equal(new[] { "PortalShot1" }, Shots(sounds));
        Assert.True(Vector2.Distance(gun.ShotPoint!.Position, gun.SuperBullet2.Transform.Position) < 1f);
        // A second release within the cool-down sends nothing; one after it sends the other end.
        kit.Hold(kit.Left, new Vector2(0f, 0.25f));
        // With the step after the release this is six steps since the first shot, inside the 20 of
        // the cool-down.
        kit.Steps(5);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.False(gun.SuperBullet1.ActiveSelf);
        kit.Hold(kit.Left, new Vector2(0f, 0.25f));
        // The hold alone covers 20 steps, so the cool-down is over whatever was left of it.
        kit.Steps(20);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.True(gun.SuperBullet1.ActiveSelf);
        Assert.Equal(new[] { "PortalShot1", "PortalShot2" }, Shots(sounds));
        Assert.Equal(0, gun.TimePortal);
    }

    /// <summary>
    /// Keeps only the sounds of sending, so that any other sound in the log does not upset the
    /// exact order compared.
    /// </summary>
    private static IEnumerable<string> Shots(DuelHarness.SoundLog sounds) => sounds.Played.Where(c => c.StartsWith("PortalShot", StringComparison.Ordinal));

    [Fact]
    public void ASentEndFliesUntilItMeetsTheArenaOrItsFlightIsOverAndASecondSendingStartsItAgain()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var gun = Gun(left);
        var end = gun.SuperBullet1!;
        var flight = end.GetComponent<PortalFlight>()!;
        var body = end.GetComponent<Rigidbody2D>()!;
        EffectKit.Wall(new Vector2(-20f, 8f), size: 2f);
        // The end starts 6 units left of the wall's centre and flies at 20 a second, reaching it
        // in under 0.3 seconds.
        Placement.Show(end, new Vector2(-26f, 8f), 0f);
        body.Velocity = new Vector2(20f, 0f);
        kit.Runtime.StepsUntil(() => flight.resting, limit: 30);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.Constraints);
        // Resting between -22.5 and -20 means the end stopped on the near side of the wall,
        // neither far short of it nor through it.
        Assert.InRange(end.Transform.Position.X, -22.5f, -20f);
        // Sending comes before the new velocity because the body is still frozen from its rest.
        flight.Send();
        body.Velocity = new Vector2(0f, 20f);
        // Nothing stands in the way upwards, so only the count of flightSteps can stop the end. It
        // is checked one step before the limit and again on it.
        kit.Steps(flight.flightSteps - 1);
        Assert.False(flight.resting);
        kit.Steps(1);
        Assert.True(flight.resting);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    /// <summary>
    /// Nothing is asserted here; the test fails only if SeededRound itself throws.
    /// </summary>
    [Fact]
    public void ASeededRoundOfThePortalGunAgainstTheComputerEndsWithoutError() => HeldWeapons.SeededRound("PortalGun", 7);
}
