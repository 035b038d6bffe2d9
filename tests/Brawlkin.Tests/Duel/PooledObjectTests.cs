/*
 * Checks components whose state must be right again each time their object is switched off and on.
 * The tests use an empty runtime and bare objects, so nothing but the component under test acts on
 * them. What a component remembers is taken when it is added, so position or scale is set before
 * AddComponent.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>The life timer, the return to place on deactivation and the shield bubble's growth.</summary>
public class PooledObjectTests
{
    /// <summary>
    /// The object is still there after 139 steps and gone after the 140th. The count is back at 0
    /// by then, so the second life starts from nothing.
    /// </summary>
    [Fact]
    public void ALifeTimerHidesItsObjectOnItsLastStepAndStartsAfreshOnTheNextActivation()
    {
        using var runtime = DuelHarness.Empty();
        var go = new GameObject("Bouclier 1");
        var life = go.AddComponent<DestroyInTime>();
        life.timeToDesactive = 140;
        runtime.Steps(139);
        Assert.True(go.ActiveSelf);
        runtime.Steps(1);
        Assert.False(go.ActiveSelf);
        Assert.Equal(0, life.time);
        go.SetActive(true);
        runtime.Steps(10);
        Assert.Equal(10, life.time);
    }

    [Fact]
    public void ADeactivatedObjectGoesBackWhereItWasActivated()
    {
        using var runtime = DuelHarness.Empty();
        var go = new GameObject("Balle");
        go.Transform.Position = new Vector2(2, 3);
        // This pose is the one to return to; the move after the component is added must be undone.
        go.Transform.Rotation = 30;
        go.AddComponent<DistanceCorrection>();
        go.Transform.Position = new Vector2(9, 9);
        go.Transform.Rotation = 80;
        go.SetActive(false);
        Assert.Equal(new Vector2(2, 3), go.Transform.Position);
        Assert.Equal(30f, go.Transform.Rotation, 3);
    }

    [Fact]
    public void TheBubbleGrowsFromItsRestingSizeAndAbsorbsOnceNearlyFull()
    {
        using var runtime = DuelHarness.Empty();
        var go = new GameObject("Bouclier 1");
        go.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        var bubble = go.AddComponent(new BouclierAbility { growFactor = 0.5f, sizeMax = 3f });
        Assert.Equal(0.5f, bubble.size);
        runtime.Steps(4);
        // 0.5 + 4 × 0.5 = 2.5, exactly the limit of 3 / 1.2, and only a larger size counts as
        // nearly full.
        Assert.Equal(2.5f, bubble.size, 3);
        Assert.False(bubble.reachMaxSize); // not yet beyond 3 / 1.2
        runtime.Steps(1);
        Assert.True(bubble.reachMaxSize);
        // Further steps must leave the size at its maximum.
        runtime.Steps(5);
        Assert.Equal(3f, bubble.size, 3);
        Assert.Equal(new Vector2(3f, 3f), go.Transform.LocalScale);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(0.5f, bubble.size);
        Assert.False(bubble.reachMaxSize);
    }
}
