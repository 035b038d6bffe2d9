/*
 * Checks how a fighter's look is put together from a head, a costume and a skin colour. Heads and
 * costumes share one range of unlock ids, so the tests convert in both directions and then try the
 * random choices built on that. Random choices are repeated many times and their results gathered
 * in sets, which shows both that nothing forbidden appears and that each allowed look can.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Modes;
using Brawlkin.Tests.Collection;

namespace Brawlkin.Tests.Duel;

public class SuitTests
{
    private static (int, int, int) Looks(Suit s) => (s.avatarIndex, s.dressIndex, s.skinIndex);

    [Theory]
    [InlineData(33, 0, 1)]
    [InlineData(29, 0, 5)]
    [InlineData(12, 12, 0)]
    [InlineData(0, 0, 0)]
    public void AnUnlockIdStandsForACostumeOrAHead(int id, int head, int costume)
    {
        // An id stands for one half of the look and leaves the other at 0: 33 gives costume 1 with
        // head 0, while 12 gives head 12 with costume 0. The skin is 4 in each row.
        Assert.Equal((head, costume, 4), Looks(Suit.createByTmpUnionID(id)));
    }

    [Theory]
    [InlineData(2, 30)]
    [InlineData(7, 36)]
    [InlineData(0, 0)]
    [InlineData(35, 35)]
    public void ACostumeGivesBackItsUnlockId(int costume, int id)
    {
        var suit = new Suit { dressIndex = costume };
        // The costume number is not a fixed distance from its id: 2 gives 30 and 7 gives 36, while
        // 0 and 35 give themselves.
        Assert.Equal(id, suit.getDressTmpUnionID());
    }

    [Fact]
    public void AnOpponentsSkinIsNeverColourZeroNorThePlayers()
    {
        using var game = new CollectionTest();
        var seen = new HashSet<int>();
        var suit = new Suit(0, 0, 4);
        // 400 draws over 14 colours make it very unlikely that an allowed one is missed, which the
        // exact count below relies on.
        for (var i = 0; i < 400; i++)
        {
            suit.randomSkin(7);
            seen.Add(suit.skinIndex);
        }
        Assert.DoesNotContain(0, seen);
        Assert.DoesNotContain(7, seen);
        Assert.Equal(14, seen.Count);
        Assert.Equal(Global.ColorConfig.skinColors[suit.skinIndex], suit.getSkinColor());
    }

    [Fact]
    public void UnlockedLooksSplitIntoHeadsAndCostumes()
    {
        using var game = new CollectionTest();
        SaveData.getInstance().UnlockSkins = new List<int> { 0, 5, 12, 30, 33 };
        var heads = new HashSet<int>();
        var costumes = new HashSet<int>();
        var suit = new Suit(0, 0, 4);
        for (var i = 0; i < 300; i++)
        {
            suit.randomSuitInUnlock();
            heads.Add(suit.avatarIndex);
            costumes.Add(suit.dressIndex);
        }
        Assert.Equal(new HashSet<int> { 0, 5, 12 }, heads);
        // Ids 30 and 33 become costumes 2 and 1, and id 0 counts both as a head and as a costume,
        // so 0 appears in both sets.
        Assert.Equal(new HashSet<int> { 0, 2, 1 }, costumes);
        Assert.Equal(4, suit.skinIndex);
    }

    [Fact]
    public void APlayerWithNoUnlockedLooksGetsThePlainOnes()
    {
        using var game = new CollectionTest();
        SaveData.getInstance().UnlockSkins = new List<int>();
        // Starts from a head and costume other than 0, so the result shows that they were reset
        // and not merely left alone.
        var suit = new Suit(9, 3, 4);
        suit.randomSuitInUnlock();
        Assert.Equal((0, 0, 4), Looks(suit));
    }

    [Fact]
    public void AChaptersComputerWearsAHeadAndCostumeOfItsLists()
    {
        using var game = new CollectionTest();
        var chapter = new ChapterConfig.Chapter { headAI = new List<int> { 3, 8 }, skinAI = new List<int> { 31 } };
        var suit = new Suit(0, 0, 4);
        for (var i = 0; i < 50; i++)
        {
            suit.randomSuitByChapter(chapter);
            Assert.Contains(suit.avatarIndex, chapter.headAI);
            // The chapter's list holds unlock ids, not costume numbers: its only entry, 31, is
            // worn as costume 3.
            Assert.Equal(3, suit.dressIndex);
        }
    }

    [Fact]
    public void DumpWritesTheThreeLookLines()
    {
        using var game = new CollectionTest();
        new Suit(12, 30, 5).dump();
        Assert.Equal(1, game.Game.Count("Head: [12]:"));
        // The suit was made with costume 30, but the line shows 2, the number that unlock id 30
        // stands for.
        Assert.Equal(1, game.Game.Count("Dress: [2]:"));
        Assert.Equal(1, game.Game.Count("Skin: [5]"));
    }
}
