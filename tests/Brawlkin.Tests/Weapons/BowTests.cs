/*
 * Checks the bow's timing by holding or releasing a stick for a known number of steps and noting
 * in which of them something happens. StepsSounding runs the steps, calls back after each and
 * returns those in which a named sound played; ArmAndLetGo prepares the special, which fires in
 * the next step. Shooting and the ghost dash count down separately, in CoolDownShoot and
 * CooldownUlt, so the tests can check one while the other runs.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;
using static Brawlkin.Tests.Weapons.HeldWeapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>The Bow: its arrows and the draw, the string, the ghost dash with its own cool-down and indicator, and each part back on its own layer after the ghost.</summary>
public class BowTests
{
    [Fact]
    public void HeldItLoosesAnArrowEvery50StepsFromHalfAUnitAheadAndTheDrawSounds15StepsBeforeEach()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (_, bow) = Held<Arc>(7, left);
        var (at, up) = (Vector2.Zero, Vector2.Zero);
        // The pose is taken inside the step, because the bow may have moved on by the time the
        // callback runs and the arrow leaves from where the bow was when it shot.
        bow.GameObject.AddComponent(new StepReader(() => (at, up) = (bow.Transform.Position, bow.Transform.Up)));
        var arrows = new List<int>();
        var frozen = new List<int>();
        var first = bow.SuperBullet[0].GetComponent<Rigidbody2D>()!;
        var (from, along, flight) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var draws = StepsSounding(kit, "BowDraw", 210, each: step =>
        {
            if (bow.GetComponent<Rigidbody2D>()!.FreezeRotation) frozen.Add(step);
            // CoolDownShoot is back at zero in the very step of a shot, which makes it the mark of
            // an arrow.
            if (bow.CoolDownShoot == 0) arrows.Add(step);
            if (step == 101) (from, along, flight) = (at + up * Arc.NockOffset, up, first.Velocity);
        });
        Assert.Equal(new[] { 101, 151, 201 }, arrows);
        Assert.Equal(arrows, frozen);
        // 151 - 15 = 136 and 201 - 15 = 186; the first arrow, at 101, has no draw sound before it,
        // and the draw for the arrow after 201 falls beyond the 210 steps run.
        Assert.Equal(new[] { 136, 186 }, draws);
        Assert.Equal(3, bow.SuperBullet.Count(a => a.ActiveSelf));
        // The first arrow left 0.5 ahead of the grip along the bow, pushed along it.
        Assert.True(Vector2.Dot(Vector2.Normalize(flight), along) > 0.99f, $"the arrow flies {flight}, the bow pointed {along}");
        Assert.InRange(flight.Length(), bow.Speed * Arc.ArrowPush / first.Mass * 0.97f, bow.Speed * Arc.ArrowPush / first.Mass * 1.03f);
        // Steps 101 to 210 are 110 steps of flight, so at its starting speed the arrow cannot have
        // gone farther than this from the nock.
        Assert.True(Vector2.Distance(from, first.Position) < flight.Length() * GameTime.FixedStep * 110f);
    }

    [Fact]
    public void TheStringRestsStraightBendsToTheDrawingHandWhileDrawnAndRestsAfterEachArrow()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (_, bow) = Held<Arc>(7, left);
        var hand = left.Part("main 2")!;
        kit.Steps(2);
        var line = bow.ArcFil!;
        Assert.Equal(bow.AttachFil1!.Transform.Position, line.GetPosition(0));
        // At rest the middle point lies on the first end, so the three points draw one straight
        // line.
        Assert.Equal(line.GetPosition(0), line.GetPosition(1));
        Assert.Equal(bow.AttachFil2!.Transform.Position, line.GetPosition(2));
        var drawn = new List<int>();
        StepsSounding(kit, "BowDraw", 140, each: step =>
        {
            if (line.GetPosition(1) == Arc.HandOf(hand)) drawn.Add(step);
        });
        // Drawn from the first step held; after the first arrow (the weapon's 101st step) the string rests for 30 steps.
        Assert.Equal(Enumerable.Range(1, 98).Concat(Enumerable.Range(129, 12)), drawn);
    }

    [Fact]
    public void TheSpecialMakesTheFighterAGhostFor60StepsThatShotsPassThroughThenEachPartIsBackOnItsOwnLayer()
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var (weapon, bow) = Held<Arc>(7, right);
        var gun = Assert.IsType<Gun>(WeaponRegistry.Build(4, left).Script);
        var torso = right.Part("Corps")!;
        var bar = left.OtherBar!;
        var parts = right.Root.GetComponentsInChildren<SpriteRenderer>().Select(s => s.GameObject).Distinct().ToList();
        var layers = parts.ToDictionary(p => p, p => p.Layer);
        // Makes sure the parts start on differing layers; otherwise putting them all back on a
        // single layer could pass the check below.
        Assert.Contains(Layers.Player2Weapon, layers.Values);

        // Dashing away from the other fighter, so that no bump between them ghosts a part of their own accord.
        ArmAndLetGo(kit, kit.Right, new Vector2(0.25f, 0.1f));
        Assert.Equal(Rgb(1f, 0f, 0f), bow.gunsprite!.Color);
        var v = torso.GetComponent<Rigidbody2D>()!.Velocity;
        kit.Steps(1);
        Assert.Equal(Arc.CoolDownUlt, bow.CooldownUlt);
        // Black, and see-through with the rest of the fighter.
        Assert.Equal(Rgb(0f, 0f, 0f, 89f / 255f), bow.gunsprite.Color);
        Assert.All(parts, p => Assert.Equal(Layers.Ghost, p.Layer));
        Assert.Equal(89, torso.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.True(torso.GetComponent<Rigidbody2D>()!.Velocity.X > v.X + 1f, "the dash threw the fighter along the aim");

        // A ghost meets no shot of the other side.
        Placement.Show(gun.arrow[0], torso.Transform.Position - new Vector2(0.8f, 0f), -90f);
        // Adding the torso's own velocity keeps the arrow closing at 30 units a second, so it
        // crosses the dashing body within the 5 steps.
        gun.arrow[0].GetComponent<Rigidbody2D>()!.Velocity = new Vector2(30f, 0f) + torso.GetComponent<Rigidbody2D>()!.Velocity;
        kit.Steps(5);
        Assert.Equal(1f, bar.Hp);

        // Five steps have run since the special, so this stops with CooldownUlt at GhostEndsAt +
        // 1, the last step as a ghost.
        kit.Steps(Arc.CoolDownUlt - Arc.GhostEndsAt - 6);
        Assert.Equal(Layers.Ghost, torso.Layer);
        kit.Steps(1);
        Assert.Equal(Arc.GhostEndsAt, bow.CooldownUlt);
        Assert.All(parts, p => Assert.True(layers[p] == p.Layer, $"{p.Name} is on {p.Layer}, not {layers[p]}"));
        Assert.Equal(255, torso.GetComponent<SpriteRenderer>()!.Color.A);

        // Ready again once its own cool-down is below zero.
        kit.Steps(Arc.GhostEndsAt);
        Assert.Equal(Rgb(0f, 0f, 0f), bow.gunsprite.Color);
        kit.Steps(1);
        Assert.Equal(Rgb(1f, 0f, 0f), bow.gunsprite.Color);
    }

    [Fact]
    public void WhileAGhostTheBowKeepsShooting()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (_, bow) = Held<Arc>(7, left);
        ArmAndLetGo(kit, kit.Left, new Vector2(0.25f, 0f), steps: 120);
        kit.Steps(1);
        Assert.True(bow.Ghost.Active);
        // With the special's own step this makes 60, still inside the ghost time.
        var shots = StepsSounding(kit, "BowDraw", 59);
        Assert.NotEmpty(shots);
        Assert.True(bow.Ghost.Active);
        // The arming steps reach the first arrow at step 101, so a second active arrow must have
        // been shot during the ghost.
        Assert.True(bow.SuperBullet.Count(a => a.ActiveSelf) >= 2, "arrows flew during the ghost");
    }

    [Fact]
    public void ASeededRoundOfTheBowAgainstTheComputerEndsWithoutError() => SeededRound("Bow", 7);
}
