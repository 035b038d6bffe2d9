using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Tests.Modes;

public class SpBuyLayerTests
{
    /// <summary>A bare offer template (no drawing) and a scene with its "ToastUI" layer.</summary>
    private static GameObject ToastLayer(ModesTest t)
    {
        t.Runtime.Templates.Register("Prefabs/UI/SpBuyLayer", () =>
        {
            var go = new GameObject("SpBuyLayer");
            var light = new GameObject("Light");
            light.Transform.SetParent(go.Transform);
            go.AddComponent<SpBuyLayer>().oLightEffect = light.Transform;
            return go;
        });
        var toast = new GameObject("ToastUI") { Tag = "ToastUI" };
        return toast;
    }

    [Fact]
    public void TheOfferHoldsGameTimeUntilClosed()
    {
        using var t = new ModesTest();
        ToastLayer(t);
        var skipped = 0;
        var layer = SpBuyLayer.showSpBuyLayer(onSkipped: () => skipped++);
        Assert.NotNull(layer);
        Assert.True(t.Runtime.Time.IsPaused);
        t.Game.Frames(10);
        Assert.Equal(0f, layer.oLightEffect!.LocalRotation); // the light turns on game time only

        layer.btnClose();
        t.Game.Frames(1);
        Assert.Equal(1, skipped);
        Assert.False(t.Runtime.Time.IsPaused);
        Assert.True(layer.IsDestroyed);
    }

    [Fact]
    public void AWatchedVideoPays20AndCloses()
    {
        using var t = new ModesTest();
        ToastLayer(t);
        t.Save.SP = 0;
        var accepted = 0;
        var layer = SpBuyLayer.showSpBuyLayer(() => accepted++, null)!;
        layer.btnBuy();
        Assert.Equal(0, t.Save.SP);          // the reward arrives through the main-thread queue
        t.Game.Frames(2);
        Assert.Equal(20, t.Save.SP);
        Assert.Equal(1, accepted);
        Assert.True(layer.IsDestroyed);
        Assert.False(t.Runtime.Time.IsPaused);
        Assert.Contains($"event {Brawlkin.Core.Constants.AD_REWARD}", t.Analytics.Calls);
    }

    [Fact]
    public void ARewardAskedForByAnotherScreenIsIgnored()
    {
        using var t = new ModesTest();
        ToastLayer(t);
        t.Save.SP = 3;
        var layer = SpBuyLayer.showSpBuyLayer()!;
        AdManagerOppo.adManager.handleAdRewarded(AdConfig.AD_ID_REWARD);
        t.Game.Frames(2);
        Assert.Equal(3, t.Save.SP);
        Assert.False(layer.IsDestroyed);

        layer.isBuySP = true;                 // as after a refused request: still waiting
        AdManagerOppo.adManager.handleAdRewarded(AdConfig.AD_ID_REWARD);
        t.Game.Frames(2);
        Assert.Equal(23, t.Save.SP);
        Assert.True(layer.IsDestroyed);
    }

    [Fact]
    public void ARefusedVideoSaysSoInAToastAndKeepsWaiting()
    {
        using var t = new ModesTest();
        GameTemplates.RegisterScreens(t.Runtime.Templates);
        LocalizationSetup.Ensure();
        VexloLocalization.CurrentLanguage = "English";
        ToastLayer(t);
        t.Save.SP = 2;
        var asked = 0;
        SpBuyLayer.showRewardVideo = _ =>
        {
            asked++;
            return false;
        };
        var layer = SpBuyLayer.showSpBuyLayer()!;
        layer.btnBuy();

        Assert.Equal(1, asked);
        var toast = Assert.Single(GameObject.FindObjectsOfType<NoticeMessage>());
        Assert.Equal(VexloLocalization.GetTranslationText("UI/VideoLoading"), toast.content!.Text);
        Assert.StartsWith("The video", toast.content.Text);
        Assert.DoesNotContain($"event {Brawlkin.Core.Constants.AD_REWARD}", t.Analytics.Calls);
        Assert.True(layer.isBuySP);
        t.Game.Frames(2);
        Assert.False(layer.IsDestroyed);
        Assert.True(t.Runtime.Time.IsPaused);

        AdManagerOppo.adManager.handleAdRewarded(AdConfig.AD_ID_REWARD); // the video turns up after all
        t.Game.Frames(2);
        Assert.Equal(22, t.Save.SP);
        Assert.True(layer.IsDestroyed);
    }

    [Fact]
    public void TheVideoIsAskedForAfterThePressFeedbackAndNotWhenTheOfferClosedMeanwhile()
    {
        using var t = new ModesTest();
        ToastLayer(t);
        var asked = 0;
        SpBuyLayer.showRewardVideo = _ =>
        {
            asked++;
            return true;
        };
        var layer = SpBuyLayer.showSpBuyLayer()!;
        var button = new GameObject("BuyBtn");
        button.Transform.SetParent(layer.Transform);
        layer.buyBtn = button;

        layer.btnBuy();
        Assert.Equal(0, asked);
        Assert.False(layer.isBuySP);
        t.Game.Frames(3, 0.1f);           // 0.2 s of real time, the game paused by the offer
        Assert.Equal(1, asked);
        Assert.True(layer.isBuySP);

        var second = SpBuyLayer.showSpBuyLayer()!;
        var secondButton = new GameObject("BuyBtn");
        secondButton.Transform.SetParent(second.Transform);
        second.buyBtn = secondButton;
        second.btnBuy();
        second.btnClose();
        t.Game.Frames(3, 0.1f);
        Assert.Equal(1, asked);
        layer.btnClose(); // the ad manager outlives the test's runtime: leave no offer listening to it
    }

    [Fact]
    public void WithoutAToastLayerNothingOpens()
    {
        using var t = new ModesTest();
        Assert.Null(SpBuyLayer.showSpBuyLayer());
        Assert.True(t.Game.Logged(LogLevel.Info, "SpBuyLayer - parent is null"));
        Assert.False(t.Runtime.Time.IsPaused);
    }

    [Fact]
    public void ALoadedSceneDropsTheOfferAndItsHold()
    {
        using var t = new ModesTest();
        ToastLayer(t);
        var layer = SpBuyLayer.showSpBuyLayer()!;
        t.Runtime.Scenes.LoadScene("Empty");
        t.Game.Frames(1);
        Assert.True(layer.IsDestroyed);
        Assert.False(t.Runtime.Time.IsPaused);
    }
}
