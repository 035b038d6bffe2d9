/*
 * Checks that the looks stored in the GameManager end up on both fighters' renderers. The suits
 * are written to the hub, setSkin applies them, and the test then reads each fighter's list of
 * parts. That list is addressed by position, so its order is pinned down by a test of its own.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>Dressing the fighters: costume parts, head icons and skin colours from the round's looks.</summary>
public class LooksTests
{
    /// <summary>
    /// The position in this list is the index used on the parts below: 7 is the body and 10 the
    /// head. Feet, legs, thighs, arms and hands take two places each.
    /// </summary>
    private static readonly SuitDisplayCtrl.PartType[] Order =
    {
        SuitDisplayCtrl.PartType.Foot, SuitDisplayCtrl.PartType.Foot, SuitDisplayCtrl.PartType.Leg, SuitDisplayCtrl.PartType.Leg,
        SuitDisplayCtrl.PartType.Thigh, SuitDisplayCtrl.PartType.Thigh, SuitDisplayCtrl.PartType.Belly, SuitDisplayCtrl.PartType.Body,
        SuitDisplayCtrl.PartType.Arm, SuitDisplayCtrl.PartType.Arm, SuitDisplayCtrl.PartType.Head, SuitDisplayCtrl.PartType.Cloak,
        SuitDisplayCtrl.PartType.Hand, SuitDisplayCtrl.PartType.Hand,
    };

    [Fact]
    public void TheFourteenPartsHaveTheirTypesInOrder() =>
        Assert.Equal(Order, Enumerable.Range(0, SuitDisplayCtrl.PartCount).Select(SuitDisplayCtrl.TypeOf));

    [Fact]
    public void TheRoundDressesBothFightersInTheirLooks()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(1);
        var hub = GameManager.Instance;
        hub.player1Suit = new Suit(3, 30, 9);
        hub.player2Suit = new Suit(3, 0, 11);
        var starter = GameObject.Find("GameBegin")!.GetComponent<SkinCtrl>()!;
        // Called after both suits are set, because dressing reads them from the hub at that
        // moment.
        starter.setSkin();
        var left = GameObject.Find(FighterBuilder.LeftRoot)!.GetComponent<SuitDisplayCtrl>()!;
        var right = GameObject.Find(FighterBuilder.RightRoot)!.GetComponent<SuitDisplayCtrl>()!;
        Assert.Equal(SuitDisplayCtrl.PartCount, left.parts.Count);
        Assert.All(left.parts, p => Assert.True(p!.GameObject.ActiveSelf));
        // Costume 2 (unlock id 30) has a body part; the plain costume has none.
        Assert.EndsWith("Suit_2_4.png", left.parts[7]!.Sprite!.File);
        Assert.Null(right.parts[7]!.Sprite);
        // Heads 3, 6 and 11 are mirrored on the right fighter only.
        Assert.EndsWith("head_3.png", left.parts[10]!.Sprite!.File);
        Assert.False(left.parts[10]!.FlipX);
        // Both fighters wear head 3, so the flip can only come from the side they stand on.
        Assert.True(right.parts[10]!.FlipX);
        Assert.Equal(SuitColors.Skin(hub.player1Suit, false), DuelHarness.Get<SpriteRenderer>("Corps").Color);
        Assert.Equal(SuitColors.Skin(hub.player2Suit, true), DuelHarness.Get<SpriteRenderer>("Corps d").Color);
    }

    /// <summary>
    /// There is no picture for costume 99. The part must end up without a sprite but keep the size
    /// it had, so a missing file does not change its measures.
    /// </summary>
    [Fact]
    public void APictureThatDoesNotExistLeavesThePartEmpty()
    {
        using var runtime = DuelHarness.Empty();
        var part = new GameObject("Suit 7").AddComponent<SpriteRenderer>();
        part.Size = new System.Numerics.Vector2(0.6f, 1.2f);
        SuitDisplayCtrl.SetSprite(part, SuitDisplayCtrl.PathOf(99, SuitDisplayCtrl.PartType.Body));
        Assert.Null(part.Sprite);
        Assert.Equal(SpriteShape.Texture, part.Shape);
        Assert.Equal(new System.Numerics.Vector2(0.6f, 1.2f), part.Size);
    }
}
