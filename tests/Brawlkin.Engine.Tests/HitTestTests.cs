/*
 * Moves a scripted pointer over a small canvas and checks which widget answers. Scene builds the
 * runtime and the root, and CountingButton adds its name to a shared list on each click, so the
 * list shows both who answered and in what order. Positions are measured from the canvas centre
 * with Y upwards, and a widget added later lies above its earlier siblings, so the order of the
 * builder calls is part of each test. Probe does the same for single pointer events.
 */
using System.Numerics;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Engine.Tests;

public class HitTestTests
{
    /// <summary>
    /// The caller owns the runtime and has to dispose of it; the tests do so through a using on a
    /// discard-like variable.
    /// </summary>
    private static (GameRuntime Rt, RectTransform Root) Scene()
    {
        var rt = TestRuntime.Create();
        var root = UIBuilder.Canvas().RectTransform;
        return (rt, root);
    }

    private static Button CountingButton(RectTransform parent, string name, Vector2 at, Vector2 size, List<string> log)
    {
        var b = UIBuilder.Button(parent, name, name, at, size);
        b.OnClick.AddListener(() => log.Add(name));
        return b;
    }

    [Fact]
    public void TheTopmostWidgetTakesTheClickAndBlocksWhatLiesUnder()
    {
        var (rt, root) = Scene();
        using var _ = rt;
        var log = new List<string>();
        CountingButton(root, "Under", Vector2.Zero, new Vector2(300, 100), log);
        // Covers x from 50 to 150 of a button that spans -150 to 150. The click at 100 therefore
        // meets the image, which takes it without any handler, and the one at -100 meets the
        // button.
        UIBuilder.Image(root, "Cover", new Vector2(100, 0), new Vector2(100, 100), Color.Black);
        rt.Click(new Vector2(100, 0));
        rt.Click(new Vector2(-100, 0));
        Assert.Equal(new[] { "Under" }, log);
    }

    [Fact]
    public void AChildOutsideItsRectMaskIsNeitherHitNorBlocking()
    {
        var (rt, root) = Scene();
        using var _ = rt;
        var log = new List<string>();
        // Spans y from 110 to 190, wholly above the mask, whose top edge is at 100.
        CountingButton(root, "Behind", new Vector2(0, 150), new Vector2(200, 80), log);
        var mask = UIBuilder.Node(root, "Mask", Vector2.Zero, new Vector2(200, 200));
        mask.GameObject.AddComponent<RectMask>();
        // Spans y from 50 to 250, but the mask leaves only 50 to 100 of it visible and touchable.
        CountingButton(mask, "Inside", new Vector2(0, 150), new Vector2(200, 200), log);
        rt.Click(new Vector2(0, 60));   // the masked button's visible part
        rt.Click(new Vector2(0, 150));  // clipped away: the button behind answers
        Assert.Equal(new[] { "Inside", "Behind" }, log);
    }

    [Fact]
    public void AnInvertedMaskOverlayTakesTouchesOutsideTheHoleAndPassesThoseInside()
    {
        var (rt, root) = Scene();
        using var _ = rt;
        var log = new List<string>();
        CountingButton(root, "InHole", Vector2.Zero, new Vector2(100, 60), log);
        CountingButton(root, "Covered", new Vector2(0, -200), new Vector2(100, 60), log);
        // The hole spans 120 by 80 around the centre, so it contains all of InHole, while Covered
        // lies far below it.
        var hole = UIBuilder.Node(root, "Hole", Vector2.Zero, new Vector2(120, 80));
        hole.GameObject.AddComponent<RectMask>();
        var overlay = UIBuilder.Node(hole, "Overlay", Vector2.Zero, new Vector2(1920, 1080)).GameObject.AddComponent<Image>();
        // Turns the parent mask around for this image: it takes touches outside the hole's
        // rectangle, where a normal masked child would be clipped, and lets those inside go.
        overlay.InvertMask = true;
        rt.Click(Vector2.Zero);
        rt.Click(new Vector2(0, -200));
        Assert.Equal(new[] { "InHole" }, log);
    }

    [Fact]
    public void APassThroughRegionLetsTouchesInsideThroughOnlyWhileEnabled()
    {
        var (rt, root) = Scene();
        using var _ = rt;
        var log = new List<string>();
        CountingButton(root, "Target", Vector2.Zero, new Vector2(100, 60), log);
        // Cover sits in the region and is larger than it, so at the centre it would take the touch
        // meant for Target if the region did not open its subtree.
        var blocker = UIBuilder.Image(root, "Blocker", Vector2.Zero, new Vector2(600, 600), Color.Black);
        var region = UIBuilder.Node(blocker.RectTransform, "Region", Vector2.Zero, new Vector2(120, 80));
        var cover = UIBuilder.Image(region, "Cover", Vector2.Zero, new Vector2(600, 600), Color.Black);
        var pass = region.GameObject.AddComponent<PassThroughRegion>();
        // The blocker itself has no region: a region only opens its own subtree.
        blocker.RaycastTarget = false;
        rt.Click(Vector2.Zero);
        // Once disabled, the region no longer opens anything: Cover takes the second click, and
        // Target stays at one entry in the list.
        pass.Enabled = false;
        rt.Click(Vector2.Zero);
        Assert.Equal(new[] { "Target" }, log);
        Assert.NotNull(cover);
    }

    [Theory]
    [InlineData(false, true, "Under")]  // blocks no raycasts: the touch goes through
    [InlineData(true, false, "")]       // blocks, not interactable: taken, nothing happens
    [InlineData(true, true, "Over")]
    public void CanvasGroupsGateTouchesAndInteraction(bool blocks, bool interactable, string expected)
    {
        var (rt, root) = Scene();
        using var _ = rt;
        var log = new List<string>();
        CountingButton(root, "Under", Vector2.Zero, new Vector2(200, 100), log);
        // The panel is added after Under and lies over it. The group sits on the panel, so its
        // settings have to reach the button inside.
        var panel = UIBuilder.Node(root, "Panel", Vector2.Zero, new Vector2(400, 400));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        CountingButton(panel, "Over", Vector2.Zero, new Vector2(200, 100), log);
        rt.Click(Vector2.Zero);
        // Joined names would also expose a touch that reached both buttons, as "Under,Over".
        Assert.Equal(expected, string.Join(",", log));
    }

    [Fact]
    public void ButtonsAnswerWhileGameTimeIsPausedButNotWhileDisabled()
    {
        var (rt, root) = Scene();
        using var _ = rt;
        var log = new List<string>();
        var button = CountingButton(root, "B", Vector2.Zero, new Vector2(200, 100), log);
        // Both clicks happen while time is held, so the pause cannot explain the missing second
        // entry; only Interactable changes between them.
        var hold = rt.Time.Hold("dialog");
        rt.Click(Vector2.Zero);
        button.Interactable = false;
        rt.Click(Vector2.Zero);
        hold.Release();
        Assert.Equal(new[] { "B" }, log);
    }

    [Fact]
    public void ADragTakenByAScrollViewCancelsTheClickOfTheButtonUnderTheFinger()
    {
        var (rt, root) = Scene();
        using var _ = rt;
        var log = new List<string>();
        var scroll = UIBuilder.ScrollView(root, "Scroll", Vector2.Zero, new Vector2(400, 300), out var content);
        // Ten rows of 80 make at least 800 of content in a view 300 high, so there is something to
        // scroll.
        for (var i = 0; i < 10; i++) CountingButton(content, "Row" + i, Vector2.Zero, new Vector2(0, 80), log);
        // A frame runs before the start offset is read, so that the rows have been laid out.
        rt.Frame(GameTime.FixedStep);
        var before = content.AnchoredPosition.Y;
        // The press lands on a row. The moves then turn into a drag that the scroll view takes, so
        // the release must not count as a click on that row.
        rt.Press(new Vector2(0, 50));
        rt.MoveTo(new Vector2(0, 80));
        rt.MoveTo(new Vector2(0, 150));
        rt.Release();
        Assert.Empty(log);
        Assert.True(content.AnchoredPosition.Y > before, "dragging up moves the content up");
        rt.Mouse().WheelDelta = 1;
        rt.Frame(GameTime.FixedStep);
        // Back to zero, so that the frames run by the later click do not scroll as well.
        rt.Mouse().WheelDelta = 0;
        Assert.True(scroll.VerticalNormalizedPosition > 0);
        // 1 is the top of the content, so the offset has to return to the value read before the
        // drag.
        scroll.VerticalNormalizedPosition = 1;
        Assert.Equal(before, content.AnchoredPosition.Y, 2);
        // The view's top edge is at 150 and a row is 80 high, so with the content at the top y =
        // 100 falls on the first row. This also shows that clicks work again after a cancelled
        // one.
        rt.Click(new Vector2(0, 100));
        Assert.Equal(new[] { "Row0" }, log);
    }

    [Fact]
    public void PointerEventsFollowOneFingerFromDownToClick()
    {
        var (rt, root) = Scene();
        using var _ = rt;
        var probe = UIBuilder.Image(root, "Probe", Vector2.Zero, new Vector2(300, 300), Color.White).GameObject.AddComponent<Probe>();
        rt.Press(Vector2.Zero);
        Assert.True(rt.UI.Events.IsFingerOnUI(0));
        rt.MoveTo(new Vector2(60, 0));
        rt.MoveTo(new Vector2(90, 0));
        rt.Release();
        Assert.False(rt.UI.Events.IsFingerOnUI(0));
        // The first move gives both "begin" and "drag", the second only "drag". The click still
        // arrives after a drag, between "up" and "end", because the finger is released over the
        // same widget and no scroll view has taken the drag.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "click", "end" }, probe.Events);
    }

    /// <summary>
    /// Implements a handler interface for each event it lists; without one of them that event would
    /// be missing from the sequence.
    /// </summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }
}
