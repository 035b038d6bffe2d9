/*
 * Checks the components that fit labels, images, positions and sizes to the current language. Each
 * test builds a WidgetTestScene, which stores the start language before the texts are set up, then
 * attaches a component and changes VexloLocalization.CurrentLanguage. Texts and images follow
 * later changes while active, whereas position and size are taken once. Phrases made inside a test
 * use their GameObject's name as the key.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Widgets;

public class LocalizedElementTests
{
    private static Label MakeLabel(WidgetTestScene scene, string shown) =>
        UIBuilder.Label(scene.Screen.Root, "Label", shown, Vector2.Zero, new Vector2(400, 60), 30, Raylib_cs.Color.White);

    [Fact]
    public void AVisibleTextFollowsEveryLanguageChangeAtOnce()
    {
        using var scene = new WidgetTestScene();
        var label = MakeLabel(scene, "");
        label.GameObject.AddComponent(new VexloLocalizedText { translationName = "UI/Button/Reconnection" });
        Assert.Equal("Reconnect", label.Text);
        var expected = new Dictionary<string, string>
        {
            ["Chinese"] = "重新连接", ["Traditional"] = "重新連線", ["Japanese"] = "再接続", ["English"] = "Reconnect",
        };
        foreach (var (language, text) in expected)
        {
            VexloLocalization.CurrentLanguage = language;
            // No frame runs between the change and this check, so the label must be updated within
            // the language setter itself.
            Assert.Equal(text, label.Text);
        }
    }

    [Fact]
    public void AMissingKeyShowsTheTextTheLabelHadAndTokensAreFilledIn()
    {
        using var scene = new WidgetTestScene();
        var label = MakeLabel(scene, "as built");
        // The fallback is whatever the label shows when the component is attached, so the label
        // must have its text before this step.
        var element = label.GameObject.AddComponent(new VexloLocalizedText { translationName = "No/SuchKey" });
        Assert.Equal("as built", label.Text);
        Assert.Equal("as built", element.FallbackText);

        // The phrase mixes a token that has a value with one that has none; the first is replaced
        // by the game's name and the second stays in its braces.
        new GameObject("Dev/TokenText").AddComponent(new VexloPhrase().Add("English", "{GameName} and {Unknown}"));
        // Gives the new phrase time to come into play before its key is looked up.
        scene.Run(0.02f);
        element.translationName = "Dev/TokenText";
        Assert.Equal("Brawlkin and {Unknown}", label.Text);
    }

    [Fact]
    public void AnInactiveTextStopsListeningAndCatchesUpWhenShownAgain()
    {
        using var scene = new WidgetTestScene();
        var label = MakeLabel(scene, "");
        label.GameObject.AddComponent(new VexloLocalizedText { translationName = "UI/Tips" });
        label.GameObject.SetActive(false);
        VexloLocalization.CurrentLanguage = "Japanese";
        // The old text remains because an inactive element ignores the change; activation then
        // reads the current language afresh.
        Assert.Equal("Tips", label.Text);
        label.GameObject.SetActive(true);
        Assert.Equal("ヒント", label.Text);
    }

    [Fact]
    public void AnImageShowsItsKeysSpriteOrItsOwnSprite()
    {
        using var scene = new WidgetTestScene();
        var english = scene.Runtime.UI.Sprites.Get("UIGallery/badge");
        Assert.NotNull(english);
        var image = UIBuilder.Image(scene.Screen.Root, "Slogan", Vector2.Zero, new Vector2(100, 50), Raylib_cs.Color.White);
        new GameObject("Home/SloganPicture").AddComponent(new VexloPhrase { Type = VexloPhrase.DataType.Sprite }).Add("English", english!);
        scene.Run(0.02f);
        image.GameObject.AddComponent(new VexloLocalizedImage { translationName = "Home/SloganPicture" });
        Assert.Same(english, image.Sprite);
        VexloLocalization.CurrentLanguage = "Japanese";
        // The phrase has only an English sprite and the image was built without one, so Japanese
        // yields null rather than the English picture.
        Assert.Null(image.Sprite);
    }

    /// <summary>
    /// Korean has no field of its own on these components and takes the Chinese values, hence 1.
    /// </summary>
    [Theory]
    [InlineData("Chinese", 1f)]
    [InlineData("English", 2f)]
    [InlineData("Traditional", 3f)]
    [InlineData("Japanese", 4f)]
    [InlineData("Korean", 1f)]
    public void PositionAndSizeComeFromTheLanguageOnceAtFirstActivation(string language, float expected)
    {
        using var scene = new WidgetTestScene(language);
        var go = UIBuilder.Node(scene.Screen.Root, "Slogan", Vector2.Zero, new Vector2(10, 10)).GameObject;
        // Both components are attached while the object is inactive, so their first activation
        // happens at the SetActive(true) below.
        go.SetActive(false);
        go.AddComponent(new VexloLocalizationPosition { chinese = new(1, 1), english = new(2, 2), traditional = new(3, 3), japanese = new(4, 4) });
        go.AddComponent(new VexloLocalizationSize { chinese = new(10, 10), english = new(20, 20), traditional = new(30, 30), japanese = new(40, 40) });
        go.SetActive(true);
        var rect = RectTransform.Of(go);
        Assert.Equal(new Vector2(expected, expected), rect.AnchoredPosition);
        Assert.Equal(new Vector2(expected * 10, expected * 10), rect.Size);
        // Picks a language that differs from the one under test, so the position would move if the
        // component still listened.
        VexloLocalization.CurrentLanguage = language == "English" ? "Japanese" : "English";
        Assert.Equal(new Vector2(expected, expected), rect.AnchoredPosition);
    }

    [Fact]
    public void TheSizeKeepsStretchedAnchors()
    {
        using var scene = new WidgetTestScene("English");
        var rect = UIBuilder.Fill(scene.Screen.Root, "Panel");
        rect.GameObject.AddComponent(new VexloLocalizationSize { english = new(300, 200) });
        // The final size must be 300 by 200 although the anchors span the whole parent, so the
        // component may not reach it by collapsing the anchors to a point.
        Assert.Equal(new Vector2(300, 200), rect.Size);
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
    }
}
