/*
 * Fires the weapons whose special is picked at random and checks each power for its colour or
 * sign, its shot and its timing. PowerKit.Fire holds the stick until the special is armed, runs
 * the beforeRelease callback, then lets go and runs one step; the tests write StatePower in that
 * callback, so the power fired does not depend on the draw. When Fire returns, Cooldown stands at
 * its full value, and the later step counts are measured down from there. The last test leaves the
 * draws alone and plays simulated rounds between two fighters with the same weapon.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The random-power weapons built from their files: each drawn power shows its colour or sign while the
/// special is ready, fires what it names, and the next power is drawn (and shown) in time for the next special.
/// </summary>
public class RandomPowerWeaponTests
{
    /// <summary>
    /// Goes through WeaponBuilder's own conversion, so that a fraction such as 0.5 becomes the same
    /// byte here as in a colour converted there.
    /// </summary>
    private static Color Rgb(float r, float g, float b, float a = 1f) => WeaponBuilder.ToColor(new[] { r, g, b, a }, Color.White);

    private static readonly Color White = Rgb(1f, 1f, 1f);

    /// <summary>
    /// Each row ties a spell number to the name of the field holding its pool, the sound of its
    /// cast and the colour of the trail.
    /// </summary>
    [Theory]
    [InlineData(0, "arrow", "ScepterBolt", 1f, 0f, 0f)]
    [InlineData(1, "caisse", "ScepterCrate", 0f, 1f, 0f)]
    [InlineData(2, "Teleportation", "ScepterOrb", 1f, 0f, 1f)]
    public void TheScepterCastsTheSpellItsTrailShowsFromItsTipAndWhitensTheTrail(int spell, string pool, string sound, float r, float g, float b)
    {
        using var kit = new PowerKit(5);
        var wand = kit.Script<Baguette>();
        using var sounds = DuelHarness.Sounds();
        kit.Fire(beforeRelease: () =>
        {
            wand.StatePower = spell;
            // The trail was painted for the power drawn earlier, so it needs one step to take the
            // colour of the one just written.
            kit.Steps(1);
            Assert.Equal(Rgb(r, g, b), wand.TrailBaguette!.StartColor);
        });
        // The pool is looked up by its field name so that one test body can serve all three
        // spells.
        var cast = (List<GameObject>)ScriptFields.Find(typeof(Baguette), pool)!.GetValue(wand)!;
        var shot = Assert.Single(cast, s => s.ActiveSelf);
        Assert.Contains(sound, sounds.Played);
        Assert.True(Vector2.Distance(shot.Transform.Position, wand.Baguet!.Transform.Position) < 1.2f, "the spell leaves from the wand's tip");
        // Pushed out of the wand, away from the hand.
        var outward = wand.Transform.Up;
        // The dot product is the part of the speed that points away from the hand; a shot going
        // back into the fighter would make it negative.
        Assert.True(Vector2.Dot(shot.GetComponent<Rigidbody2D>()!.Velocity, outward) > 1f, $"the {pool} flies back into its fighter");
        Assert.Equal((Baguette.CoolDown, White), (wand.Cooldown, wand.TrailBaguette!.StartColor));
        // Once the whole cool-down has run, the trail must show whichever spell is now drawn, so
        // the expected colour is looked up by the current StatePower.
        kit.Steps(Baguette.CoolDown);
        Assert.Equal(Baguette.SpellColors[wand.StatePower], wand.TrailBaguette.StartColor);
    }

    [Fact]
    public void AScepterWithEveryBoltOutCastsNothingButCoolsDownAndDrawsAgain()
    {
        using var kit = new PowerKit(5);
        var wand = kit.Script<Baguette>();
        using var sounds = DuelHarness.Sounds();
        var draws = new HashSet<int>();
        for (var i = 0; i < 12; i++)
        {
            kit.Fire(beforeRelease: () =>
            {
                wand.StatePower = Baguette.Bolt;
                // With each bolt of the pool already out, the cast finds none to send.
                foreach (var bolt in wand.arrow) bolt.SetActive(true);
            });
            Assert.Equal(Baguette.CoolDown, wand.Cooldown);
            // StatePower was set to Bolt just before the release, so another value here can only
            // be the next draw, made in the release step itself.
            draws.Add(wand.StatePower);
        }
        Assert.DoesNotContain("ScepterBolt", sounds.Played);
        // Each spell must have been drawn at least once. If the three are equally likely, twelve
        // draws miss one of them about 2 times in 100.
        Assert.Equal(new[] { 0, 1, 2 }, draws.Order());
    }

    [Fact]
    public void TheScepterOfTheRightFighterThrowsItsCrateTheMirroredWay()
    {
        var sideways = new List<float>();
        foreach (var player2 in new[] { false, true })
        {
            // The kit is disposed at the end of each pass, so the second fighter's run starts on a
            // kit of its own.
            using var kit = new PowerKit(5, player2);
            var wand = kit.Script<Baguette>();
            var aim = new Vector2(player2 ? -1f : 1f, 0f);
            kit.Fire(aim, () => wand.StatePower = Baguette.Crate);
            var crate = wand.caisse.Single(c => c.ActiveSelf);
            var v = crate.GetComponent<Rigidbody2D>()!.Velocity;
            // Multiplying by Mirror brings both sides to the same sense: 3 to the right with a
            // Mirror of 1 and -3 with a Mirror of -1 both give 3. Only the signs are compared in
            // the end.
            sideways.Add(Vector2.Dot(v, wand.Transform.Right) * wand.Mirror);
        }
        Assert.Equal(MathF.Sign(sideways[0]), MathF.Sign(sideways[1]));
    }

    // The crystal's colour for each drawn power, while ready; white after; the glow at 0.3 while ready.
    [Theory]
    [InlineData(0, 1f, 0f, 0f)]
    [InlineData(1, 0f, 1f, 1f)]
    [InlineData(2, 1f, 0f, 1f)]
    [InlineData(3, 0f, 1f, 0f)]
    [InlineData(4, 1f, 1f, 0f)]
    [InlineData(5, 1f, 0.5f, 0f)]
    public void TheGauntletsCrystalShowsTheDrawnPowerAndGlowsWhileReady(int power, float r, float g, float b)
    {
        using var kit = new PowerKit(23);
        var gauntlet = kit.Script<InfinityGauntlet>();
        kit.Fire(beforeRelease: () =>
        {
            gauntlet.StatePower = power;
            kit.Steps(2); // the glow takes the crystal's colour of the step before
            Assert.Equal(Rgb(r, g, b), gauntlet.ImageCrystale!.Color);
            // The cast to a byte drops the fraction, so 0.3 of 255 is 76 and not 77.
            Assert.Equal(Rgb(r, g, b) with { A = (byte)(0.3f * 255f) }, gauntlet.ImageReflet!.Color);
        });
        Assert.Equal((InfinityGauntlet.CoolDown, White), (gauntlet.Cooldown, gauntlet.ImageCrystale!.Color));
        // The glow follows the crystal one step late, so it is gone only after one more step.
        kit.Steps(1);
        Assert.Equal(0, gauntlet.ImageReflet!.Color.A);
    }

    [Fact]
    public void TheGauntletsBlackHoleShowsGreenAtCreationAndCyanOnceReady()
    {
        // Each try spends some random numbers first, so that the creation's draw differs, until it is the black hole.
        for (var spent = 0; spent < 40; spent++)
        {
            using var kit = new PowerKit(23);
            // The gauntlet is already built, but it draws its power in the step below, so numbers
            // spent here change what it gets.
            for (var i = 0; i < spent; i++) Game.Random.Range(0, 6);
            var gauntlet = kit.Script<InfinityGauntlet>();
            var crystal = gauntlet.ImageCrystale!;
            // The reader has to be added before the first step, because the colour it is after is
            // painted over within that step.
            var before = crystal.GameObject.AddComponent(new ReadBefore(() => crystal.Color));
            kit.Steps(1);
            // Another power says nothing about the black hole's colours, so the next try spends
            // one number more.
            if (gauntlet.StatePower != InfinityGauntlet.BlackHolePower) continue;
            Assert.Equal(Rgb(0f, 1f, 0f), before.Seen);
            // The second step shows the colour of the ready special, which for the black hole
            // differs from the one at creation.
            kit.Steps(1);
            Assert.Equal(Rgb(0f, 1f, 1f), crystal.Color);
            return;
        }
        Assert.Fail("no draw of the black hole in 40 tries");
    }

    /// <summary>Reads a value once, after the weapon's creation and before its first step paints over it.</summary>
    private sealed class ReadBefore(Func<Color> read) : Component
    {
        private bool _read;

        /// <summary>
        /// Holds the default colour until the first step has run.
        /// </summary>
        public Color Seen;

        /// <summary>
        /// Lower orders run earlier, so this value puts the read ahead of the gauntlet's own work
        /// in the same step.
        /// </summary>
        public override int ExecutionOrder => -1000;

        protected override void FixedUpdate()
        {
            if (_read) return;
            _read = true;
            Seen = read();
        }
    }

    [Fact]
    public void TheScrambleBendsTheOtherFightersSteeringFor100StepsAndSparesItsOwn()
    {
        using var kit = new PowerKit(23);
        var gauntlet = kit.Script<InfinityGauntlet>();
        var own = kit.Left.Arm!;
        var other = kit.Right.Arm!;
        kit.Fire(beforeRelease: () => gauntlet.StatePower = InfinityGauntlet.ScramblePower);
        // The bend is picked at the release, so it is read back here and not known beforehand;
        // each axis lies between -5 and 5.
        var bend = new Vector2(gauntlet.DirxLol, gauntlet.DiryLol);
        Assert.InRange(bend.X, -5f, 5f);
        Assert.InRange(bend.Y, -5f, 5f);
        Assert.True(gauntlet.Confusion!.ActiveSelf);
        var bent = 0;
        for (var i = 0; i < 120; i++)
        {
            // Written anew before each step, so finding the bend afterwards proves that the
            // scramble wrote it in that very step.
            other.Devx = 0.3f; // the computer's own deviation, replaced while the scramble runs
            kit.Steps(1);
            if (new Vector2(other.Devx, other.Devy) == bend) bent++;
            // Checked on each pass, so even a single step of bending its own fighter fails the
            // test.
            Assert.Equal((0f, 0f), (own.Devx, own.Devy));
        }
        // The cool-down stands at CoolDown when the loop starts and drops by one before each
        // check. The bent steps are the values strictly between CoolDown and ScrambleEndsAt, hence
        // the 1 taken off.
        Assert.Equal(InfinityGauntlet.CoolDown - InfinityGauntlet.ScrambleEndsAt - 1, bent);
        // The test writes only Devx, so a Devy of 0 shows that the scramble cleared its bend when
        // it ended.
        Assert.Equal(0f, other.Devy);
        Assert.False(gauntlet.ChangePlayer);
        Assert.False(gauntlet.Confusion.ActiveSelf);
    }

    [Fact]
    public void MeteorsFallFor170StepsFromHighAboveAndPassTheSkyUntilTheyAreLow()
    {
        using var kit = new PowerKit(23);
        var gauntlet = kit.Script<InfinityGauntlet>();
        var spawner = gauntlet.MeteorLOL!;
        // Gives the spawner time to fill its pool; the checks below want the full number of
        // meteors, all of them waiting.
        kit.Steps(60);
        Assert.Equal(spawner.pooledAmount, spawner.blocs.Count);
        Assert.All(spawner.blocs, m => Assert.False(m.ActiveSelf));
        kit.Fire(beforeRelease: () => gauntlet.StatePower = InfinityGauntlet.MeteorPower);
        Assert.True(spawner.Enable);
        kit.Steps(20);
        var falling = spawner.blocs.Where(m => m.ActiveSelf).ToList();
        Assert.NotEmpty(falling);
        foreach (var meteor in falling)
        {
            // After 20 steps a meteor may be on either side of this height, so the expected state
            // of its colliders is worked out for each one.
            var high = meteor.Transform.Position.Y > 15.5f;
            Assert.All(meteor.GetComponentsInChildren<Collider2D>(), c => Assert.Equal(!high, c.Enabled));
            Assert.InRange(meteor.Transform.Position.X - spawner.Transform.Position.X, spawner.MinPosition - 1f, spawner.MaxPosition + 1f);
        }
        // With the 20 steps above this comes to one step short of CoolDown - MeteorsStopAt, so the
        // spawner must still be on; the next step turns it off.
        kit.Steps(InfinityGauntlet.CoolDown - InfinityGauntlet.MeteorsStopAt - 21);
        Assert.True(spawner.Enable);
        kit.Steps(1);
        Assert.False(spawner.Enable);
    }

    [Fact]
    public void TheSpawnerDropsNothingWhileDisabledOrWithEveryMeteorFalling()
    {
        using var kit = new PowerKit(23);
        var spawner = kit.Script<InfinityGauntlet>().MeteorLOL!;
        kit.Steps(1);
        // Called directly while Enable is still false, which must leave each meteor waiting.
        spawner.CreaBlocs();
        Assert.All(spawner.blocs, m => Assert.False(m.ActiveSelf));
        spawner.Enable = true;
        // One call for each meteor of the pool is just enough to send them all out.
        foreach (var _ in spawner.blocs) spawner.CreaBlocs();
        Assert.All(spawner.blocs, m => Assert.True(m.ActiveSelf));
        var placed = spawner.blocs.Select(m => m.Transform.Position).ToList();
        // With none left to send, a further call must not take a falling meteor and put it back at
        // the top. No step runs in between, so the positions can be compared exactly.
        spawner.CreaBlocs();
        Assert.Equal(placed, spawner.blocs.Select(m => m.Transform.Position));
        Assert.All(placed, p => Assert.Equal(MeteoreApparition.StartHeight, p.Y));
    }

    [Fact]
    public void TheSlowFieldSlowsOnlyTheOtherFightersBodiesAndNeverTheGame()
    {
        using var kit = new PowerKit(23);
        var gauntlet = kit.Script<InfinityGauntlet>();
        kit.Fire(beforeRelease: () => gauntlet.StatePower = InfinityGauntlet.SlowTimePower);
        var field = gauntlet.Ralentissement!;
        Assert.True(field.ActiveSelf);
        // Brought over the other fighter, then a step to see who is in it.
        field.Transform.Position = kit.Right.Part("Corps")!.Transform.Position;
        kit.Steps(2);
        var slow = field.GetComponent<SlowField>()!;
        var theirs = kit.Right.Root.GetComponentsInChildren<Rigidbody2D>();
        // At least one body must be in the field, or the check of the slowed bodies below would
        // pass on an empty set.
        Assert.Contains(slow.Slowed, b => theirs.Contains(b));
        Assert.All(slow.Slowed, b => Assert.Equal(slow.slow, b.TimeScale));
        Assert.All(kit.Left.Root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.Equal(1f, b.TimeScale));
        // The slowing is written on single bodies, so the clock of the whole game must still run
        // at 1.
        Assert.Equal(1f, kit.Kit.Runtime.Time.TimeScale);
        // A dialog's pause hold still stops everything, and lets go as it was.
        var hold = kit.Kit.Runtime.Time.Hold("dialog");
        var steps = kit.Kit.Runtime.Time.FixedStepCount;
        // Asks for ten steps under the hold; the step count must not move at all.
        kit.Steps(10);
        Assert.Equal(steps, kit.Kit.Runtime.Time.FixedStepCount);
        hold.Release();
        Assert.False(kit.Kit.Runtime.Time.IsPaused);
        // The field goes: every body runs at full pace again.
        var slowed = slow.Slowed.ToList();
        // Runs for the field's whole life although a few of its steps are already used, so it is
        // certain to be over.
        kit.Steps(field.GetComponent<DestroyInTime>()!.timeToDesactive);
        Assert.False(field.ActiveSelf);
        Assert.All(slowed, b => Assert.Equal(1f, b.TimeScale));
    }

    [Fact]
    public void UnderTheProtectionNoHitTakesHpFromItsFighterUntilItEnds()
    {
        using var kit = new PowerKit(23);
        var gauntlet = kit.Script<InfinityGauntlet>();
        var bar = kit.OwnBar;
        // Starts below full, so that a bar put back to its old value can be told from one that was
        // simply filled.
        bar.Hp = 0.6f;
        kit.Fire(beforeRelease: () => gauntlet.StatePower = InfinityGauntlet.ProtectionPower);
        var bubble = gauntlet.Protection!;
        Assert.True(bubble.ActiveSelf);
        for (var i = 0; i < 20; i++)
        {
            // Twenty of these add up to 1, more than the 0.6 there is, so without the protection
            // the bar would have been emptied.
            bar.Hp -= 0.05f; // a hit of the last step
            kit.Steps(1);
            Assert.Equal(0.6f, bar.Hp, 4);
        }
        Assert.True(Vector2.Distance(bubble.Transform.Position, kit.Left.Part("Corps")!.Transform.Position) < 0.5f, "the bubble stays on its fighter");
        kit.Steps(bubble.GetComponent<DestroyInTime>()!.timeToDesactive);
        Assert.False(bubble.ActiveSelf);
        // The same hit once the bubble has gone must count: 0.6 less 0.05 leaves 0.55.
        bar.Hp -= 0.05f;
        kit.Steps(1);
        Assert.Equal(0.55f, bar.Hp, 4);
    }

    [Theory]
    [InlineData(InfinityGauntlet.BlackHolePower, "TrouNoir")]
    [InlineData(InfinityGauntlet.RayPower, "Rayon")]
    public void TheBlackHoleGoesOutAlongTheGauntletAndTheRayAlongTheAim(int power, string field)
    {
        using var kit = new PowerKit(23);
        var gauntlet = kit.Script<InfinityGauntlet>();
        // Aims straight down, away from the usual aim along X, so that following the stick is put
        // to the test.
        kit.Fire(Vector2.UnitY * -1f, () => gauntlet.StatePower = power);
        var shot = (GameObject)ScriptFields.Find(typeof(InfinityGauntlet), field)!.GetValue(gauntlet)!;
        Assert.True(shot.ActiveSelf);
        var v = shot.GetComponent<Rigidbody2D>()!.Velocity;
        var way = power == InfinityGauntlet.RayPower ? gauntlet.Power : gauntlet.Transform.Up;
        // For unit vectors a dot product above 0.95 means the two are within about 18 degrees of
        // each other.
        Assert.True(Vector2.Dot(Vector2.Normalize(v), way) > 0.95f, $"{field} flies {v}, not along {way}");
    }

    [Fact]
    public void TheIronHandsFlameThrowsAPuffEvery15StepsFrom135To45AndHoldsTheFistUntil125()
    {
        using var kit = new PowerKit(29);
        var fist = kit.Script<IronHand>();
        using var sounds = DuelHarness.Sounds();
        kit.Fire(beforeRelease: () => fist.StatePower = IronHand.FlamePower);
        Assert.Contains("IronFire", sounds.Played);
        Assert.True(fist.Flamme!.ActiveSelf);
        Assert.True(fist.rb!.FreezeRotation);
        var puffs = new List<int>();
        // Zero means that the fist has not come free yet; the loop ends when the cool-down reaches
        // 0, so no recorded value can be mistaken for it.
        var freeAt = 0;
        var puff = fist.FlammeEffect!;
        while (fist.Cooldown > 0)
        {
            kit.Steps(1);
            // A puff just thrown is still at the fist, on its way out.
            if (puff.ActiveSelf && Vector2.Distance(puff.Transform.Position, fist.Transform.Position) < 1f) puffs.Add(fist.Cooldown);
            if (freeAt == 0 && !fist.rb.FreezeRotation) freeAt = fist.Cooldown;
        }
        // The list must match exactly, so each puff has to be over 1 unit from the fist by the
        // following step, or its throw would be listed twice. From 135 down to 45 in fifteens
        // makes seven puffs.
        Assert.Equal(new[] { 135, 120, 105, 90, 75, 60, 45 }, puffs);
        Assert.Equal(IronHand.FlameFreezeEndsAt, freeAt);
        Assert.False(fist.flametrow);
        Assert.False(puff.ActiveSelf);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void TheIronHandsFlightPushesTheTorsoAgainstTheAimFor80StepsWithACoolDownOf100(float aimY)
    {
        using var kit = new PowerKit(29);
        var fist = kit.Script<IronHand>();
        var torso = kit.Left.Part("Corps")!.GetComponent<Rigidbody2D>()!;
        kit.Fire(new Vector2(0f, aimY), () => fist.StatePower = IronHand.FlightPower);
        Assert.Equal(IronHand.FlightCoolDown, fist.Cooldown);
        Assert.True(fist.Propulsion!.ActiveSelf);
        var flying = 0;
        var lift = 0f;
        while (fist.Flight)
        {
            var before = torso.Velocity.Y;
            kit.Steps(1);
            // Adds up the change of vertical speed over each flying step, with gravity included,
            // so it means something only beside the same sum for a fighter that is not flying.
            lift += torso.Velocity.Y - before;
            flying++;
        }
        Assert.Equal(IronHand.FlightCoolDown - IronHand.FlightEndsAt, flying);
        Assert.False(fist.Propulsion.ActiveSelf);
        // Aiming down lifts the fighter against its fall; aiming up drives it down faster.
        using var still = new PowerKit(29);
        var fall = 0f;
        var torso2 = still.Left.Part("Corps")!.GetComponent<Rigidbody2D>()!;
        // The second fighter aims the same way but fires the laser, and its torso is followed for
        // as many steps as the flight lasted. What differs between the two sums is then put down
        // to the flight.
        still.Fire(new Vector2(0f, aimY), () => still.Script<IronHand>().StatePower = IronHand.LaserPower);
        for (var i = 0; i < flying; i++)
        {
            var before = torso2.Velocity.Y;
            still.Steps(1);
            fall += torso2.Velocity.Y - before;
        }
        // One line serves both rows: aiming at -1 needs lift to be the greater, aiming at 1 needs
        // it not to be.
        Assert.Equal(aimY < 0f, lift > fall);
    }

    [Fact]
    public void TheIronHandsBandShowsThePowerAtAlpha09AndIsPaleAfter()
    {
        using var kit = new PowerKit(29);
        var fist = kit.Script<IronHand>();
        kit.Fire(beforeRelease: () =>
        {
            fist.StatePower = IronHand.LaserPower;
            // The band is repainted in a step, so it needs one to show the power just written.
            kit.Steps(1);
            Assert.Equal(Rgb(1f, 0f, 1f, 0.9f), fist.Indic!.Color);
        });
        Assert.Equal(Rgb(1f, 1f, 1f, 0.5f), fist.Indic!.Color);
        Assert.True(fist.Laser!.ActiveSelf);
        Assert.True(Vector2.Dot(Vector2.Normalize(fist.Laser.GetComponent<Rigidbody2D>()!.Velocity), fist.Power) > 0.95f);
    }

    [Theory]
    [InlineData(Pioche.TntTool)]
    [InlineData(Pioche.RockTool)]
    [InlineData(Pioche.PistonTool)]
    public void ThePickaxeDigsOutTheToolItsSignShowsAndDrawsTheNextWhenCooledDown(int tool)
    {
        using var kit = new PowerKit(27);
        var pick = kit.Script<Pioche>();
        // The order has to follow the tool numbers, because the index of the lit sign is compared
        // with StatePower.
        var signs = new[] { pick.TntLogo!, pick.RockLogo!, pick.PistonLogo! };
        kit.Steps(1);
        Assert.True(pick.Logo!.ActiveSelf);
        // FindIndex gives the first lit sign, or -1 when none is lit, which matches no tool.
        Assert.Equal(pick.StatePower, Array.FindIndex(signs, s => s.ActiveSelf));
        var front = Vector2.Zero;
        kit.Fire(new Vector2(1f, 0.3f), () =>
        {
            pick.StatePower = tool;
            // Taken before the release, since the pickaxe may move in the step that follows; the
            // tool is expected 2 units along the pickaxe's own negative X from here.
            front = pick.Transform.TransformPoint(new Vector2(-2f, 0f));
        });
        Assert.False(pick.Logo.ActiveSelf);
        Assert.True(pick.symboleUlt!.Enabled);
        var dug = tool switch { Pioche.TntTool => pick.Tnt!, Pioche.RockTool => pick.Rock!, _ => pick.Piston! };
        Assert.True(dug.ActiveSelf);
        switch (tool)
        {
            case Pioche.TntTool:
                Assert.True(Vector2.Dot(Vector2.Normalize(dug.GetComponent<Rigidbody2D>()!.Velocity), pick.Power) > 0.9f);
                break;
            case Pioche.RockTool:
                Assert.True(Vector2.Distance(front, dug.Transform.Position) < 0.5f);
                // Allows 10 degrees either way around 0. Adding 10 first keeps small negative
                // angles off the wrap: -4 is checked as 6, and 7 as 17.
                Assert.InRange(EffectKitAngle(dug.Transform.Rotation + 10f), 0f, 20f);
                break;
            default:
                Assert.True(Vector2.Distance(front, dug.Transform.Position) < 0.5f);
                // The piston faces half a turn from the pickaxe, again within 10 degrees. With the
                // pickaxe at 30 and the piston at 205, the sum is 205 - 30 - 180 + 10 = 5, which
                // passes.
                Assert.InRange(EffectKitAngle(dug.Transform.Rotation - pick.Transform.Rotation - 180f + 10f), 0f, 20f);
                break;
        }
        // Nothing new shows during the cool-down; the next tool is drawn and shown as it reaches 0.
        kit.Steps(Pioche.CoolDown - 1);
        Assert.False(pick.Logo.ActiveSelf);
        kit.Steps(1);
        Assert.Equal(0, pick.Cooldown);
        Assert.True(pick.Logo.ActiveSelf);
        Assert.Equal(pick.StatePower, Array.FindIndex(signs, s => s.ActiveSelf));
        Assert.False(pick.symboleUlt.Enabled);
    }

    /// <summary>
    /// The remainder turns a full 360 into 0, so that a whole turn does not fall outside the small
    /// ranges used above.
    /// </summary>
    private static float EffectKitAngle(float a) => Duel.Effects.EffectKit.Degrees(a) % 360f;

    [Fact]
    public void TheGuitarsLaserHoldsTheGuitar78StepsAndGoesWithItFor90()
    {
        using var kit = new PowerKit(13);
        var guitar = kit.Script<Guitarre>();
        kit.Fire(beforeRelease: () => guitar.StatePower = Guitarre.LaserPower);
        var laser = guitar.Laser!;
        Assert.True(laser.ActiveSelf);
        Assert.True(guitar.rb!.FreezeRotation);
        var held = 0;
        var followed = 0;
        for (var i = 0; i < 100; i++)
        {
            kit.Steps(1);
            if (guitar.rb.FreezeRotation) held++;
            if (Vector2.Distance(laser.Transform.Position, guitar.Transform.Position) < 0.6f) followed++;
        }
        // The step inside Fire has already held the guitar once, so the loop sees 77 of the 78.
        Assert.Equal(77, held);
        // One step of play either way, because the laser counts as following while within 0.6 of
        // the guitar and not at the instant it is let go.
        Assert.InRange(followed, Guitarre.CoolDown - Guitarre.FollowAbove - 1, Guitarre.CoolDown - Guitarre.FollowAbove + 1);
    }

    [Fact]
    public void TheGuitarsUpBlowLiftsTheOtherFighterAndItsNotesHomeOnTheirHead()
    {
        using var kit = new PowerKit(13);
        var guitar = kit.Script<Guitarre>();
        kit.Fire(beforeRelease: () => guitar.StatePower = Guitarre.UpBlowPower);
        var blow = guitar.UpSouffle!;
        Assert.True(blow.ActiveSelf);
        var field = blow.GetComponent<AreaEffector2D>()!;
        Assert.Equal(90f, field.ForceAngle);
        // An angle of 90 means straight up only when measured in the world; measured on the
        // object, it would turn with the blow's own rotation.
        Assert.True(field.UseGlobalAngle);
        Assert.Equal(Layers.Player1Weapon, blow.Layer);
        // The same guitar fires again, so its first cool-down is run out before the notes are
        // called.
        kit.Steps(Guitarre.CoolDown);
        kit.Fire(beforeRelease: () => guitar.StatePower = Guitarre.NotesPower);
        var volley = guitar.RandomAttackNote!.GetComponent<NoteVolley>()!;
        Assert.Equal(kit.Right.Part("Tete")!, volley.target);
        Assert.Equal(4, volley.notes.Count);
        Assert.All(volley.notes, n => Assert.True(n.ActiveSelf));
        var head = volley.target!.Transform.Position;
        // The average distance at the start is the mark that each note still out must beat after
        // 20 steps.
        var start = volley.notes.Select(n => Vector2.Distance(n.Transform.Position, head)).Average();
        kit.Steps(20);
        // Notes that have already gone are passed over, and the distance is taken to where the
        // head is now, since the fighter may have moved.
        var after = volley.notes.Where(n => n.ActiveSelf).Select(n => Vector2.Distance(n.Transform.Position, volley.target.Transform.Position));
        Assert.True(after.All(d => d < start), "every note closes on the head");
    }

    [Fact]
    public void ASeededRoundOfEachRandomPowerWeaponAgainstTheComputerEndsWithoutError()
    {
        foreach (var name in new[] { "Scepter", "InfinityGauntlet", "IronHand", "Pickaxe", "Guitar" })
        {
            var options = GameCommandLine.Parse(new[] { "--simulate-duels", "2", "--p1", name, "--p2", name, "--ai", "9", "--map", "1" });
            // Clears what the previous simulation left behind before the next one is built, so
            // that each weapon starts afresh.
            GameTest.Forget();
            Collection.CollectionTest.ForgetManagers();
            using var sim = new DuelSimulation(options, seed: 3);
            var tally = sim.RunRounds(2);
            // The name is part of both tuples so that a failure says which weapon it was; two full
            // rounds with no error and no timeout are required.
            Assert.Equal((name, 2, 0, 0), (name, tally.Rounds, tally.Errors, tally.Timeouts));
        }
    }
}
