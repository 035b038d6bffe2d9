/*
 * Drives the dagger one fixed step at a time and checks its counters, colours, trail and thrown
 * knife against exact step numbers. The stepwise tests create a WeaponKit, ask it for the
 * fighters, then call Dagger to get a knife that may already attack. HeldWeapons.Release supplies
 * the attacks and costs two steps, one holding the stick and one firing, so later step counts
 * start from the firing step. The last test instead plays whole simulated rounds.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The dagger as its file builds it: a series of three slices and its cool-down, the blade's colours,
/// the trail, and the thrown knife that teleports its fighter after it with the slice cutting on.
/// </summary>
public class DaggerTests
{
    /// <summary>
    /// Setting timeFirsAtt to LockSteps skips the opening wait, and the step that follows runs the
    /// script once in that state before a test reads or attacks. The fighters must exist first,
    /// since the knife is built for a side.
    /// </summary>
    private static Knife Dagger(WeaponKit kit, WeaponSide side)
    {
        var knife = HeldWeapons.Held<Knife>(12, side).Script;
        knife.timeFirsAtt = WeaponScript.LockSteps;
        kit.Steps(1);
        return knife;
    }

    [Fact]
    public void ThreeSlicesMakeASeriesAfterWhichTheBladeIsWhiteFor250Steps()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var knife = Dagger(kit, left);
        Assert.Equal(WeaponScript.BlueSide, knife.ImageIsReady!.Color);
        Assert.Equal(WeaponScript.BlueSide, knife.OwnSprite!.Color);
        using var sounds = DuelHarness.Sounds();
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        // The count rises in the firing step, and the cool-down is still at its full value when
        // that step ends.
        Assert.Equal((1, Knife.SliceCoolDown), (knife.numberOfUlt, knife.Cooldown));
        // Within the 20 steps a release is nothing; after them it is the next slice.
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        Assert.Equal(1, knife.numberOfUlt);
        kit.Steps(20);
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        Assert.Equal(2, knife.numberOfUlt);
        kit.Steps(20);
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        // The third slice wraps the count to 0 and starts the longer series cool-down in place of
        // the slice one.
        Assert.Equal((0, Knife.SeriesCoolDown), (knife.numberOfUlt, knife.Cooldown));
        Assert.Equal(Raylib_cs.Color.White, knife.ImageIsReady.Color);
        // Four releases were made but three sounds are expected, so the release during the
        // cool-down must also be silent.
        Assert.Equal(3, sounds.Played.Count(c => c == "KnifeSlice"));
        // These two checks pin the last white step and the first blue one: white after
        // SeriesCoolDown - 1 steps, blue one step later.
        kit.Steps(Knife.SeriesCoolDown - 1);
        Assert.Equal(Raylib_cs.Color.White, knife.ImageIsReady.Color);
        kit.Steps(1);
        Assert.Equal(WeaponScript.BlueSide, knife.ImageIsReady.Color);
    }

    [Fact]
    public void ASliceWhileTheThrownKnifeIsOutThrowsNothingButCounts()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var knife = Dagger(kit, left);
        var thrown = knife.SliceKnife!;
        var far = new Vector2(30f, 30f);
        Placement.Show(thrown, far, 0f);
        // With its own script off, the shown knife stays exactly at the far point unless the slice
        // throws it again, which is what the position check detects.
        thrown.GetComponent<teleportKnife>()!.Enabled = false;
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        Assert.Equal(1, knife.numberOfUlt);
        Assert.Equal(far, thrown.Transform.Position);
    }

    [Fact]
    public void TheTrailFollowsTheBladeFor30StepsAndFadesOutIn18()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var knife = Dagger(kit, left);
        var trail = knife.TraceKnife!;
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        Assert.True(trail.GameObject.ActiveSelf);
        var start = trail.GetPosition(0);
        // The firing step has already faded the trail once, so each width is 1 less a single fade.
        Assert.Equal(1f - Knife.StartFade, trail.StartWidth, 4);
        Assert.Equal(1f - Knife.EndFade, trail.EndWidth, 4);
        // Counting the firing step, the trail lives 1 + 16 + 1 = 18 steps: still on after the
        // 17th, off after the 18th.
        kit.Steps(16);
        Assert.True(trail.GameObject.ActiveSelf);
        kit.Steps(1);
        Assert.False(trail.GameObject.ActiveSelf);
        Assert.Equal(start, trail.GetPosition(0));
        // Its end is drawn where the blade was at the start of the step.
        Assert.True(Vector2.Distance(knife.Transform.Position, trail.GetPosition(1)) < 0.3f);
        Assert.True(Vector2.Distance(start, trail.GetPosition(1)) > 0.5f, "it follows the blade");
    }

    [Fact]
    public void TheThrownKnifeTakesItsFightersCollidersButTheSlicesAndPutsItBeyondTheKnifeInStep8()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var knife = Dagger(kit, left);
        var thrown = knife.SliceKnife!;
        var teleport = thrown.GetComponent<teleportKnife>()!;
        var torso = left.Part("Corps")!;
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        Assert.True(thrown.ActiveSelf);
        Assert.True(thrown.GetComponent<Rigidbody2D>()!.Velocity.X > 10f, "it flies along the aim");
        kit.Steps(1);
        var colliders = left.Root.GetComponentsInChildren<Collider2D>();
        var slice = Assert.Single(colliders, c => c.GameObject.Name == "Slice Teleportation");
        Assert.All(colliders.Where(c => c != slice), c => Assert.False(c.Enabled, c.Name));
        Assert.True(slice.Enabled);
        // Stops one step short of the move, so that the knife and torso positions read next are
        // the ones the teleport starts from.
        kit.Runtime.StepsUntil(() => teleport.time == teleportKnife.MoveStep - 1, limit: 10);
        var knifeAt = thrown.Transform.Position;
        var from = torso.Transform.Position;
        var moved = new List<(string Name, Vector2 At)>();
        // The probe records the bodies after the scripts have run but before physics, because the
        // hinges would already have pulled them apart by the end of the step.
        var probe = new GameObject("Probe").AddComponent(new StepReader(() => moved.AddRange(left.Root.GetComponentsInChildren<Rigidbody2D>().Select(b => (b.Name, b.Position))), after: true));
        kit.Steps(1);
        probe.GameObject.Destroy();
        // The landing point lies half the torso-to-knife distance past the knife: with the torso
        // at x = 0 and the knife at x = 4, it is x = 6.
        var expected = knifeAt + (knifeAt - from) / 2f;
        // Every body of the fighter, the dagger's own included, is put at that one point (the hinges spread them again).
        Assert.All(moved, b => Assert.True(Vector2.Distance(expected, b.At) < 0.01f, $"{b.Name} at {b.At}, not {expected}"));
        Assert.Equal(teleportKnife.EndStep - teleportKnife.MoveStep, kit.Runtime.StepsUntil(() => !thrown.ActiveSelf, limit: 10));
        // The list was taken while the colliders were off, so this checks that the very same ones
        // come back on when the knife goes.
        Assert.All(colliders, c => Assert.True(c.Enabled, c.Name));
        Assert.All(left.Root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.True(b.Velocity.Y > 1f, $"{b.Name} leaves at {b.Velocity}"));
    }

    [Fact]
    public void ASeededRoundOfTheDaggerAgainstTheComputerEndsWithoutError() => HeldWeapons.SeededRound("Dagger", 7);
}
