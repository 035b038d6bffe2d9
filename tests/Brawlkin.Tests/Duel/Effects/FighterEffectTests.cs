/*
 * Lays effects on fighters, or on single bodies standing in for them, and checks the bars,
 * colliders and bodies they change. The area tests run in an empty scene, where a body's layer
 * gives its side and a bar is found by its name. The orb, trip and stun tests need whole hinged
 * fighters from a WeaponKit, and Fighters() must be called before the effect, which is placed or
 * wired with their parts. Those effects take something away for a time (colliders, balance, free
 * rotation), so the tests check both the taking and the giving back. Positions and velocities that
 * the solver disturbs are compared through Vec2Tolerance.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Weapons;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Duel.Effects;

/// <summary>
/// Effects that act on a fighter: the damaging area on the other fighter's bar, the teleport orb that
/// carries a whole fighter, the trip, the electric stun and the follower that homes on a head.
/// </summary>
public class FighterEffectTests
{
    // A trigger box at the origin that drains a bar, player 1's unless said otherwise.
    private static AreaDamage Area(bool isLeft = true)
    {
        var go = new GameObject("Feu");
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3f, 3f);
        box.IsTrigger = true;
        // isLeft is the owner's side, not the victim's: true drains the bar named RightName, false
        // the one named LeftName. With these values a bite takes half of 0.1, so 0.05, once in 20
        // steps.
        return go.AddComponent(new AreaDamage { isLeft = isLeft, timeSpan = 20, damage = 0.1f });
    }

    /// <summary>
    /// The area is handed no bar, so the object's name is what links the two.
    /// </summary>
    private static barre Bar(string name) => new GameObject(name).AddComponent<barre>();

    [Fact]
    public void AFireAreaTakesHalfItsDamageFromTheOtherBarEveryIntervalWhileTheOtherFighterStandsInIt()
    {
        using var runtime = DuelHarness.Empty();
        var right = Bar(barre.RightName);
        var left = Bar(barre.LeftName);
        Area(isLeft: true);
        DuelHarness.FreeBody("Corps d", Vector2.Zero, Layers.Player2Body);
        // A second part of the same fighter in the fire; it must not add bites of its own or
        // shorten the interval.
        DuelHarness.FreeBody("Corps 2 d", new Vector2(0.5f, 0f), Layers.Player2Body);
        var ticks = new List<int>();
        for (var step = 1; step <= 62; step++)
        {
            var before = right.Hp;
            runtime.Steps(1);
            if (right.Hp < before) ticks.Add(step);
        }
        // Step 1 is the entry and costs nothing; the first bite comes in step 2, when the body
        // stays. The next follow 20 steps apart, and the loop ends on the fourth, so 4 × 0.05
        // leaves the bar at 0.8.
        Assert.Equal(new[] { 2, 22, 42, 62 }, ticks);
        Assert.Equal(1f - 4 * 0.05f, right.Hp, 4);
        Assert.Equal(1f, left.Hp);
    }

    [Fact]
    public void OnlyTheOtherFightersPartsSpendTheInterval()
    {
        using var runtime = DuelHarness.Empty();
        var right = Bar(barre.RightName);
        var left = Bar(barre.LeftName);
        Area(isLeft: false);
        // The owner (player 2) stands in its own fire, and a shot and a weapon lie in it: none of them counts.
        DuelHarness.FreeBody("Corps d", Vector2.Zero, Layers.Player2Body);
        DuelHarness.FreeBody("Balle2", new Vector2(0.4f, 0f), Layers.Player2Weapon);
        DuelHarness.FreeBody("Caisse", new Vector2(-0.4f, 0f), Layers.Default);
        // Longer than one interval of 20 steps, so a body that wrongly counted would have drained
        // a bar by now.
        runtime.Steps(30);
        Assert.Equal((1f, 1f), (left.Hp, right.Hp));
        // Player 1 walks in: the first step it stays in, the fire bites at once.
        DuelHarness.FreeBody("Corps", new Vector2(0f, 0.5f), Layers.Player1Body);
        runtime.Steps(1);
        Assert.Equal(1f, left.Hp);
        runtime.Steps(1);
        // Had the bodies already lying there started the interval, this bite would have had to
        // wait for its end.
        Assert.Equal(0.95f, left.Hp, 4);
        Assert.Equal(1f, right.Hp);
    }

    [Fact]
    public void AnAreaHandedToASideDrainsTheOtherSidesBar()
    {
        // No runtime or object is needed here: TakeSide has only to set the owner's side, from
        // which Victims gives the opposite fighter's layer.
        var area = new AreaDamage();
        area.TakeSide(player2: true);
        Assert.Equal((false, Layers.Player1Body), (area.isLeft, area.Victims));
        area.TakeSide(player2: false);
        Assert.Equal((true, Layers.Player2Body), (area.isLeft, area.Victims));
    }

    // The teleport orb of player 1, shown at (orb) with the fighter's torso as its reference.
    private static (teleport Orb, WeaponSide Side) Orb(WeaponKit kit, Vector2 orb)
    {
        var (left, _) = kit.Fighters();
        // Kept switched off until its fields are set and Placement.Show puts it in place, so its
        // count starts with the fighter already known.
        var go = EffectKit.Hidden("Teleportation");
        var script = go.AddComponent(new teleport { PointToChange = left.Root, Corps = left.Part("Corps"), xVeloce = 11f, yVeloce = -2.2f });
        Placement.Show(go, orb);
        return (script, left);
    }

    [Fact]
    public void TheOrbTakesTheFightersCollidersAwayCarriesItAndSendsItOff()
    {
        using var kit = new WeaponKit();
        var (orb, side) = Orb(kit, new Vector2(0f, 12f));
        var root = side.Root;
        var shield = root.Transform.Find("Bouclier 1")!.GameObject;
        shield.SetActive(true);
        // Gathered before the orb acts and reused below, so the same colliders are followed from
        // on to off and back. The shield is left out because it keeps its collider throughout.
        var colliders = root.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject != shield).ToList();
        // Stops one step short, so that together with the next single step it pins the exact step
        // at which the colliders go.
        kit.Steps(teleport.CollidersOffStep - 1);
        Assert.All(colliders, c => Assert.True(c.Enabled));
        kit.Steps(1);
        Assert.All(colliders, c => Assert.False(c.Enabled));
        Assert.True(shield.GetComponent<Collider2D>()!.Enabled, "an object with a life timer keeps its collider");

        // Read before the step, because that step moves the torso and the landing point depends on
        // where it stood.
        var torso = side.Part("Corps")!.Transform.Position;
        kit.Steps(1);
        // The landing point lies past the orb, on the line from the torso through it, by their
        // distance divided by BeyondShare. Were the share 4, a torso 8 away would land 2 beyond
        // the orb.
        var to = orb.Transform.Position + (orb.Transform.Position - torso) / teleport.BeyondShare;
        Assert.Equal(new Vector3(orb.Transform.Position - torso, 0f), orb.DistanceToTeleport);
        var bodies = root.GetComponentsInChildren<Rigidbody2D>().Where(b => b.GameObject != shield).ToList();
        // All were put on that one point before the step; their hinges have begun to spread them again.
        var centre = bodies.Aggregate(Vector2.Zero, (sum, b) => sum + b.Position) / bodies.Count;
        Assert.True(Vector2.Distance(to, centre) < 0.6f, $"the fighter's centre is at {centre}, not {to}");
        Assert.All(bodies, b => Assert.True(Vector2.Distance(to, b.Position) < 2.5f, $"{b.Name} at {b.Position}, not near {to}"));

        // The teleport ends over three steps in a row: colliders off, the move, then colliders
        // back together with the exit velocity. The average over the bodies is used because hinges
        // pull single parts apart.
        kit.Steps(1);
        Assert.All(colliders, c => Assert.True(c.Enabled));
        // Sent off at the exit velocity before the step (the step's gravity and hinges then act on it).
        var velocity = bodies.Aggregate(Vector2.Zero, (sum, b) => sum + b.Velocity) / bodies.Count;
        // The expected (10, -2) is the orb's 11 and -2.2, each divided by 1.1.
        Assert.Equal(new Vector2(10f, -2f), velocity, new Vec2Tolerance(0.6f));
        Assert.False(orb.GameObject.ActiveSelf);
        // The count is back at 0, so the orb can be shown again and run its full course.
        Assert.Equal(0, orb.time);
    }

    [Fact]
    public void AnOrbSwitchedOffBeforeItIsDoneGivesTheCollidersBack()
    {
        using var kit = new WeaponKit();
        var (orb, side) = Orb(kit, new Vector2(0f, 12f));
        // Stops when the colliders have just gone and the step that returns them has not come, so
        // switching the orb off must itself restore them.
        kit.Steps(teleport.CollidersOffStep);
        orb.GameObject.SetActive(false);
        Assert.All(side.Root.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.Enabled));
    }

    [Fact]
    public void ATripSpinsTheFirstFighterItMeetsFor40StepsThenLetsItStand()
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var foot = right.Part("pied 1")!;
        var peel = new GameObject("Banane");
        // Laid on the right fighter's foot, so that he is met in the first step, before the other
        // fighter is brought near.
        peel.Transform.Position = foot.Transform.Position;
        peel.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        var trip = peel.AddComponent<banana>();
        var torso = right.Part("Corps")!.GetComponent<Rigidbody2D>()!;
        var hips = right.Part("Corps 2")!.GetComponent<Rigidbody2D>()!;
        kit.Steps(1);
        Assert.True(trip.Etat);
        Assert.Same(right.Root, trip.Parentstick);
        // Which of the two bodies lands in Corps1 is left open, so both pairs are sorted by name
        // before they are compared.
        Assert.Equal(new[] { hips, torso }.OrderBy(b => b.Name), new[] { trip.Corps1!, trip.Corps2! }.OrderBy(b => b.Name));
        Assert.All(new[] { torso, hips }, b => Assert.Equal((banana.TripDrag, false), (b.Drag, b.GetComponent<Equilibre>()!.Enabled)));
        // Either direction of spin is accepted.
        Assert.Contains(trip.rotationSide, new[] { banana.Spin, -banana.Spin });

        // The other fighter stepping on it during the trip changes nothing.
        left.Part("pied 1")!.GetComponent<Rigidbody2D>()!.Teleport(peel.Transform.Position, 0f);
        kit.Steps(5);
        Assert.Same(right.Root, trip.Parentstick);
        // The 5 steps already taken are added. The step that made the contact is not in the count,
        // hence one less than TripSteps.
        var steps = 5 + kit.Runtime.StepsUntil(() => !peel.ActiveSelf);
        Assert.Equal(banana.TripSteps - 1, steps);
        Assert.All(new[] { torso, hips }, b => Assert.Equal((0f, true), (b.Drag, b.GetComponent<Equilibre>()!.Enabled)));
        // The peel's own state must be cleared too, or it would still count as tripping someone
        // when shown again.
        Assert.Equal((false, 0), (trip.Etat, trip.timeDisapear));
    }

    [Fact]
    public void ATripCutShortLetsTheFighterStand()
    {
        using var kit = new WeaponKit();
        var (_, right) = kit.Fighters();
        var peel = new GameObject("Banane");
        peel.Transform.Position = right.Part("pied 1")!.Transform.Position;
        peel.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        var trip = peel.AddComponent<banana>();
        // Far fewer steps than a trip lasts, so it is the switching off that has to return drag
        // and balance to normal.
        kit.Steps(3);
        peel.SetActive(false);
        var torso = right.Part("Corps")!.GetComponent<Rigidbody2D>()!;
        Assert.Equal((0f, true), (torso.Drag, torso.GetComponent<Equilibre>()!.Enabled));
        Assert.False(trip.Etat);
    }

    // A stunner of player 1's (or player 2's) weapon laid on the other fighter's torso.
    private static disemblr Stunner(WeaponSide target, int layer)
    {
        // The layer, not a field of the script, says whose weapon this is, so a test can change
        // the side through it alone.
        var go = new GameObject("Eclair") { Layer = layer };
        go.Transform.Position = target.Part("Corps")!.Transform.Position;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        circle.IsTrigger = true;
        return go.AddComponent(new disemblr { EffetLier = EffectKit.Hidden("Lien"), PowerAbility = "Electric" });
    }

    [Fact]
    public void AStunnerStiffensTheOtherFighterForOneAndAHalfSecondsButItsMarkedBodies()
    {
        using var kit = new WeaponKit();
        using var sounds = DuelHarness.Sounds();
        var (left, right) = kit.Fighters();
        var head = right.Part("Tete")!;
        // The marker exempts this body from the stun. It has to be there before the first step, in
        // which the touch freezes the others.
        head.AddComponent<teleportable>();
        var stun = Stunner(right, Layers.Player1Weapon);
        kit.Steps(1);
        Assert.True(stun.Eletric);
        Assert.Same(right.Root, stun.ParentStick);
        Assert.True(stun.EffetLier!.ActiveSelf);
        var bodies = right.Root.GetComponentsInChildren<Rigidbody2D>().Where(b => b.GameObject != head).ToList();
        Assert.All(bodies, b => Assert.True(b.FreezeRotation, b.Name));
        Assert.False(head.GetComponent<Rigidbody2D>()!.FreezeRotation);
        Assert.All(left.Root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.False(b.FreezeRotation));
        Assert.Equal(new[] { "Electric" }, sounds.Played);

        // Touched again during the stun: nothing more, and the release comes 1.5 s after the first touch.
        stun.GameObject.SetActive(false);
        stun.GameObject.SetActive(true);
        // The bodies are still stiff after 1 + 70 = 71 steps and free after 77. At 50 steps a
        // second, 1.5 s is step 75, between the two.
        kit.Steps(70);
        Assert.All(bodies, b => Assert.True(b.FreezeRotation, b.Name));
        Assert.Single(sounds.Played);
        kit.Steps(6);
        Assert.All(bodies, b => Assert.False(b.FreezeRotation, b.Name));
        Assert.False(stun.Eletric);
    }

    [Theory]
    [InlineData(Layers.Player2Weapon, true)]
    [InlineData(Layers.Default, false)]
    public void OnlyAWeaponOfTheOtherSideStuns(int layer, bool stuns)
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        // The target is the left fighter here, so the other side's weapon layer is Player2Weapon;
        // Default belongs to neither side.
        var stun = Stunner(left, layer);
        kit.Steps(1);
        Assert.Equal(stuns, stun.Eletric);
        Assert.Equal(stuns, left.Part("Corps")!.GetComponent<Rigidbody2D>()!.FreezeRotation);
    }

    [Fact]
    public void AFollowerClosesOnTheOtherHeadAcrossThenUpAndHoversAboveIt()
    {
        using var runtime = DuelHarness.Empty();
        new GameObject("Tete").Transform.Position = new Vector2(-10f, 0f);
        new GameObject("Tete (3)").Transform.Position = new Vector2(10f, 0f);
        var go = new GameObject("Suiveur");
        var follower = new suiveur { speed = 5f, delay = 2f };
        // The side is chosen before the follower joins its object, so it is known when the script
        // starts looking for a head.
        follower.TakeSide(player2: false);
        go.AddComponent(follower);
        runtime.Steps(1);
        Assert.Equal("Tete (3)", follower.Joueur!.Name);
        // Each value is speed times the gap: 5 × (10 - 0) = 50 across, and 5 × 2 = 10 up, as delay
        // is the height kept above the head. One step of 0.02 s then moves it by (1, 0.2).
        Assert.Equal((50f, 10f), (follower.xpos, follower.ypos));
        Assert.Equal(new Vector2(1f, 0.2f), go.Transform.Position, new Vec2Tolerance(1e-4f));
        runtime.Steps(400);
        // A step closes a tenth of the remaining gap, so after 400 steps it is too small to
        // measure.
        Assert.Equal(new Vector2(10f, 2f), go.Transform.Position, new Vec2Tolerance(1e-3f));
    }
}

/// <summary>Points equal within a distance.</summary>
internal sealed class Vec2Tolerance(float tolerance) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// The tolerance is a straight distance, not one per axis, and the limit itself passes. A NaN
    /// coordinate makes the comparison false, so the assertion fails.
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Points that count as equal must share a hash code. One computed from the coordinates could
    /// differ for two points within the tolerance, so a constant is used.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
