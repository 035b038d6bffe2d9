/*
 * Steps simulated arenas and compares the bomb's label, blast, sounds and health bars with exact
 * step numbers, at 50 steps a second. The countdown tests let the bomb run by itself, while the
 * blast test forces the fuse to zero and calls the delay method directly. Prop supplies the bomb
 * in all three, and each needs a runtime or weapon kit created first and stepped once before the
 * fuse is read or overwritten. The remaining tests only parse the bomb's data file, from inline
 * text and as shipped.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The countdown bomb an arena places: its seconds on the label, its one explosion (the repeating count
/// stops there, where left running it went off again every second), the bomb frozen and gone after it,
/// the round's end that leaves it frozen without a blast, and the blast on every fighter in reach.
/// </summary>
public class TimeBombTests
{
    /// <summary>
    /// Builds the bomb through the same MapBuilder.Props entry that map props are looked up in, so
    /// its wiring is tested too. Gravity is switched off so that it does not fall away from the
    /// given position during the steps.
    /// </summary>
    private static (GameObject Bomb, TimeBomb Script, TextMesh Label) Prop(Vector2 at)
    {
        var bomb = MapBuilder.Props[TimeBombProp.Name](new MapProp());
        bomb.Transform.Position = at;
        bomb.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        var script = bomb.GetComponent<TimeBomb>()!;
        return (bomb, script, script.TimeBombe!.GetComponent<TextMesh>()!);
    }

    [Fact]
    public void ItCountsItsSecondsDownAndGoesOffOnceASecondAfterShowingZero()
    {
        using var runtime = DuelHarness.Empty();
        var (bomb, script, label) = Prop(Vector2.Zero);
        using var sounds = DuelHarness.Sounds();
        var shown = new List<(int Step, string Text)>();
        var blasts = new List<int>();
        var fuse = -1;
        // 2000 steps are 40 seconds, enough for a fuse of up to 39: its blast would come at step 6
        // + 50 * 39 = 1956. Running on after a shorter fuse is what would reveal a second blast.
        for (var step = 1; step <= 50 * 40; step++)
        {
            // Label and blast are sampled before the step, so only a change made by that step is
            // recorded, under its number.
            var text = label.Text;
            var blast = script.Explosion!.ActiveSelf;
            runtime.Steps(1);
            if (step == 1) fuse = script.timeToActivate;
            if (label.Text != text) shown.Add((step, label.Text));
            if (script.Explosion.ActiveSelf && !blast) blasts.Add(step);
        }
        Assert.InRange(fuse, TimeBomb.FuseFrom, TimeBomb.FuseTo - 1);
        // For a fuse of 3 the expected list is "2" at step 6, "1" at 56, "0" at 106 and an empty
        // label at 156, the step in which the blast must also start.
        var start = fuse;
        // Created in its first step, it shows start − 1 five steps (0.1 s) later, then one second less every 50 steps, down to 0; then empty.
        var expected = Enumerable.Range(0, start).Select(i => (6 + 50 * i, (start - 1 - i).ToString())).Append((6 + 50 * start, "")).ToList();
        Assert.Equal(expected, shown);
        Assert.Equal(new[] { 6 + 50 * start }, blasts);
        Assert.Equal(1, sounds.Played.Count(c => c == "TimeBombBlast"));
        Assert.False(script.Explosion!.ActiveSelf, "the blast ended by its life timer and was not set off again");
        Assert.True(script.Done);
        Assert.False(script.IsInvoking());
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, bomb.GetComponent<Rigidbody2D>()!.Constraints);
        Assert.All(bomb.GetComponentsInChildren<Renderer>().Where(r => !r.Transform.IsChildOf(script.Explosion.Transform)), r => Assert.False(r.Enabled));
    }

    [Fact]
    public void AfterTheRoundsEndItFreezesAndVanishesWithoutABlast()
    {
        using var runtime = DuelHarness.Empty();
        var canvas = UIBuilder.Canvas();
        EndBanner.Build(canvas.GetComponent<RectTransform>()!).SetActive(true);
        GameObject.Find(EndBanner.ObjectName)!.GetComponent<EndBanner>()!.Shown = true;
        var (bomb, script, label) = Prop(Vector2.Zero);
        using var sounds = DuelHarness.Sounds();
        runtime.Steps(1);
        // Overwritten only after one step, because the fuse is settled by then. The 60 steps that
        // follow cover the ticks at steps 6 and 56.
        script.timeToActivate = 0;
        runtime.Steps(60);
        Assert.True(script.Done);
        Assert.False(script.Explosion!.ActiveSelf);
        Assert.Empty(sounds.Played);
        Assert.Equal("", label.Text);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, bomb.GetComponent<Rigidbody2D>()!.Constraints);
        Assert.False(bomb.GetComponentInChildren<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void ItsBlastTakesAShareOfEachFighterInReachOnceAndPushesThemAway()
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var data = TimeBombData.Load(kit.Runtime.Assets);
        var torso = left.Part("Corps")!.GetComponent<Rigidbody2D>()!;
        // One unit to the right of the left fighter's torso, so the push must lower the torso's X
        // velocity.
        var (_, script, _) = Prop(torso.Position + new Vector2(1f, 0f));
        kit.Steps(1);
        var v = torso.Velocity;
        script.timeToActivate = 0;
        script.Bommbedelay();
        // Five steps beyond the blast's length, so damage dealt again on a later blast step would
        // show in the bar.
        kit.Steps(data.blastSteps + 5);
        // A side's OtherBar is its opponent's health, so right.OtherBar belongs to the left
        // fighter beside the bomb and left.OtherBar to the right one, who is out of reach and
        // keeps a full bar.
        Assert.Equal(1f - data.blastDamage * AreaDamage.DamageShare, right.OtherBar!.Hp, 4);
        Assert.Equal(1f, left.OtherBar!.Hp);
        Assert.True(torso.Velocity.X < v.X - 1f, $"the blast pushed the fighter away ({torso.Velocity})");
    }

    // A file, and the fault it is refused with (none for the shipped numbers).
    [Theory]
    [InlineData("""{ "radius": 0.5, "blastRadius": 3, "blastSteps": 14 }""", null)]
    [InlineData("""{ "radius": -1 }""", "radius")]
    [InlineData("""{ "blastSteps": 0 }""", "steps")]
    [InlineData("""{ "blastDamage": 7 }""", "damage")]
    [InlineData("""{ "radius": "big" }""", "")]
    public void ADamagedBombFileIsRefused(string json, string? fault)
    {
        var ok = TimeBombData.TryParse(json, out _, out var error);
        Assert.Equal(fault is null, ok);
        if (fault is not null) Assert.Contains(fault, error);
    }

    [Fact]
    public void TheShippedBombFileReads()
    {
        var text = new Assets().LoadText(TimeBombProp.DataPath);
        Assert.NotNull(text);
        Assert.True(TimeBombData.TryParse(text!, out _, out var error), error);
    }
}
