/*
 * Checks several small widgets that need only a canvas: the toast layer, the pop-in effect, the
 * list scroller, the page base class and the masks. Each test builds its own nodes under the
 * screen root, attaches the component and reads the result after a few frames or at once. TestPage
 * makes the page base usable as a component, and Release ties a pause to the end of a test.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Widgets;

public class SmallWidgetTests
{
    [Fact]
    public void TheToastLayerIsFoundByTagNameAndPathAndStaysOnTop()
    {
        using var scene = new WidgetTestScene();
        Assert.Same(scene.Screen.ToastUI.GameObject, GameObject.FindWithTag("ToastUI"));
        Assert.Same(scene.Screen.ToastUI.GameObject, GameObject.Find("ToastUI"));
        Assert.Same(scene.Screen.ToastUI.GameObject, GameObject.Find("Canvas/ToastUI"));
        var page = UIBuilder.Node(scene.Screen.Root, "Router", Vector2.Zero, Vector2.One);
        // The new page is added behind the toast layer in sibling order, so a frame has to pass
        // for the layer to move itself back to the last place.
        scene.Run(0.02f);
        Assert.Equal(scene.Screen.Root.Transform.ChildCount - 1, scene.Screen.ToastUI.Transform.GetSiblingIndex());
        Assert.Same(page.GameObject, GameObject.Find("Canvas/Router"));
    }

    [Fact]
    public void ASceneWithoutAToastLayerGetsOneAndALoggedError()
    {
        // No ScreenCanvas is created here, which is what leaves the scene without a toast layer.
        using var runtime = GameTestRuntime.Create(r => GameTemplates.RegisterScreens(r.Templates));
        var errors = new List<string>();
        using var capture = Log.Capture((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        var layer = ToastLayer.Get();
        Assert.Equal("ToastUI", layer.GameObject.Tag);
        Assert.Single(errors);
        // A second call returns the layer made by the first, so the fallback is not built twice.
        Assert.Same(layer, ToastLayer.Get());
    }

    [Fact]
    public void ALayerPopsInOnRealTimeAndShowsItsBackdropLast()
    {
        using var scene = new WidgetTestScene();
        using var pause = new Release(scene.Runtime.Time.Hold("test"));
        var layer = UIBuilder.Fill(scene.Screen.Root, "Layer");
        var backdrop = UIBuilder.Fill(layer, "Black").GameObject;
        var panel = UIBuilder.Node(layer, "Panel", Vector2.Zero, new Vector2(200, 200));
        // Both references are set before the component is attached, so they are there when its
        // first callbacks run.
        layer.GameObject.AddComponent(new ShowLayerEffect { pannel = panel.Transform, blackBlock = backdrop });
        scene.Runtime.Frame(WidgetTestScene.Frame);
        Assert.False(backdrop.ActiveSelf);
        // One frame in, the panel has barely grown from its start scale. The backdrop stays hidden
        // at about 0.12 seconds and shows once the panel has reached full scale, by about 0.27.
        Assert.InRange(panel.Transform.LocalScale.X, ShowLayerEffect.StartScale, 0.3f);
        scene.Run(0.1f);
        Assert.False(backdrop.ActiveSelf);
        scene.Run(0.15f);
        Assert.Equal(Vector2.One, panel.Transform.LocalScale);
        Assert.True(backdrop.ActiveSelf);
    }

    [Fact]
    public void TheListScrollsItsTargetToTheTopOfTheViewAfterAShortGameTimeDelay()
    {
        using var scene = new WidgetTestScene();
        var view = UIBuilder.Node(scene.Screen.Root, "View", Vector2.Zero, new Vector2(400, 600));
        var content = UIBuilder.Node(view, "Content", new Vector2(5, 0), new Vector2(400, 2000));
        var entry = UIBuilder.Node(content, "Entry7", new Vector2(0, -700), new Vector2(400, 100));
        var scroller = view.GameObject.AddComponent(new GridLayoutScroll { viewPort = view, content = content });
        scroller.scrollToByLeftUp(entry.Transform);
        scene.Run(0.02f);
        // The request is only stored at first; the content has not moved after 0.02 seconds and
        // has by 0.07.
        Assert.Equal(0, content.Transform.LocalPosition.Y);
        scene.Run(0.05f);
        // The entry's offset of 700 less half the view's height, 600 / 2 = 300, gives 400. The
        // content's x of 5 is kept, and the target is cleared once the scroll is done.
        Assert.Equal(new Vector2(5, 700 - 300), content.Transform.LocalPosition);
        Assert.Null(scroller.target);
    }

    [Fact]
    public void APageCallsItsShownHookOnShowAndItsClosedHookOnEveryDeactivation()
    {
        using var scene = new WidgetTestScene();
        var go = UIBuilder.Node(scene.Screen.Root, "Page", Vector2.Zero, Vector2.One).GameObject;
        var page = go.AddComponent<TestPage>();
        var journal = new List<string>();
        page.onShowed = () => journal.Add("shown");
        page.onClosed = () => journal.Add("closed");
        // The page was never shown through show, yet deactivating it still calls the closed hook;
        // the shown hook comes from show alone.
        go.SetActive(false);
        page.show();
        go.SetActive(false);
        Assert.Equal(new[] { "closed", "shown", "closed" }, journal);
    }

    [Fact]
    public void TheMasksUseTheEngineInvertedMaskAndPassThroughRegion()
    {
        using var scene = new WidgetTestScene();
        var hole = UIBuilder.Node(scene.Screen.Root, "Hole", Vector2.Zero, new Vector2(100, 100));
        var mask = hole.GameObject.AddComponent<MaskR>();
        // Only MaskR was added, so it must have brought the region along; the region then follows
        // the mask's Enabled flag.
        var region = hole.GameObject.GetComponent<PassThroughRegion>()!;
        Assert.True(region.Enabled);
        mask.Enabled = false;
        Assert.False(region.Enabled);

        var overlay = UIBuilder.Image(scene.Screen.Root, "Overlay", Vector2.Zero, new Vector2(100, 100), Raylib_cs.Color.Black);
        // MaskImage acts on the Image of the same object, so the image has to exist first.
        overlay.GameObject.AddComponent<MaskImage>();
        Assert.True(overlay.InvertMask);
    }

    private sealed class TestPage : BasePageCtrl;

    private sealed class Release(PauseHold hold) : IDisposable
    {
        public void Dispose() => hold.Release();
    }
}
