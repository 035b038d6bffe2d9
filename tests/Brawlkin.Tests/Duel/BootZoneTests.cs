using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Duel;

/// <summary>
/// The killing zones judge the boot weapon's object by its layer: a boot on its own side's special layer
/// loses the round for its side, on any other layer it wins it for player 1; the second boot, which does
/// not carry the weapon's script, decides nothing.
/// </summary>
public class BootZoneTests
{
    public static TheoryData<bool, int, bool, int, int> Cases => new()
    {
        // player 2's boot?, which boot object (0 the one with the script), trigger zone?, -> wins (left, right)
        { false, 0, false, 0, 1 },
        { true, 0, false, 1, 0 },
        { false, 0, true, 0, 1 },
        { true, 0, true, 1, 0 },
        { false, 1, false, 0, 0 },
        { true, 1, true, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AZoneJudgesTheBootByItsSpecialLayer(bool player2, int boot, bool trigger, int leftWins, int rightWins)
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        var objects = Boots(runtime, player2);
        IntoAZone(runtime, objects[boot], trigger);
        var hub = GameManager.Instance;
        Assert.Equal((leftWins, rightWins), (hub.GaucheVictory, hub.DroiteVictory));
    }

    [Fact]
    public void ABootOffItsSpecialLayerWinsTheRoundForPlayer1()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        var boot = Boots(runtime, player2: false)[0];
        Relayer(boot.Transform, Layers.Player1Weapon);
        IntoAZone(runtime, boot, trigger: false);
        Assert.Equal((1, 0), (GameManager.Instance.GaucheVictory, GameManager.Instance.DroiteVictory));
    }

    private static void Relayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) Relayer(child, layer);
    }

    // A side's boots as the weapon file builds them, switched on, with their hold on the feet let go.
    private static IReadOnlyList<GameObject> Boots(GameRuntime runtime, bool player2)
    {
        var side = WeaponSide.Find(RigLoader.Load(runtime.Assets), player2)!;
        var weapon = WeaponRegistry.Build(11, side);
        foreach (var go in weapon.Objects) go.SetActive(true);
        runtime.Steps(1);
        foreach (var go in weapon.Objects)
            foreach (var joint in go.GetComponents<Joint2D>()) joint.Enabled = false;
        return weapon.Objects;
    }

    // A killing zone high above the arena, far from both fighters, and the object moved into it.
    private static void IntoAZone(GameRuntime runtime, GameObject go, bool trigger)
    {
        var zone = new GameObject("Zone") { Layer = Layers.Scenery };
        zone.Transform.Position = new Vector2(12f, 13f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = trigger;
        zone.AddComponent<endgame>();
        var body = go.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0f;
        body.Teleport(zone.Transform.Position, 0f);
        body.Velocity = Vector2.Zero;
        runtime.Steps(3);
    }
}
