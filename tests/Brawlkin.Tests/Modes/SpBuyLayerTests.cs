/*
 * Tests the stamina offer that SpBuyLayer.showSpBuyLayer opens: how it holds game time, asks for a
 * reward video, pays and closes. A test makes a ModesTest, calls ToastLayer to supply the template
 * and the parent, then opens the offer and drives it through btnBuy, btnClose, frames or an AdKit.
 * The parent has to exist before the offer is opened, or nothing opens. Results are read from the
 * save's stamina, the callbacks, the layer's isBuySP flag and the pause state.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests.Modes;

public class SpBuyLayerTests
{
    /// <summary>A bare offer template (no drawing) and a scene with its "ToastUI" layer.</summary>
    private static GameObject ToastLayer(ModesTest t)
    {
        // The template leaves buyBtn unset, so there is no press feedback to wait for and btnBuy
        // asks for the video within the same call.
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
    public void AWatchedVideoPays20OnceAndCloses()
    {
        using var t = new ModesTest();
        var ads = new AdKit(t.Runtime);
        ads.LoadAll();
        ToastLayer(t);
        // Stamina starts at 0, so the 20 checked below is the video's payment alone.
        t.Save.SP = 0;
        var accepted = 0;
        var layer = SpBuyLayer.showSpBuyLayer(() => accepted++, null)!;
        layer.btnBuy();
        Assert.True(layer.isBuySP);
        Assert.Contains($"event {Constants.AD_REWARD}", t.Analytics.Calls);
        Assert.IsType<RewardVideoOverlay>(ads.Showing);
        // Playback stops half a second short of its end, which ties the payment to the finished
        // video and not to the request.
        ads.Seconds(AdKit.VideoSeconds - 0.5f);
        Assert.Equal(0, t.Save.SP);          // nothing before the video's end
        ads.WatchVideo();
        Assert.Equal(20, t.Save.SP);
        Assert.Equal(1, accepted);
        Assert.True(layer.IsDestroyed);
        Assert.False(t.Runtime.Time.IsPaused);
        Assert.Equal(1, AdKit.Counters.rvTimes);
    }

    [Fact]
    public void ARewardAskedForByAnotherScreenIsIgnored()
    {
        using var t = new ModesTest();
        new AdKit(t.Runtime);
        ToastLayer(t);
        t.Save.SP = 3;
        var layer = SpBuyLayer.showSpBuyLayer()!;
        // No btnBuy came before this signal, so the layer is not waiting for a reward and has to
        // leave the 3 points alone.
        AdManagerOppo.adManager.handleAdRewarded(AdConfig.AD_ID_REWARD);
        t.Game.Frames(2);
        Assert.Equal(3, t.Save.SP);
        Assert.False(layer.IsDestroyed);
    }

    [Fact]
    public void ARefusedVideoSaysSoInAToastAndStopsWaiting()
    {
        using var t = new ModesTest();
        GameTemplates.RegisterScreens(t.Runtime.Templates);
        LocalizationSetup.Ensure();
        // The language is fixed because the toast's text is checked below for its English
        // beginning.
        VexloLocalization.CurrentLanguage = "English";
        // With fill off, the simulation has no video to offer, so btnBuy takes the refusal path.
        new AdKit(t.Runtime, new AdSimulationSettings { fill = false, loadDelaySeconds = AdKit.LoadDelay });
        ToastLayer(t);
        t.Save.SP = 2;
        var layer = SpBuyLayer.showSpBuyLayer()!;
        layer.btnBuy();

        var toast = Assert.Single(GameObject.FindObjectsOfType<NoticeMessage>());
        Assert.Equal(VexloLocalization.GetTranslationText("UI/VideoLoading"), toast.content!.Text);
        Assert.StartsWith("The video", toast.content.Text);
        Assert.DoesNotContain($"event {Constants.AD_REWARD}", t.Analytics.Calls);
        // The flag must be down again, or the reward signal sent further below would be taken for
        // this offer's own and raise the 2 points to 22.
        Assert.False(layer.isBuySP);
        t.Game.Frames(2);
        Assert.False(layer.IsDestroyed);
        Assert.True(t.Runtime.Time.IsPaused);

        AdManagerOppo.adManager.handleAdRewarded(AdConfig.AD_ID_REWARD); // a video another screen asked for
        t.Game.Frames(2);
        Assert.Equal(2, t.Save.SP);
        Assert.False(layer.IsDestroyed);
        layer.btnClose();
    }

    [Fact]
    public void TheVideoIsAskedForAfterThePressFeedbackAndNotWhenTheOfferClosedMeanwhile()
    {
        using var t = new ModesTest();
        var ads = new AdKit(t.Runtime);
        ads.LoadAll();
        ToastLayer(t);
        var layer = SpBuyLayer.showSpBuyLayer()!;
        var button = new GameObject("BuyBtn");
        button.Transform.SetParent(layer.Transform);
        // With a button set, the request waits for its press feedback, so isBuySP is still false
        // right after btnBuy.
        layer.buyBtn = button;

        layer.btnBuy();
        Assert.False(layer.isBuySP);
        Assert.Empty(t.Runtime.Overlays.Open);
        t.Game.Frames(3, 0.1f);           // 0.2 s of real time, the game paused by the offer
        Assert.True(layer.isBuySP);
        Assert.IsType<RewardVideoOverlay>(ads.Showing);
        ads.Press("Close");

        var second = SpBuyLayer.showSpBuyLayer()!;
        var secondButton = new GameObject("BuyBtn");
        secondButton.Transform.SetParent(second.Transform);
        second.buyBtn = secondButton;
        // A video is made ready again, so the empty overlay list below comes from the early close
        // and not from a lack of videos.
        ads.LoadAll();
        second.btnBuy();
        second.btnClose();
        t.Game.Frames(3, 0.1f);
        Assert.Empty(t.Runtime.Overlays.Open);
        layer.btnClose();
    }

    [Fact]
    public void WithoutAToastLayerNothingOpens()
    {
        using var t = new ModesTest();
        Assert.Null(SpBuyLayer.showSpBuyLayer());
        // The log line shows that the missing parent is what stopped the offer; no hold on game
        // time may be taken in that case.
        Assert.True(t.Game.Logged(LogLevel.Info, "SpBuyLayer - parent is null"));
        Assert.False(t.Runtime.Time.IsPaused);
    }

    [Fact]
    public void ALoadedSceneDropsTheOfferAndItsHold()
    {
        using var t = new ModesTest();
        ToastLayer(t);
        var layer = SpBuyLayer.showSpBuyLayer()!;
        // btnClose is not called here, so the hold has to go together with the layer, or the next
        // scene would start paused.
        t.Runtime.Scenes.LoadScene("Empty");
        t.Game.Frames(1);
        Assert.True(layer.IsDestroyed);
        Assert.False(t.Runtime.Time.IsPaused);
    }
}
