/*
 * Exercises the looks a player can own: granting and storing them, the colours marked in use by
 * previews, and the names and prices read from the look table. The constructor fills a table of 37
 * looks, and the tests then call the skin manager and compare its answers with the list in the
 * save. Look 0 is the random choice, which counts as owned but is left out of the unlocked list
 * and its count.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Collection;

public sealed class SkinTests : IDisposable
{
    private readonly CollectionTest _t = new();

    public SkinTests()
    {
        // Looks 0 to 36: heads below 29, dresses from 29; look 30 comes first on the board.
        _t.Tables.avatarConfig.avatars = Enumerable.Range(0, 37).Select(id => new AvatarConfig.Avatar
        {
            id = id, index = id == 30 ? 1 : id + 10, pos = id == 0 ? 0 : id < 29 ? 1 : 2, gold = 50 + id, quality = id % 5,
        }).ToList();
    }

    public void Dispose() => _t.Dispose();

    private SkinManager S => _t.Skins;

    [Fact]
    public void ANewPlayerOwnsOnlyTheRandomChoice()
    {
        // Look 0 is owned without being counted. An empty query passes, a query with one locked
        // look fails, and 37 looks less look 0 leave 36 locked.
        Assert.Equal(0, S.getUnlockSkinCount());
        Assert.Empty(S.getUnlockSkinList());
        Assert.True(S.checkSkinIsUnlock(0));
        Assert.True(S.checkSkinIsUnlock(Array.Empty<int>()));
        Assert.False(S.checkSkinIsUnlock(new[] { 0, 3 }));
        Assert.Equal(36, S.getLockSkinList().Count);
    }

    [Fact]
    public void GrantsAreStoredInOrderAndAnnouncedOnce()
    {
        var heard = new List<int>();
        S.skinUnlockEvent.AddListener(heard.Add);

        S.unlockNewSkin(30);
        S.unlockNewSkin(7);
        var saves = 0;
        // Subscribed after the first two grants, so the counter sees only the repeated grant of
        // look 30, which must not save.
        _t.Save.saveEvent += () => saves++;
        S.unlockNewSkin(30);

        Assert.Equal(new[] { 0, 30, 7 }, _t.Save.UnlockSkins);
        Assert.Equal(new[] { 30, 7 }, heard);
        Assert.Equal(0, saves);
        Assert.Equal(new[] { 30, 7 }, S.getUnlockSkinList());
        Assert.Equal(2, S.getUnlockSkinCount());
        Assert.DoesNotContain(7, S.getLockSkinList());
        Assert.Equal(new[] { 1, 2 }, S.getLockSkinList().Take(2)); // display order; 0 is owned
    }

    [Fact]
    public void GrantsSurviveARestart()
    {
        S.unlockNewSkin(12);

        // Drops the manager, so the later answers have to come from the stored list rather than
        // from its memory.
        SkinManager.Forget();

        Assert.True(S.checkSkinIsUnlock(12));
        Assert.Equal(1, S.getUnlockSkinCount());
    }

    /// <summary>
    /// The lists cover a missing look 0, a duplicate and ids outside the table. Each holds one
    /// known look besides 0, so the count is 1 in every row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, false)]
    [InlineData(new[] { 5, 0, 5, 99 }, true)]
    [InlineData(new[] { 3, -1 }, true)]
    public void AStoredListIsKeptAsItIsAndTheRandomChoiceIsOwnedAllTheSame(int[] stored, bool unknown)
    {
        _t.Save.UnlockSkins = stored.ToList();
        var saves = 0;
        _t.Save.saveEvent += () => saves++;

        Assert.Equal(1, S.getUnlockSkinCount());
        Assert.True(S.checkSkinIsUnlock(0));
        Assert.DoesNotContain(0, S.getLockSkinList());
        Assert.Single(S.getUnlockSkinList());
        Assert.Equal(unknown, _t.Game.Logged(LogLevel.Error, "which the look table does not hold"));
        Assert.Equal(stored, _t.Save.UnlockSkins);
        // Reading a flawed list neither repairs nor saves it.
        Assert.Equal(0, saves);

        // A grant is appended to the list as stored, so duplicates and unknown ids survive it: 5,
        // 0, 5, 99 becomes 5, 0, 5, 99, 7.
        S.unlockNewSkin(7);
        Assert.Equal(stored.Append(7), _t.Save.UnlockSkins);
    }

    [Fact]
    public void AnUnknownLookIsNotGranted()
    {
        // The table ends at 36, so 37 is the first id past it.
        S.unlockNewSkin(37);

        Assert.Equal(new[] { 0 }, _t.Save.UnlockSkins);
        Assert.True(_t.Game.Logged(LogLevel.Error, "unlockNewSkin(37)"));
    }

    [Fact]
    public void AtMostThreeColoursAreMarkedInUse()
    {
        // Marking colour 1 twice takes one place, so 1, 2 and 3 fill the three places and 4 is
        // turned away with a warning.
        S.useSkinColor(1);
        S.useSkinColor(1);
        S.useSkinColor(2);
        S.useSkinColor(3);
        S.useSkinColor(4);

        Assert.False(S.isSkinColorUsed(4));
        Assert.True(_t.Game.Logged(LogLevel.Warning, "skin color used over 2"));
        // Releasing returns true only while the colour is marked, and the freed place lets colour
        // 4 in.
        Assert.True(S.unuseSkinColor(2));
        Assert.False(S.unuseSkinColor(2));
        S.useSkinColor(4);
        Assert.True(S.isSkinColorUsed(4));
    }

    [Fact]
    public void ATapStepsToTheNextColourNoOtherPreviewShows()
    {
        Assert.Equal(16, SkinManager.skinColorCount);
        Assert.Equal(Global.ColorConfig.skinColors[15], SkinManager.getSkinColor(15));
        // Valid colours run from 0 to 15; a number past the end logs an error and gives colour 0.
        Assert.Equal(Global.ColorConfig.skinColors[0], SkinManager.getSkinColor(16));
        Assert.True(_t.Game.Logged(LogLevel.Error, "no skin colour 16"));
        S.useSkinColor(4);
        S.useSkinColor(6);

        // With 4 and 6 marked, the step from 4 gives 5, and the step from 5 jumps over 6 to 7.
        // Each step releases the old colour and marks the new one.
        var first = S.changeSkinColor(4);
        var second = S.changeSkinColor(first);

        Assert.Equal((5, 7), (first, second));
        Assert.True(S.isSkinColorUsed(7) && S.isSkinColorUsed(6));
        Assert.False(S.isSkinColorUsed(4) || S.isSkinColorUsed(5));
        S.unuseSkinColor(7);
        // Colour 15 is the last, so its next step wraps round to 0.
        S.useSkinColor(15);
        Assert.Equal(0, S.changeSkinColor(15));
    }

    [Fact]
    public void NamesAndPricesComeFromTheLookTable()
    {
        Assert.Equal("UI/Random", S.getSkinName(0));
        Assert.Equal("AVATAR/Head30", S.getSkinName(30));
        Assert.Equal("AVATAR/Desc/Head7", S.getSkinDesc(7));
        Assert.Equal("", S.getSkinDesc(0));
        Assert.Equal("HeadIcon/icon/icon_7", S.getSkinIconSpriteName(7));
        // From the constructor's formulas: the price is 50 + 7 = 57 and the quality is 7 % 5 = 2.
        Assert.Equal(57, S.getSkinPrice(7));
        Assert.Equal(2, S.getSkinQuality(7));
    }
}
