/*
 * Checks skill weapons at two levels: the static rules that choose a stick and decide who fires,
 * and whole weapons run in a simulated round. The weapon tests share one path: step past the
 * unlock, move the bound stick to arm, release it to fire, then count fixed steps until the
 * effects appear and are gone. Swipe drives that path, while some tests call the script directly
 * to reach one stage alone. The remaining tests cover the asset paths a weapon file registers and
 * full rounds between computers.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The skill weapons: armed by a move of their stick once unlocked and cooled down, fired by its release;
/// the stick they listen to and who fires them by computer; the TuLong's swing and its waves, which
/// their life timer destroys; the fire lance's dragons from the template registered under their asset path.
/// </summary>
public class SkillWeaponTests
{
    private const int TuLong = 31;
    private const int FireLance = 32;

    // Two seconds of a round: the skill unlocks.
    private const int Unlock = 101;

    /// <summary>
    /// With no direction object given, the answer is true only for player 2 outside a two-player
    /// duel; the two rows for type Two show that the side then no longer matters.
    /// </summary>
    [Theory]
    [InlineData(DuelType.One, false, false)]
    [InlineData(DuelType.One, true, true)]
    [InlineData(DuelType.Rank, true, true)]
    [InlineData(DuelType.Level, true, true)] // a chapter level's computer fires its skill weapon too
    [InlineData(DuelType.Two, true, false)]
    [InlineData(DuelType.Two, false, false)]
    public void TheComputerFiresPlayer2sSkillWeaponInEveryDuelButATwoPlayerOne(DuelType type, bool player2, bool bot) =>
        Assert.Equal(bot, SkillWeapon.ComputerFires(player2, type, null));

    /// <summary>
    /// Both other conditions say no here, being player 1 in a two-player duel, so AiMaster alone
    /// must turn the answer to true.
    /// </summary>
    [Fact]
    public void AFighterTheComputerSteersOutrightFiresItsOwnSkillWeapon() =>
        Assert.True(SkillWeapon.ComputerFires(false, DuelType.Two, new PlayerDirection { AiMaster = true }));

    /// <summary>
    /// Types One and Level follow leftUser and ignore isLeftCtrl; type Two does the reverse. For
    /// example, (Two, true, false) gives the right stick although leftUser is true.
    /// </summary>
    [Theory]
    [InlineData(DuelType.One, false, true, false)]
    [InlineData(DuelType.One, true, true, true)]
    [InlineData(DuelType.One, true, false, true)]
    [InlineData(DuelType.Level, true, false, true)]
    [InlineData(DuelType.Two, false, true, true)]
    [InlineData(DuelType.Two, true, false, false)]
    [InlineData(DuelType.Two, false, false, false)]
    public void ASkillWeaponListensToTheStickItsModeGivesIt(DuelType type, bool leftUser, bool isLeftCtrl, bool left)
    {
        using var kit = new WeaponKit();
        var stick = SkillWeapon.StickFor(type, leftUser, isLeftCtrl, kit.Left, kit.Right);
        Assert.Same(left ? kit.Left : (Joystick)kit.Right, stick);
    }

    /// <summary>Moves the weapon's stick as a finger would (each move raises the move event), then lifts it.</summary>
    private static void Swipe(PowerKit kit, Vector2 input, int steps = 3, bool release = true)
    {
        var stick = Skill(kit).BoundStick!;
        for (var i = 0; i < steps; i++)
        {
            WeaponKit.Stick(stick, input, true);
            // Setting the stick's state and raising its event are separate here, and arming hangs
            // on the event. With the defaults a swipe costs four steps, three moves and one after
            // the release, which callers must count in their timing.
            stick.joystickMove.Invoke(new Vector3(input, 0f));
            kit.Steps(1);
        }
        if (!release) return;
        stick.Release();
        kit.Steps(1);
    }

    /// <summary>
    /// The assertion also returns the cast script, so a weapon of another kind fails here and not
    /// later on a null.
    /// </summary>
    private static SkillWeapon Skill(PowerKit kit) => Assert.IsAssignableFrom<SkillWeapon>(kit.Weapon.Script);

    [Fact]
    public void TheTuLongArmsOnAMoveOnceUnlockedAndSwingsOnTheRelease()
    {
        using var kit = new PowerKit(TuLong);
        var sword = kit.Script<DragonSlayer>();
        using var sounds = DuelHarness.Sounds();
        kit.Steps(1);
        // Locked for the first two seconds; a release that armed nothing does nothing.
        Swipe(kit, new Vector2(0.25f, 0f));
        Assert.False(sword.skillReady);
        // One step, four in the swipe and these 96 add up to the 101 of Unlock.
        kit.Steps(Unlock - 5);
        Assert.True(sword.unlockedSkill);
        sword.BoundStick!.Release();
        kit.Steps(1);
        Assert.Equal(0, sword.RecupHit);
        // A move past 0.2 arms it and lights the blade; the release swings it once.
        Swipe(kit, new Vector2(0.25f, 0f), release: false);
        Assert.True(sword.skillReady);
        Assert.True(sword.psFire!.IsPlaying);
        // The swing turns against the stick's x: a move to the right gives -speed, a move to the
        // left gives +speed.
        Assert.Equal(-sword.speed, sword.speedDir);
        sword.BoundStick.Release();
        kit.Steps(1);
        Assert.Contains("TuLongSwing", sounds.Played);
        Assert.False(sword.skillReady);
        // The release sets the counter to SwingSteps and the single step since then has taken one
        // off.
        Assert.Equal(DragonSlayer.SwingSteps - 1, sword.RecupHit);
        Assert.True(sword.Gaz!.ActiveSelf);
        // The cool-down runs from the arming: no new arming until it is over.
        Swipe(kit, new Vector2(-0.25f, 0f));
        Assert.False(sword.skillReady);
        // An accepted move to the left would have flipped the sign, so the unchanged value shows
        // that the whole swipe was ignored.
        Assert.Equal(-sword.speed, sword.speedDir);
    }

    [Fact]
    public void ASwingThrowsAWaveEveryWaveCDStepsFor70StepsAndEachWaveIsDestroyedWhenItsLifeEnds()
    {
        using var kit = new PowerKit(TuLong);
        var sword = kit.Script<DragonSlayer>();
        kit.Steps(Unlock);
        Swipe(kit, new Vector2(-0.25f, 0f));
        Assert.Equal(sword.speed, sword.speedDir);
        // A wave stays a child for many steps, so a set counts it once, and it keeps the reference
        // for the check after the wave is destroyed.
        var waves = new HashSet<GameObject>();
        var gazSteps = 0;
        for (var i = 0; i < DragonSlayer.SwingSteps; i++)
        {
            foreach (Transform child in Children(sword.Transform))
                if (child.GameObject.Name.StartsWith("Onde", StringComparison.Ordinal)) waves.Add(child.GameObject);
            if (sword.Gaz!.ActiveSelf) gazSteps++;
            kit.Steps(1);
        }
        // The last RestSteps of the swing throw nothing, so only the steps before them are divided
        // by waveCD.
        Assert.Equal((DragonSlayer.SwingSteps - DragonSlayer.RestSteps) / sword.waveCD, waves.Count);
        // The swipe has already run one step of the swing before counting starts, hence a step of
        // tolerance on either side of 70.
        Assert.InRange(gazSteps, 69, 71);
        Assert.False(sword.psFire!.IsPlaying);
        // Each wave flew out along the blade (its +x), and is gone once its life timer ran out.
        kit.Steps(60);
        Assert.All(waves, w => Assert.True(w.IsDestroyed, $"{w.Name} still exists"));
        Assert.DoesNotContain(sword.GetComponent<WeaponPools>()!.Copies, c => !c.IsDestroyed && !c.DestroyRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaveFliesOutAlongTheBladeOnEitherSide(bool player2)
    {
        using var kit = new PowerKit(TuLong, player2);
        var sword = kit.Script<DragonSlayer>();
        kit.Steps(10);
        // Called directly, so neither the unlock nor the stick plays a part, and Single can insist
        // on exactly one wave.
        sword.waveAttack();
        var wave = Children(sword.Transform).Select(t => t.GameObject).Single(g => g.Name.StartsWith("Onde", StringComparison.Ordinal));
        kit.Steps(1);
        var along = sword.Transform.Right * sword.Mirror;
        // Both are unit vectors, so a dot product above 0.9 allows about 26 degrees off the
        // blade's line. Mirror turns the blade's direction round for the other side.
        Assert.True(Vector2.Dot(Vector2.Normalize(wave.GetComponent<Rigidbody2D>()!.Velocity), along) > 0.9f, "the wave does not fly out along the blade");
    }

    /// <summary>
    /// Yields direct children only, and lazily by index: a child removed during the walk would
    /// shift the rest, so callers finish the loop before they step the round.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++) yield return t.GetChild(i)!;
    }

    [Fact]
    public void InAChapterLevelTheComputersTuLongFiresByItselfAndIgnoresThePlayersStick()
    {
        var setup = new LevelPatternDuelData { chapterId = 1, isResumeArchive = true };
        // The archive is put into the shared save data by the callback, under the same chapterId
        // as the setup, and the resumed round takes its weapons from it. That is why the sword is
        // found as player 2's.
        using var runtime = DuelHarness.Round(DuelType.Level, setup, _ => SaveData.getInstance().levelSaveData.levelArchive =
            new LevelArchive { chapterId = 1, level = 2, player1Weapon = 2, player2Weapon = TuLong, aiLevel = 3, map = 1 });
        runtime.Steps(1);
        var sword = DuelHarness.Get<DragonSlayer>("DragonSlayer2");
        Assert.True(sword.isBot);
        // The player's own stick, which the weapon is bound to, arms nothing for it.
        runtime.Steps(Unlock - 10);
        var stick = sword.BoundStick!;
        stick.joystickMove.Invoke(new Vector3(0.25f, 0f, 0f));
        Assert.False(sword.skillReady);
        var swung = false;
        for (var i = 0; i < 30 && !swung; i++)
        {
            runtime.Steps(1);
            swung = sword.RecupHit > 0;
        }
        Assert.True(swung, "the computer's TuLong never swung");
        // The loop stops at the first swinging step, so the cool-down has barely begun; the
        // tolerance of 2 covers the few steps between arming and swinging.
        Assert.Equal(sword.skillCD - 1, sword.currSkillCount, 2f);
    }

    [Fact]
    public void TheFireLanceSummonsItsDragonsFromTheTemplateRegisteredUnderTheirAssetPath()
    {
        using var kit = new PowerKit(FireLance);
        var lance = kit.Script<FireLancer>();
        kit.Steps(1);
        Assert.NotNull(lance.fld);
        Assert.Same(lance.fld, WeaponAssets.Load(lance, FireLancer.DragonsPath));
        kit.Steps(Unlock);
        Swipe(kit, new Vector2(0.25f, 0f), release: false);
        Assert.True(lance.fireEffect!.ActiveSelf);
        var flight = FindFlight(kit.Side.Root);
        // Arming alone must light the effect without summoning anything; the flight appears on the
        // release, and without a step in between.
        Assert.Null(flight);
        lance.BoundStick!.Release();
        flight = FindFlight(kit.Side.Root);
        Assert.NotNull(flight);
        Assert.False(lance.fireEffect.ActiveSelf);
        Assert.Same(kit.Side.Root.Transform, flight!.Transform.Parent);
        Assert.True(flight.damageArea!.GetComponent<AreaDamage>()!.isLeft);
        // The dragons show after 0.2 s with the galaxy's push, fly off along the lance, and all of it goes after 4 s.
        kit.Steps(2);
        Assert.False(flight.dragons!.ActiveSelf);
        Assert.False(flight.galaxy!.GetComponent<AreaEffector2D>()!.Enabled);
        kit.Steps(10);
        Assert.True(flight.dragons.ActiveSelf);
        Assert.True(flight.galaxy.GetComponent<AreaEffector2D>()!.Enabled);
        var dragon = flight.dragons.GetComponentInChildren<FireLancerDragon>()!;
        var x = dragon.Transform.LocalPosition.X;
        kit.Steps(10);
        // The dragon moves by speed per step in its parent's space, so the lance's angle does not
        // enter the sum.
        Assert.Equal(x + 10 * dragon.speed, dragon.Transform.LocalPosition.X, 3);
        kit.Steps(190);
        // Destruction may be requested in one step and carried out later, so either state counts
        // as gone.
        Assert.True(flight.GameObject.IsDestroyed || flight.GameObject.DestroyRequested);
    }

    [Fact]
    public void TheDragonsDrainTheOtherFightersBarWhileTheyAreInTheirArea()
    {
        using var kit = new PowerKit(FireLance);
        var lance = kit.Script<FireLancer>();
        kit.Steps(Unlock);
        Swipe(kit, new Vector2(0.25f, 0f));
        var flight = FindFlight(kit.Side.Root)!;
        var area = flight.damageArea!;
        var before = kit.OtherBar.Hp;
        for (var i = 0; i < 30; i++)
        {
            // Repeated before each step to hold the area on the opponent's body, whatever its own
            // motion, so that the drain does not depend on aim.
            area.GetComponent<Rigidbody2D>()!.Teleport(kit.Right.Part("Corps")!.Transform.Position, 0f);
            kit.Steps(1);
        }
        Assert.True(kit.OtherBar.Hp < before, "the dragons' area took nothing from the other fighter");
        Assert.Equal(1f, kit.OwnBar.Hp);
    }

    /// <summary>
    /// The flip follows the sign of the angle's cosine: 135 and 200 degrees point left and give -1,
    /// while 45 and 300 point right and keep 1. Without it, dragons turned past the vertical would
    /// be drawn upside down.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(45f, 1f)]
    [InlineData(135f, -1f)]
    [InlineData(200f, -1f)]
    [InlineData(300f, 1f)]
    public void AFlightSummonedPointingLeftIsDrawnMirroredUpsideDown(float angle, float yScale)
    {
        using var kit = new PowerKit(FireLance);
        var lance = kit.Script<FireLancer>();
        kit.Steps(1);
        var copy = lance.fld!.Instantiate();
        var flight = copy.GetComponent<FireLancerDragons>()!;
        var at = new GameObject("Pointe");
        at.Transform.Rotation = angle;
        flight.init(at.Transform, isLeftCtrl: false);
        Assert.True(copy.ActiveSelf);
        Assert.Equal(yScale, flight.dragons!.Transform.LocalScale.Y);
        Assert.False(flight.damageArea!.GetComponent<AreaDamage>()!.isLeft);
    }

    /// <summary>
    /// Looks through inactive objects too, and skips a flight already marked for destruction. It
    /// returns null when none is left, which the arming check relies on.
    /// </summary>
    private static FireLancerDragons? FindFlight(GameObject root) =>
        root.GetComponentsInChildren<FireLancerDragons>(includeInactive: true).FirstOrDefault(f => !f.GameObject.DestroyRequested);

    [Fact]
    public void AWeaponFileMayRegisterOnlyItsOwnTemplatesUnderAssetPaths()
    {
        var text = new Assets().LoadText(WeaponDataLoader.Folder + "/FireLancer")!;
        Assert.True(WeaponDataLoader.TryParse(text, out var data, out _));
        Assert.Equal("FireLanceDragon", data.assets[FireLancer.DragonsPath]);
        // Only the parsed copy in memory is changed. The path stays valid and its template does
        // not exist, so the check must name the missing template.
        data.assets[FireLancer.DragonsPath] = "NoSuchTemplate";
        Assert.Contains("NoSuchTemplate", WeaponDataCheck.Shape(data));
        // Cleared first so that the bad entry above cannot cause the next message: the template
        // named below is a real one, and only the empty key is wrong.
        data.assets.Clear();
        data.assets[""] = "FireLanceDragon";
        Assert.Contains("empty asset path", WeaponDataCheck.Shape(data));
    }

    [Fact]
    public void AScriptAskingForAPathItsWeaponDoesNotRegisterGetsNothingAndALogLine()
    {
        using var kit = new PowerKit(TuLong);
        var lines = new List<string>();
        // Capturing starts before the load, because the log line is written during that call.
        using var _ = Log.Capture((_, line) => lines.Add(line));
        Assert.Null(WeaponAssets.Load(kit.Weapon.Script!, FireLancer.DragonsPath));
        Assert.Contains(lines, l => l.Contains(FireLancer.DragonsPath, StringComparison.Ordinal));
    }

    [Fact]
    public void TheUnlockTheDragonsAndTheMeteorsKeepTheirTimesInARoundSimulatedWithoutFrames()
    {
        using var kit = new PowerKit(FireLance);
        var lance = kit.Script<FireLancer>();
        var runtime = kit.Kit.Runtime;
        for (var i = 0; i < Unlock; i++) runtime.StepFixedOnly();
        Assert.True(lance.unlockedSkill);
        // These two calls take the place of the stick's move and release, so no input has to pass
        // through a frame.
        lance.presetSkill(Vector2.UnitX);
        lance.presetAttack();
        var flight = FindFlight(kit.Side.Root)!;
        for (var i = 0; i < 11; i++) runtime.StepFixedOnly();
        Assert.True(flight.dragons!.ActiveSelf);
        // With the 11 steps before, this makes 201, or 4.02 s, just past the dragons' 4 s. Here
        // the flight must really be destroyed, not merely marked.
        for (var i = 0; i < 190; i++) runtime.StepFixedOnly();
        Assert.True(flight.GameObject.IsDestroyed);

        using var gauntlet = new PowerKit(23);
        var spawner = gauntlet.Script<InfinityGauntlet>().MeteorLOL!;
        gauntlet.Kit.Runtime.StepFixedOnly();
        spawner.Enable = true;
        // Thirty steps are 0.6 s, within which at least one of the spawner's blocks must have
        // become active.
        for (var i = 0; i < 30; i++) gauntlet.Kit.Runtime.StepFixedOnly();
        Assert.Contains(spawner.blocs, m => m.ActiveSelf);
    }

    [Fact]
    public void ASeededRoundOfEachSkillWeaponAgainstTheComputerEndsWithoutError()
    {
        foreach (var name in new[] { "TuLong", "FireLancer" })
        {
            var options = GameCommandLine.Parse(new[] { "--simulate-duels", "2", "--p1", name, "--p2", name, "--ai", "9", "--map", "1" });
            // Both resets run before each simulation, so that the second weapon's rounds do not
            // start from state the first left behind.
            GameTest.Forget();
            Collection.CollectionTest.ForgetManagers();
            using var sim = new DuelSimulation(options, seed: 5);
            var tally = sim.RunRounds(2);
            // The name is on both sides only so that a failure shows which weapon it was; the
            // numbers ask for two rounds, no errors and no timeouts.
            Assert.Equal((name, 2, 0, 0), (name, tally.Rounds, tally.Errors, tally.Timeouts));
        }
    }
}
