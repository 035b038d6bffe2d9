/*
 * Checks the plain records that describe a duel before it starts: their defaults, what each mode
 * answers through IDuelData, how a suit translates dress ids, and the JSON they are stored as.
 * Looks reduces a suit to its three indices so that suits can be compared by value throughout.
 */
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

public class DuelSetupRecordTests
{
    /// <summary>
    /// A missing suit becomes −1 three times, so a test fails with a readable difference instead of
    /// a null reference.
    /// </summary>
    private static (int, int, int) Looks(Suit? s) => s is null ? (-1, -1, -1) : (s.avatarIndex, s.dressIndex, s.skinIndex);

    [Fact]
    public void FreshSetupsHoldTheirDefaults()
    {
        var fun = new FunPatternDuelData();
        Assert.Equal((0, 0, 4, 0), (fun.player1Weapon, fun.player2Weapon, fun.aiLevel, fun.map));
        Assert.False(fun.isMirrorMode || fun.isLeftCtrl);
        Assert.Equal((0, 0, 4), Looks(fun.player1Suit));
        Assert.Equal((0, 0, 6), Looks(fun.player2Suit));
        var level = new LevelPatternDuelData();
        Assert.Equal(1, level.chapterId);
        Assert.Empty(level.weapons);
        Assert.Equal((0, 0, 4), Looks(level.player1Suit));
        Assert.Equal((0, 0, 4), Looks(new RankPatternDuelData().player1Suit));
    }

    [Fact]
    public void ChapterAndRankSetupsAnswerNoWeaponsAndNoSecondLook()
    {
        var fun = new FunPatternDuelData { player1Weapon = 4, player2Weapon = 7 };
        Assert.Equal((4, 7), (fun.getPlayer1Weapon(), fun.getPlayer2Weapon()));
        Assert.Equal(new[] { 4 }, fun.getPlayer1Weapons());
        Assert.Equal(new[] { 7 }, fun.getPlayer2Weapons());
        Assert.Same(fun.player2Suit, fun.getPlayer2Suit());
        Assert.False(fun.IsResumeArchive());

        foreach (IDuelData data in new IDuelData[] { new LevelPatternDuelData(), new RankPatternDuelData() })
        {
            Assert.Equal((0, 0), (data.getPlayer1Weapon(), data.getPlayer2Weapon()));
            Assert.Null(data.getPlayer2Suit());
            var first = data.getPlayer2Weapons();
            // Adding to the answered list must not show up in the next answer, so each call has to
            // return a new list.
            first.Add(9);
            Assert.Equal(new[] { 0 }, data.getPlayer2Weapons());
        }

        var chapter = new LevelPatternDuelData { isResumeArchive = true };
        Assert.True(chapter.IsResumeArchive());
        Assert.False(new RankPatternDuelData().IsResumeArchive());
    }

    /// <summary>
    /// The dress ids 29, 30 and 36 are replaced by the costumes 5, 2 and 7; ids such as 35 and 0
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData(29, 5)]
    [InlineData(30, 2)]
    [InlineData(36, 7)]
    [InlineData(35, 35)]
    [InlineData(0, 0)]
    public void ADressUnlockIdBecomesItsCostume(int dress, int costume)
    {
        var suit = new Suit(3, dress, 4);
        Assert.Equal((3, costume, 4), Looks(suit));
        // Copying a suit keeps the costume already translated: 29 became 5, and the copy holds 5
        // as well.
        Assert.Equal((3, costume, 4), Looks(new Suit(suit)));
    }

    [Fact]
    public void StoredKeysAreTheFieldNames()
    {
        var text = Json.Serialize(new LevelPatternDuelData { chapterId = 5, isResumeArchive = true });
        // The stored keys carry the fields' leading underscore, except isResumeArchive, which has
        // none. Renaming such a field would change the key, and saved setups would no longer match
        // it.
        Assert.Equal("""{"_chapterId":5,"_weapons":[],"_player1Suit":{"_avatarIndex":0,"_dressIndex":0,"_skinIndex":4},"isResumeArchive":true}""", text);
        var back = Json.Deserialize<FunPatternDuelData>("""{"_aiLevel":7,"_player2Suit":{"_avatarIndex":12,"_dressIndex":3,"_skinIndex":9}}""");
        Assert.Equal(7, back.aiLevel);
        Assert.Equal((12, 3, 9), Looks(back.player2Suit));
        // A key absent from the text keeps its default, here the skin index 4 of player 1's suit.
        Assert.Equal((0, 0, 4), Looks(back.player1Suit));
    }
}
