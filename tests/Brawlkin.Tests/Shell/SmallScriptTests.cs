/*
 * Checks small independent scripts: the rank start button's armature, a sprite that copies
 * another's visibility, iPad detection, and two components that take effect when they first
 * appear. Tests that need a scene create a WidgetTestScene first, add components to it and run a
 * frame, because the components do their work during frames. The iPad theory calls a static method
 * and needs no scene.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Tests.Widgets;

namespace Brawlkin.Tests.Shell;

public class SmallScriptTests
{
    /// <summary>
    /// Language selects the armature, and its animation has the same name. Korean has no entry of
    /// its own and ends up with waitjianti, the same as Chinese.
    /// </summary>
    [Theory]
    [InlineData("English", "waityingwen")]
    [InlineData("Traditional", "waitfanti")]
    [InlineData("Japanese", "waitriwen")]
    [InlineData("Chinese", "waitjianti")]
    [InlineData("Korean", "waitjianti")]
    public void TheRankStartButtonPlaysTheArmatureOfTheLanguage(string language, string animation)
    {
        using var scene = new WidgetTestScene();
        VexloLocalization.CurrentLanguage = language;
        var target = UIBuilder.Node(scene.Screen.Root, "GoBtn", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(320, 120)).GameObject;
        var armature = DBones.GoButtonShow("wait", "paiweisai", target, 1);
        Assert.True(armature.IsBuilt);
        Assert.Equal(animation, armature.ArmatureName);
        Assert.Equal(animation, armature.CurrentAnimation);
    }

    [Fact]
    public void ACopiedSpriteHidesInTheFrameItsSourceHides()
    {
        using var scene = new WidgetTestScene();
        var source = new GameObject("Source").AddComponent<SpriteRenderer>();
        var copyObject = new GameObject("Copy");
        var copy = copyObject.AddComponent<SpriteRenderer>();
        copyObject.AddComponent(new CopieSprite { SpriteCopie = source });
        scene.Runtime.Frame(WidgetTestScene.Frame);
        Assert.True(copy.Enabled);
        source.GameObject.SetActive(false);
        scene.Runtime.Frame(WidgetTestScene.Frame);
        Assert.False(copy.Enabled);
        // The source is made active again so that only its disabled renderer can hide the copy: an
        // inactive object and a disabled renderer both count as hidden.
        source.GameObject.SetActive(true);
        source.Enabled = false;
        scene.Runtime.Frame(WidgetTestScene.Frame);
        Assert.False(copy.Enabled);
    }

    /// <summary>
    /// Matching ignores letter case and surrounding spaces, and a null model counts as not an iPad.
    /// </summary>
    [Theory]
    [InlineData("iPad8,1 ", true)]
    [InlineData("  IPAD Pro", true)]
    [InlineData("iPhone12,1", false)]
    [InlineData("Linux PC", false)]
    [InlineData(null, false)]
    public void OnlyAnIpadIsAnIpad(string? model, bool ipad) => Assert.Equal(ipad, ScreenFixedSize.isIpad(model));

    [Fact]
    public void TheSortOrderAndTheEventHolderApplyWhenTheyFirstAppear()
    {
        using var scene = new WidgetTestScene();
        var text = new GameObject("Text");
        var mesh = text.AddComponent<TextMesh>();
        text.AddComponent(new MeshRendererSortLayer { sortingOrder = 12 });
        var holder = new GameObject("Events").AddComponent<EventCtrl>();
        // The components are added before this frame, and the sort order and the event object are
        // checked only after it has run.
        scene.Runtime.Frame(WidgetTestScene.Frame);
        Assert.Equal(12, mesh.SortingOrder);
        Assert.NotNull(holder.miniEvent);
        Assert.False(ScreenFixedSize.isIpad());
    }
}
