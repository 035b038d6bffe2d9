/*
 * Fires the special of one blade at a time and follows its effects through the cool-down counter.
 * FireSpecial ends with the step that fires, so the counter then stands at the full cool-down and
 * each further step takes one off; the step counts below therefore often start at 1. Some cases
 * build a bare weapon with hand-made bodies to get exact forces, others arm the complete weapon to
 * reach its parts. Meet and AssertShape carry the repeated checks for the axe and the lightsaber.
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
/// The special-swing blades' specials: the katana's burning boost, the saw's stretching blades, the axe's
/// leap, slam and ground shock, the sickle's shrinking field and ghost, the lightsaber's blades and powers.
/// </summary>
public class SpecialSwingTests
{
    [Fact]
    public void TheKatanaBurnsAndSwingsTenTimesHarderFor148StepsThenShowsWhite()
    {
        using var kit = new WeaponKit();
        var blade = kit.Arm<katana>(14);
        // The strength is read before the special, because the boost multiplies the same field and
        // the end of the boost must bring back this exact value.
        var strength = blade.maniment;
        using var sounds = DuelHarness.Sounds();
        kit.FireSpecial();
        Assert.Contains("KatanaFire", sounds.Played);
        Assert.Equal(strength * katana.Boost, blade.maniment);
        Assert.True(blade.fire!.ActiveSelf);
        // An alpha of 0.3 is 76.5 out of 255, which rounds to 77.
        Assert.Equal(77, blade.symboleUlt!.Color.A);
        // The count starts at 1 for the firing step. The bound of 400 only ends the loop if the
        // boost fails to stop.
        var boosted = 1;
        while (blade.maniment > strength && boosted < 400)
        {
            kit.Steps(1);
            if (blade.maniment > strength) boosted++;
        }
        Assert.Equal(148, boosted);
        Assert.Equal(strength, blade.maniment);
        Assert.False(blade.fire.ActiveSelf);
        Assert.Equal(new Raylib_cs.Color(255, 255, 255, 255), blade.symboleUlt.Color);
        // The loop takes 148 steps: 147 that still find the boost and one that finds it gone. The
        // counter has fallen by as many, so the indicator turns opaque white while the cool-down
        // is still running.
        Assert.Equal(katana.CoolDown - 148, blade.Cooldown);
    }

    [Fact]
    public void TheSawStretchesEveryBladeBelowItAtAnyDepthFiveTimesFor85StepsButNotASaw()
    {
        using var kit = new WeaponKit();
        var saw = kit.Weapon(script: new SCi { PowerAbility = "SawStretch" });
        // Leaving worldPositionStays off keeps the new child's own local values, so its scale
        // starts at one and the stretch can be read from LocalScale.
        GameObject Child(string name, Transform parent)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent, worldPositionStays: false);
            return go;
        }
        var blade = Child("Dent", saw.Transform);
        var tip = Child("Pointe", blade.Transform);
        var other = Child("Scie", saw.Transform);
        // The script is disabled so that this second saw does nothing by itself, but its presence
        // still keeps its object from being stretched.
        other.AddComponent<SCi>().Enabled = false;
        var underOther = Child("Dent de l'autre", other.Transform);
        using var sounds = DuelHarness.Sounds();
        kit.FireSpecial();
        Assert.Contains("SawStretch", sounds.Played);
        Assert.Equal(new Vector2(1f, 5f), blade.Transform.LocalScale);
        Assert.Equal(new Vector2(1f, 5f), tip.Transform.LocalScale);
        // The search passes through the other saw: that object is left out, while the blade
        // beneath it is stretched. The tip likewise gets a local scale of 5 of its own, on top of
        // its parent's.
        Assert.Equal(new Vector2(1f, 5f), underOther.Transform.LocalScale);
        Assert.Equal(Vector2.One, other.Transform.LocalScale);
        Assert.Equal(Vector2.One, saw.Transform.LocalScale);
        // The counter stands at CoolDown after the firing step, so these steps bring it to
        // ShrinkAt + 1, the last value with long blades. The next step reaches ShrinkAt and
        // restores them.
        kit.Steps(SCi.CoolDown - SCi.ShrinkAt - 1);
        Assert.Equal(5f, blade.Transform.LocalScale.Y);
        kit.Steps(1);
        Assert.Equal(Vector2.One, blade.Transform.LocalScale);
        Assert.Equal(Vector2.One, tip.Transform.LocalScale);
    }

    [Fact]
    public void TheCircularSawsBladesStretchOutFromItsSpinningRotor()
    {
        using var kit = new WeaponKit();
        var saw = kit.Arm<SCi>(18);
        // The rotor is given ten steps to pick up speed, so that the stretch is tried on turning
        // blades.
        kit.Steps(10);
        var rotor = saw.GetComponent<Rigidbody2D>()!;
        Assert.True(MathF.Abs(rotor.AngularVelocity) > 100f, $"the rotor turns at {rotor.AngularVelocity} degrees a second");
        var teeth = saw.GetComponentsInChildren<BoxCollider2D>();
        Assert.Equal(12, teeth.Count);
        kit.FireSpecial();
        Assert.All(teeth, t => Assert.Equal(SCi.Stretch, t.Transform.LocalScale.Y, 3));
        // The sprites grouped with the indicator must keep their height, or the ready sign would
        // be stretched along with the teeth.
        Assert.All(saw.symboleUlt!.Transform.Parent!.GameObject.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(1f, s.Transform.LocalScale.Y));
    }

    [Theory]
    [InlineData(false, Layers.Player1Weapon, Layers.Player1Special)]
    [InlineData(true, Layers.Player2Weapon, Layers.Player2Special)]
    public void TheAxeLeaps20StepsSlams39AndHoldsTheBodyUprightOnItsSpecialLayerFor120(bool player2, int layer, int special)
    {
        using var kit = new WeaponKit();
        // The body's velocity gains are compared with pure force terms, and some must be zero, so
        // this body has to be free of gravity.
        var body = DuelHarness.FreeBody("Corps", new Vector2(0f, 30f));
        body.Mass = 20f;
        var axe = kit.Weapon(player2, new Hache { Corps = body });
        axe.GameObject.Layer = layer;
        var head = new GameObject("Fer") { Layer = layer };
        // The head is a child object, there to show that the change of layer and its return reach
        // below the axe itself.
        head.Transform.SetParent(axe.Transform, worldPositionStays: false);
        var own = axe.GetComponent<Rigidbody2D>()!;
        kit.FireSpecial(player2);
        Assert.Equal((special, special), (axe.GameObject.Layer, head.Layer));
        Assert.True(body.FreezeRotation);
        Assert.False(axe.Impact);
        // The stick is pushed out only after the firing step, so the first lift has no sideways
        // part and the later ones have SideLift, which the expected values use in full although
        // the stick is half out.
        kit.Hold(kit.StickOf(player2), new Vector2(0.5f, 0f));
        // Entry 0 is the velocity after the firing step, and entry i the one after i more steps.
        var lifts = new List<Vector2> { body.Velocity };
        var axeFall = new List<float> { own.Velocity.Y };
        for (var step = 1; step <= 120; step++)
        {
            kit.Steps(1);
            lifts.Add(body.Velocity);
            axeFall.Add(own.Velocity.Y);
            // The special layer is checked up to step 118 and step 119 is left open; after step
            // 120 the old layer must be back.
            if (step < 119) Assert.Equal(special, axe.GameObject.Layer);
        }
        var dt = GameTime.FixedStep;
        // Gain n is the change made by step n + 1. Steps 1 to 19 finish the leap that the firing
        // step began, making 20; step 20 adds nothing; steps 21 to 59 are the 39 of the slam; from
        // step 60 no force acts.
        var gains = Enumerable.Range(1, 70).Select(i => lifts[i] - lifts[i - 1]).ToList();
        Assert.Equal(Hache.Lift * dt / body.Mass, lifts[0].Y, 2);
        Assert.All(gains.Take(19), g => Assert.Equal(new Vector2(Hache.SideLift * dt, Hache.Lift * dt) / body.Mass, g, new Vec2Tolerance(0.01f)));
        Assert.Equal(Vector2.Zero, gains[19], new Vec2Tolerance(0.01f));
        Assert.All(gains.Skip(20).Take(39), g => Assert.Equal(new Vector2(Hache.SideLift * dt, Hache.BodySlam * dt) / body.Mass, g, new Vec2Tolerance(0.01f)));
        Assert.All(gains.Skip(59), g => Assert.Equal(Vector2.Zero, g, new Vec2Tolerance(0.01f)));
        // Step 21 is the first of the slam, in which the axe is driven down by its own force as
        // well as the body by BodySlam.
        Assert.Equal(Hache.AxeSlam * dt / own.Mass, axeFall[21] - axeFall[20], 2);
        Assert.Equal((layer, layer), (axe.GameObject.Layer, head.Layer));
        Assert.False(body.FreezeRotation);
        Assert.Equal(Hache.LandAt, axe.Cooldown);
    }

    [Fact]
    public void TheAxeShowsOneGroundShockASpecialWhereItMeetsTheGroundAndNowhereElse()
    {
        using var kit = new WeaponKit();
        var shock = EffectKit.Hidden("Secousse1");
        var axe = kit.Weapon(script: new Hache { Corps = DuelHarness.FreeBody("Corps", new Vector2(0f, 40f)), Montagne = shock, PowerAbility = "AxeShock" });
        axe.GetComponent<Collider2D>()!.IsTrigger = true;
        axe.GetComponent<Rigidbody2D>()!.Mass = 50f;
        var ground = EffectKit.Wall(new Vector2(5f, 0f), "sol");
        var wall = EffectKit.Wall(new Vector2(5f, 5f), "mur");
        using var sounds = DuelHarness.Sounds();
        kit.FireSpecial();
        // This early contact comes while the counter is still above ShockFrom, so it must show
        // nothing, and it must not use up the special's one shock either.
        Meet(kit, axe, ground);
        Assert.False(shock.ActiveSelf, "a shock in the leap's first steps");
        kit.Runtime.StepsUntil(() => axe.Cooldown <= Hache.ShockFrom);
        // The wall is met inside the time when a shock is allowed, so only the kind of scenery can
        // hold it back. The ground met next still gets its shock.
        Meet(kit, axe, wall);
        Assert.False(shock.ActiveSelf, "a shock on a wall");
        Meet(kit, axe, ground);
        Assert.True(shock.ActiveSelf);
        Assert.True(axe.Impact);
        Assert.Equal(1, sounds.Played.Count(c => c == "AxeShock"));
        // The shock is hidden by hand so that a second one would be visible as a change.
        shock.SetActive(false);
        Meet(kit, axe, ground);
        Assert.False(shock.ActiveSelf, "a second shock in one special");
        kit.Runtime.StepsUntil(() => axe.Cooldown <= 0, Hache.CoolDown);
        Meet(kit, axe, ground);
        Assert.False(shock.ActiveSelf, "a shock with no special running");
    }

    // Brings the axe onto a piece of scenery from its left until its trigger meets it, then away again.
    private static void Meet(WeaponKit kit, Hache axe, GameObject piece)
    {
        // The axe starts 1.2 units to the left and moves right at 8 units a second, with at most
        // 30 steps to touch. Parking it far off and taking one more step ends the contact, so the
        // next call makes a fresh one.
        var body = axe.GetComponent<Rigidbody2D>()!;
        body.Teleport(piece.Transform.Position - new Vector2(1.2f, 0f), 0f);
        body.Velocity = new Vector2(8f, 0f);
        var own = axe.GetComponent<Collider2D>()!;
        kit.Runtime.StepsUntil(() => own.IsTouching(piece.GetComponent<Collider2D>()!), 30);
        body.Teleport(new Vector2(-20f, -20f), 0f);
        body.Velocity = Vector2.Zero;
        kit.Steps(1);
    }

    [Fact]
    public void TheSicklesFieldShrinksFollowingTheSickleAndIsSwitchedOffWhenItHasShrunkToNothing()
    {
        using var kit = new WeaponKit();
        var sickle = kit.Arm<Faux>(17);
        using var sounds = DuelHarness.Sounds();
        kit.FireSpecial();
        Assert.Contains("SickleReap", sounds.Played);
        var field = sickle.ObjectEnvoi!;
        var circle = field.GetComponent<CircleCollider2D>()!;
        Assert.True(field.ActiveSelf);
        // The firing step already takes one Shrink off, which is why the step count below starts
        // at 1.
        Assert.Equal(Faux.FieldRadius - Faux.Shrink, circle.Radius, 3);
        Assert.Equal(circle.Radius, field.Transform.GetChild(0)!.LocalScale.X, 3);
        var steps = 1;
        while (field.ActiveSelf && steps < 200)
        {
            // The tolerance leaves room for the sickle's movement within a step after the field
            // has been placed on it.
            Assert.Equal(sickle.Transform.Position, field.Transform.Position, new Vec2Tolerance(0.5f));
            kit.Steps(1);
            steps++;
        }
        // A last part smaller than Shrink still costs a step, hence the rounding up: a radius of 1
        // shrinking by 0.3 would pass 0.7, 0.4 and 0.1 and end in step 4. The radius must then be
        // exactly 0, not below it.
        Assert.Equal((int)MathF.Ceiling(Faux.FieldRadius / Faux.Shrink), steps);
        Assert.Equal(0f, circle.Radius);
        // A further whole cool-down passes to show that the field does not come back without a new
        // special.
        kit.Steps(Faux.CoolDown);
        Assert.False(field.ActiveSelf);
    }

    [Fact]
    public void TheSickleMakesItsFighterAGhostFor50StepsAndSparesItsBlade()
    {
        using var kit = new WeaponKit();
        var sickle = kit.Arm<Faux>(17);
        var root = sickle.PlayerParent!;
        var head = root.Transform.Find(FighterBuilder.LeftHead)!.GameObject;
        var blade = sickle.GetComponentsInChildren<SpriteRenderer>();
        kit.FireSpecial(aim: -Vector2.UnitX);
        Assert.Equal(Faux.CoolDown, sickle.Cooldown);
        // The checks come before each step, so the first pass sees the state left by the firing
        // step and the fiftieth the last ghost step. The step after that check brings the counter
        // to GhostEndsAt and must restore layer and opacity together.
        for (var step = 1; step <= 50; step++)
        {
            Assert.Equal(Layers.Ghost, head.Layer);
            Assert.Equal(89, head.GetComponent<SpriteRenderer>()!.Color.A);
            Assert.All(blade, s => Assert.Equal(Layers.Player1Weapon, s.GameObject.Layer));
            kit.Steps(1);
        }
        Assert.Equal(Faux.GhostEndsAt, sickle.Cooldown);
        Assert.Equal(Layers.Player1Body, head.Layer);
        Assert.Equal(255, head.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.All(blade, s => Assert.Equal(Layers.Player1Weapon, s.GameObject.Layer));
    }

    [Fact]
    public void EachSpecialSwitchesBetweenASaberInEachHandAndOneSaberWithTwoBlades()
    {
        using var kit = new WeaponKit();
        var saber = kit.Arm<lightsab>(25);
        using var sounds = DuelHarness.Sounds();
        // One step is taken before the shape is read, so that the saber's script has run.
        kit.Steps(1);
        AssertShape(saber, lightsab.Single);
        Assert.True(saber.AutreSabre!.ActiveSelf);
        Assert.False(saber.doubleSabreApp!.ActiveSelf);
        kit.FireSpecial();
        Assert.True(saber.DoubleActive);
        AssertShape(saber, lightsab.Double);
        Assert.False(saber.AutreSabre.ActiveSelf);
        Assert.True(saber.doubleSabreApp.ActiveSelf);
        Assert.Equal((lightsab.CoolDown, 1), (saber.Cooldown, sounds.Played.Count(c => c == "SaberSwitch")));

        // The stick is held through the whole cool-down so that the special is armed when the
        // counter reaches 0; the release then switches the saber back.
        kit.Hold(kit.Left, new Vector2(0.3f, 0f));
        kit.Steps(lightsab.CoolDown);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.False(saber.DoubleActive);
        AssertShape(saber, lightsab.Single);
        Assert.True(saber.AutreSabre.ActiveSelf);
        Assert.False(saber.doubleSabreApp.ActiveSelf);
        // The second saber is active again but must not have become the main one.
        Assert.False(saber.AutreSabre.GetComponent<lightsab>()!.MainSabre);
    }

    /// <summary>
    /// Compares the whole form at once: the blade's collider, its damage and three knock-back
    /// values, and the hand's hinge, whose limits lie evenly on both sides at -Reach and +Reach.
    /// </summary>
    private static void AssertShape(lightsab saber, lightsab.BladeShape shape)
    {
        Assert.Equal((shape.Offset, shape.Size), (saber.BladeCollider!.Offset, saber.BladeCollider.Size));
        var s = saber.saberStat!;
        Assert.Equal((shape.Damage, shape.Member, shape.SmallMember, shape.Weapon), (s.DAMAGE, s.chocpowerMember, s.chocpowerSmallMember, s.chocpowerWeapon));
        Assert.Equal((-shape.Reach, shape.Reach), (saber.mainHing!.Limits.Min, saber.mainHing.Limits.Max));
    }

    [Theory]
    [InlineData(lightsab.Lightning, "SaberLightning")]
    [InlineData(lightsab.Punch, "SaberPunch")]
    public void AStoredPowerWaitsForTheNextSpecialAndLeavesAlongTheKeptAim(int power, string clip)
    {
        using var kit = new WeaponKit();
        var saber = kit.Arm<lightsab>(25);
        kit.Steps(1);
        var sign = power == lightsab.Lightning ? saber.forceEclair! : saber.forcePunch!;
        var loosed = power == lightsab.Lightning ? saber.forceEclairPower! : saber.forcePunchPower!;
        // Sets by hand what a lucky draw would leave: the power, its flag and the sign that shows
        // it. PowerRandom must then keep the stored power instead of drawing over it.
        saber.power = power;
        saber.powerAcitavtion = true;
        sign.SetActive(true);
        saber.PowerRandom();
        Assert.Equal(power, saber.power);
        using var sounds = DuelHarness.Sounds();
        var at = Vector2.Zero;
        // The position is noted at the start of every step, so after FireSpecial it is the saber's
        // place just before the firing step moved anything.
        saber.GameObject.AddComponent(new BeforeTheWeapon(() => at = saber.rb!.Position));
        kit.FireSpecial(aim: new Vector2(0f, -0.3f));
        Assert.False(saber.powerAcitavtion);
        Assert.False(sign.ActiveSelf);
        Assert.True(loosed.ActiveSelf);
        Assert.Contains(clip, sounds.Played);
        // The aim straight down is -90 degrees and the power is turned a further -90. The degree
        // added before and taken off after keeps a tiny negative error from wrapping round to
        // nearly a full turn.
        Assert.Equal(0f, EffectKit.Degrees(loosed.Transform.Rotation - (-90f - 90f) + 1f) - 1f, 1);
        Assert.True(Vector2.Distance(at, loosed.Transform.Position) < 0.2f);
        var box = loosed.GetComponentInChildren<BoxCollider2D>()!;
        Assert.True(box.Enabled);
        // Only the lightning's box is timed by the cool-down. The counter is at CoolDown after
        // firing, so CoolDown - 2 steps leave it at 2 with the box still on, and the next step, at
        // 1, switches it off.
        if (power != lightsab.Lightning) return;
        kit.Steps(lightsab.CoolDown - 2);
        Assert.True(box.Enabled);
        kit.Steps(1);
        Assert.False(box.Enabled, "the lightning strikes on after the cool-down's step 1");
    }

    [Fact]
    public void EverySecondTheSaberWithNoStoredPowerDrawsOneTheOtherSaberNever()
    {
        using var kit = new WeaponKit();
        var saber = kit.Arm<lightsab>(25);
        var copy = saber.AutreSabre!.GetComponent<lightsab>()!;
        var drawnAt = new List<int>();
        for (var step = 1; step <= 200; step++)
        {
            // Putting -1 back before every step makes a draw visible whatever it gives, and
            // clearing the flag keeps a stored power from blocking the next draw.
            saber.power = -1;
            saber.powerAcitavtion = false;
            kit.Steps(1);
            if (saber.power != -1) drawnAt.Add(step);
        }
        Assert.Equal(new[] { 50, 100, 150, 200 }, drawnAt);
        Assert.Equal((0, false), (copy.power, copy.powerAcitavtion));
        // The power is used as the index, so a draw outside 0 to Draws - 1 would fail here.
        var stored = new int[lightsab.Draws];
        for (var i = 0; i < 3000; i++)
        {
            saber.powerAcitavtion = false;
            saber.PowerRandom();
            stored[saber.power]++;
        }
        // The range is centred on 200 of 3000, one draw in fifteen. At that chance the standard
        // deviation is about 14, so 60 either way leaves ample room for luck.
        Assert.InRange(stored[lightsab.Lightning], 140, 260);
        Assert.InRange(stored[lightsab.Punch], 140, 260);
        Assert.Equal(lightsab.Draws, stored.Count(n => n > 0));
    }
}
