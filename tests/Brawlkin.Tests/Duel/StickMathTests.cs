using System.Numerics;
using Brawlkin.Duel;

namespace Brawlkin.Tests.Duel;

public class StickMathTests
{
    private static readonly Vector2 Size = new(200, 200);

    [Theory]
    // local point (pivot bottom-right: x from -200 to 0, y from 0 to 200) -> expected input
    [InlineData(-100, 100, 0, 0)]          // centre
    [InlineData(-90, 100, 0.1, 0)]         // a little right of centre: the true value
    [InlineData(-75, 100, 0.25, 0)]        // exactly 0.25: unchanged
    [InlineData(0, 100, 0.25, 0)]          // at the rim: capped to 0.25
    [InlineData(200, 100, 0.25, 0)]        // far beyond the rim: still 0.25
    [InlineData(-100, 0, 0, -0.25)]        // bottom rim
    [InlineData(-200, 200, -0.1767767, 0.1767767)] // corner: length 0.25 along the diagonal
    public void InputSpansTheBackgroundAndIsCappedAtAQuarter(float x, float y, float ex, float ey)
    {
        var (input, _) = StickMath.InputFor(new Vector2(x, y), Size);
        Assert.Equal(ex, input.X, 4);
        Assert.Equal(ey, input.Y, 4);
        Assert.True(input.Length() <= StickMath.MaxInput + 1e-6f);
    }

    [Fact]
    public void TheUncappedInputIsKeptForTheBackgroundToFollow()
    {
        var (input, raw) = StickMath.InputFor(new Vector2(0, 100), Size);
        Assert.Equal(new Vector2(1, 0), raw);
        Assert.True(raw.Length() > input.Length());
    }

    [Theory]
    [InlineData(639.9f, -1)]
    [InlineData(640f, 0)]   // exactly the middle starts neither stick
    [InlineData(640.1f, 1)]
    public void ATouchClaimsTheSideOfTheScreenItBeginsOn(float x, int side) =>
        Assert.Equal(side, StickMath.SideOf(x, 1280));

    [Theory]
    // left stick: x clamped to [width, middle]; right: to [middle + width, screen width]; y to [0, h - height]
    [InlineData(true, 10, -50, 200, 0)]
    [InlineData(true, 900, 900, 640, 520)]
    [InlineData(false, 100, 300, 840, 300)]
    [InlineData(false, 5000, 300, 1280, 300)]
    public void BackgroundsStayInTheirHalf(bool left, float x, float y, float ex, float ey)
    {
        var p = StickMath.ClampToHalf(new Vector2(x, y), Size, left, new Vector2(1280, 720));
        Assert.Equal(new Vector2(ex, ey), p);
    }

    [Fact]
    public void AMovableBackgroundCentresUnderTheFinger()
    {
        var p = StickMath.PlaceUnderFinger(new Vector2(300, 300), Size, true, new Vector2(1280, 720));
        Assert.Equal(new Vector2(400, 200), p); // bottom-right corner half a size right of and below the finger
    }

    [Fact]
    public void TheMiddleIsAWholePixelRoundedDown() => Assert.Equal(640, StickMath.Middle(1281));

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1, 0.1767767, 0.1767767)]
    [InlineData(0.5, 0, 0.125, 0)]
    public void AVirtualStickReportsAsATouchWould(float x, float y, float ex, float ey)
    {
        var v = StickMath.FromVirtualStick(new Vector2(x, y));
        Assert.Equal(ex, v.X, 4);
        Assert.Equal(ey, v.Y, 4);
    }
}
