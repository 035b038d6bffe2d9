/*
 * Checks the arithmetic that turns anchors, sizes and canvas scale into positions. Each test
 * creates a runtime first, then builds nodes under a canvas with UIBuilder and reads the results
 * back.
 */
using System.Numerics;

namespace Brawlkin.Engine.Tests;

public class RectTransformTests
{
    [Fact]
    public void TheCanvasScalesTheReferenceToTheWindow()
    {
        using var rt = TestRuntime.Create();
        var canvas = UIBuilder.Canvas();
        // A 1280 by 720 window against the 1920 by 1080 reference gives 1280 / 1920 = 2/3.
        Assert.Equal(2f / 3f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1920, 1080), canvas.Size);
        rt.ScreenWidth = 2560;
        rt.ScreenHeight = 1080;
        rt.Frame(GameTime.FixedStep);
        Assert.True(canvas.Size.X > 1920);
    }

    [Fact]
    public void AnchoredPositionsStayWhenTheParentChangesSize()
    {
        using var rt = TestRuntime.Create();
        var root = UIBuilder.Canvas().RectTransform;
        var panel = UIBuilder.Node(root, "Panel", Vector2.Zero, new Vector2(400, 200));
        var corner = UIBuilder.Node(panel, "Corner", new Vector2(-10, -10), new Vector2(20, 20));
        corner.SetAnchors(Vector2.One, Vector2.One, Vector2.One);
        corner.AnchoredPosition = new Vector2(-10, -10);
        // Measured from the panel's centre, its top right corner is at (200, 100), and the offset
        // of -10 gives (190, 90). At 600 by 300 the corner is at (300, 150), hence (290, 140)
        // below.
        Assert.Equal(new Vector2(190, 90), corner.Transform.LocalPosition);
        panel.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        Assert.Equal(new Vector2(290, 140), corner.Transform.LocalPosition);
        var stretched = UIBuilder.Fill(panel, "Fill");
        stretched.Stretch(10, 20, 30, 40);
        // The first and third insets narrow the width, 600 - 10 - 30 = 560; the second and fourth
        // the height, 300 - 20 - 40 = 240.
        Assert.Equal(new Vector2(560, 240), stretched.Size);
    }

    [Fact]
    public void MirroringAndRotationComeFromTheTransform()
    {
        using var rt = TestRuntime.Create();
        var root = UIBuilder.Canvas().RectTransform;
        var node = UIBuilder.Node(root, "N", new Vector2(100, 0), new Vector2(100, 50));
        node.Transform.LocalScale = new Vector2(-1, 1);
        Span<Vector2> c = stackalloc Vector2[4];
        node.GetWorldCorners(c);
        Assert.True(c[0].X > c[2].X, "a negative x scale mirrors the rectangle");
        node.Transform.LocalRotation = 90;
        Assert.Equal(new Vector2(100, 0), node.AnchoredPosition);
    }
}
