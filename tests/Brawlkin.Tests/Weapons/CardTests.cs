/*
 * Tests a card weapon held by the left fighter, using StepsSounding to find the steps in which it
 * throws and step readers to catch rotations inside those steps. Ordinary throws come from holding
 * the stick; letting go after arming starts a charge that ends in the orange card. The charge and
 * the reload share the same run of steps, and the reload stands still while the charge runs, so
 * the expected numbers depend on how many steps each test has already spent. The last checks load
 * card faces from JSON without running the game.
 */
using System.Numerics;
using System.Text.Json;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;
using static Brawlkin.Tests.Weapons.HeldWeapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>The Card: red and yellow throws by turns and the face in the hand, the charged orange card, the cool-down, and its file's faces.</summary>
public class CardTests
{
    private static readonly Raylib_cs.Color Red = Rgb(0.86f, 0.16f, 0.2f);
    private static readonly Raylib_cs.Color Yellow = Rgb(1f, 0.82f, 0.16f);

    private static (WeaponObjects Weapon, Card Card) Held(WeaponKit kit)
    {
        var (left, _) = kit.Fighters();
        return Held<Card>(33, left);
    }

    /// <summary>
    /// Ordered as the fan is checked: straight ahead, then +10 degrees, then -10.
    /// </summary>
    private static GameObject[] Yellows(Card c) => new[] { c.throwYellowCard1!, c.throwYellowCard2!, c.throwYellowCard3! };

    [Fact]
    public void HeldItThrowsEvery80StepsRedFirstThenAFanOfThreeYellowsAndTheHandShowsTheNextFace()
    {
        using var kit = new WeaponKit();
        var (_, card) = Held(kit);
        Assert.Equal(Red, card.cardSprite!.Color);
        var turn = 0f;
        card.GameObject.AddComponent(new StepReader(() => turn = card.Transform.Rotation));
        var faces = new List<Raylib_cs.Color>();
        var fan = Array.Empty<float>();
        var throws = StepsSounding(kit, "CardThrow", 340, each: step =>
        {
            // Read in the throwing step itself, so a yellow face at 101 shows that the hand
            // changes along with the red throw, not at the next reload.
            if (step is 101 or 181 or 261) faces.Add(card.cardSprite.Color);
            if (step == 101) Assert.True(card.throwRedCard!.ActiveSelf && !Yellows(card).Any(y => y.ActiveSelf), "the red card came first");
            // Adding 180 before the conversion and taking it off after keeps a small turn to
            // either side clear of the wrap at zero: -10 goes in as 170 and comes out as -10.
            if (step == 181) fan = Yellows(card).Select(y => MathF.Round(EffectKit.Degrees(y.Transform.Rotation - turn + 180f) - 180f)).ToArray();
        });
        Assert.Equal(new[] { 101, 181, 261 }, throws);
        Assert.Equal(new[] { Yellow, Red, Yellow }, faces);
        Assert.Equal(new[] { 0f, 10f, -10f }, fan);
    }

    [Fact]
    public void TheRedCardLeavesTurnedAboutAlongTheLastAimAndSpinning()
    {
        using var kit = new WeaponKit();
        var (_, card) = Held(kit);
        var (turn, thrown) = (0f, 0f);
        card.GameObject.AddComponent(new StepReader(() => turn = card.Transform.Rotation));
        // Run late in the step, so that it sees the card already thrown; the reader above takes
        // the hand's rotation to compare it with.
        card.GameObject.AddComponent(new StepReader(() => thrown = card.throwRedCard!.Transform.Rotation, after: true));
        // Aimed away from the other fighter, so that the card flies free.
        StepsSounding(kit, "CardThrow", 101, kit.Left, aim: new Vector2(-0.25f, 0f));
        var red = card.throwRedCard!.GetComponent<Rigidbody2D>()!;
        Assert.Equal(new Vector2(-WeaponScript.HurlImpulse / red.Mass, 0f), red.Velocity, new Vec2Tolerance(1f));
        Assert.Equal(180f, EffectKit.Degrees(thrown - turn), 0);
        Assert.True(MathF.Abs(red.AngularVelocity) > 0f, "it spins");
    }

    [Fact]
    public void TheSpecialChargesFor40StepsWithAGrowingGlowThenThrowsTheOrangeCardAndCoolsDown220Steps()
    {
        using var kit = new WeaponKit();
        var (_, card) = Held(kit);
        var glow = card.chargeSprite!;
        ArmAndLetGo(kit, kit.Left, new Vector2(0.25f, 0f), steps: 120);
        Assert.False(glow.Enabled);
        // Opened after the arming, whose 120 steps include the ordinary throw at step 101, so the
        // list starts empty for the charge.
        using var sounds = DuelHarness.Sounds();
        var sizes = new List<float>();
        // Runs one step fewer than the charge lasts, so the orange card must stay hidden
        // throughout and appear in the single step after the loop.
        for (var i = 1; i < Card.ChargeSteps; i++)
        {
            // Held and let go again during the charge: nothing more happens.
            if (i == 10) kit.Hold(kit.Left, new Vector2(0.25f, 0f));
            if (i == 20) kit.LetGo(kit.Left);
            kit.Steps(1);
            Assert.True(glow.Enabled);
            Assert.False(card.throwOrangeCard!.ActiveSelf, $"thrown after {i} steps of the charge ({card.chargeTime})");
            sizes.Add(glow.Transform.LocalScale.X);
        }
        // Pairs each size with the one after it, so a single step without growth fails.
        Assert.True(sizes.Zip(sizes.Skip(1)).All(p => p.Second > p.First), "the glow grows");
        Assert.InRange(sizes[^1], 1f, 3f);
        Assert.Empty(sounds.Played);
        kit.Steps(1);
        Assert.True(card.throwOrangeCard!.ActiveSelf);
        Assert.False(glow.Enabled);
        Assert.Equal(Card.ChargeRestScale, glow.Transform.LocalScale.X, 3);
        Assert.Equal(Card.CoolDown, card.Cooldown);
        Assert.Equal(0, card.chargeTime);
        Assert.False(card.directionChosen);
    }

    [Fact]
    public void TheChargeDelaysTheNextOrdinaryThrowByItsFortySteps()
    {
        using var kit = new WeaponKit();
        var (_, card) = Held(kit);
        var throws = StepsSounding(kit, "CardThrow", 121);
        Assert.Equal(new[] { 101 }, throws);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        // The charge ran 40 steps without the reload counting; held again, the next throw comes 40 steps late.
        var next = StepsSounding(kit, "CardThrow", 100);
        // Without a charge the next throw would come at step 181; 40 steps later is 221, and 122
        // steps have been run, so it is the 99th step of this count, just inside the 100 allowed.
        Assert.Equal(181 + Card.ChargeSteps - 122, next[0]);
    }

    [Fact]
    public void AFileMayGiveTheCardsFacesAsAListOfColoursButNotAListWithAnythingElse()
    {
        // The second colour leaves out its fourth number, which is accepted and gives the same
        // colour as Rgb without an alpha.
        var good = JsonDocument.Parse("[[1, 0, 0, 1], [1, 1, 0]]").RootElement;
        var bad = JsonDocument.Parse("[[1, 0, 0, 1], \"yellow\"]").RootElement;
        // A null result means the value fits the field; a refusal comes back as a message.
        Assert.Null(ScriptFields.CheckValue(typeof(Card), "cardSprites", good));
        Assert.Contains("cannot be", ScriptFields.CheckValue(typeof(Card), "cardSprites", bad));
        var card = new Card();
        Assert.Null(ScriptFields.SetValue(card, "cardSprites", good));
        Assert.Equal(new[] { Rgb(1f, 0f, 0f), Rgb(1f, 1f, 0f) }, card.cardSprites);
    }

    [Fact]
    public void ASeededRoundOfTheCardAgainstTheComputerEndsWithoutError() => SeededRound("Card", 7);
}
