/*
 * Turns weapon JSON into live objects for a left or right fighter and compares them with the
 * numbers written in the file. Text goes through WeaponDataLoader to become data, then either
 * through WeaponBuilder to become objects or through WeaponDataCheck to have its names checked
 * against the fighter rig. FixtureWeapon and FixtureShot receive the values, and the Scripts
 * lookup makes them known to both paths. Building needs a WeaponKit and its fighters first, since
 * hands, health bars and joysticks come from them. Most build tests run for both sides, because
 * player 2's weapon is a mirror image.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Weapons;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The weapon file's general pieces on a small weapon of its own: a second body held by the other hand,
/// several striking colliders, scene values, fighter parts and objects handed to the script, pools with
/// child effects and copies made at run time.
/// </summary>
public class WeaponBuilderTests
{
    /// <summary>
    /// ADamagedFileIsRefusedWithItsFault edits this text by exact string replacement, spacing
    /// included. Text changed here must be changed in its cases as well, since a Replace that
    /// matches nothing leaves the JSON as it is. The numbers are also repeated as expected values
    /// in EveryPieceIsBuiltForEitherSide.
    /// </summary>
    private const string Fixture = """
    {
      "id": 24, "script": "FixtureWeapon",
      "values": { "speed": 12.5, "count": 3, "flag": true, "kick": [1, -2], "tint": [1, 0, 0, 1] },
      "fighter": { "OtherHand": "main 2", "Holder": "Perso", "Arm": "bout" },
      "refs": { "Tip": "Pointe" },
      "pools": [
        { "field": "Shots", "template": "Shot", "size": 3 },
        { "field": "Thrown", "template": "Shot" },
        { "field": "Waves", "template": "Wave" }
      ],
      "objects": [
        {
          "name": "Fixture1", "name2": "Fixture2", "hand": "main 1",
          "body": { "mass": 0.5 },
          "joints": [ { "to": "main 1", "limits": [-10, 30] } ],
          "strike": { "DAMAGE": 0.1 },
          "parts": [
            { "name": "Manche", "shape": "box", "at": [0, 1], "size": [0.2, 2] },
            { "name": "Pointe", "shape": "circle", "at": [0.3, 2.2], "radius": 0.2, "strike": { "DAMAGE": 0.4, "field": "TipStrike" } },
            { "name": "Voyant", "shape": "circle", "at": [0, 0.5], "radius": 0.1, "collider": false, "fields": ["Indicator"], "color": [0, 1, 1, 1], "color2": [1, 1, 0, 1] }
          ],
          "children": [ { "name": "Corde", "fields": ["Rope"], "line": { "points": 3, "world": true } } ]
        },
        {
          "name": "Fixture11", "name2": "Fixture22", "on": "Fixture1", "at": [0.5, 1.5],
          "body": { "mass": 0.2 },
          "joints": [ { "to": "Fixture1" }, { "to": "main 2", "field": "SecondHand" } ],
          "parts": [ { "name": "Garde", "shape": "box", "size": [0.3, 0.3] } ]
        }
      ],
      "templates": {
        "Shot": {
          "name": "Tir1", "name2": "Tir2",
          "body": { "mass": 0.1, "gravityScale": 0 },
          "strike": { "DAMAGE": 0.2 },
          "parts": [ { "shape": "circle", "radius": 0.15 } ],
          "scripts": [
            { "type": "FixtureShot", "values": { "life": 40 }, "pools": [ { "field": "burst", "template": "Burst" } ] },
            { "type": "DestroyInTime", "values": { "timeToDesactive": 60 } }
          ]
        },
        "Burst": { "name": "Eclat", "tag": "Untagged", "particles": { "loop": false, "burst": 10 } },
        "Wave": { "name": "Vague", "parts": [ { "shape": "box", "size": [1, 0.2] } ] }
      }
    }
    """;

    /// <summary>
    /// Resolves the two fixture scripts first and leaves other names to the registry, so a test
    /// file can mix FixtureShot with a real script such as DestroyInTime. A name that resolves to
    /// no type is reported as an unknown script by the reference check.
    /// </summary>
    private static Type? Scripts(string name) => name switch
    {
        nameof(FixtureWeapon) => typeof(FixtureWeapon),
        nameof(FixtureShot) => typeof(FixtureShot),
        _ => WeaponRegistry.ScriptType(name),
    };

    /// <summary>
    /// The loader's own error is the assertion message, so a mistake in a test's JSON shows up here
    /// and not as a puzzling failure in the builder.
    /// </summary>
    private static WeaponData Data(string json = Fixture)
    {
        Assert.True(WeaponDataLoader.TryParse(json, out var data, out var error), error);
        return data;
    }

    private static (WeaponObjects Weapon, FixtureWeapon Script) Build(WeaponSide side)
    {
        var weapon = WeaponBuilder.Build(Data(), side, Scripts);
        return (weapon, Assert.IsType<FixtureWeapon>(weapon.Script));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPieceIsBuiltForEitherSide(bool player2)
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var side = player2 ? right : left;
        var errors = new List<string>();
        // Capture has to start before Build, because the builder's error lines are what the last
        // assertion expects to be absent.
        using var _ = Log.Capture((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        var (weapon, w) = Build(side);

        Assert.Equal(player2 ? new[] { "Fixture2", "Fixture22" } : new[] { "Fixture1", "Fixture11" }, weapon.Objects.Select(o => o.Name));
        // Colours are written as fractions from 0 to 1 and arrive as bytes: [1, 0, 0, 1] becomes
        // (255, 0, 0, 255).
        Assert.Equal((12.5f, 3, true, new Vector2(1, -2), new Color(255, 0, 0, 255)), (w.speed, w.count, w.flag, w.kick, w.tint));
        Assert.Equal((player2, !player2, kit.Left, kit.Right), (w.PlayerOneOrTwo, w.IsBlue, w.leftJoystick, w.rightJoystick));
        // The type of the script's field decides what is taken from the named fighter part: a
        // Rigidbody2D field gets the body of "main 2", a GameObject field the object itself, and a
        // PlayerDirection field the arm script.
        Assert.Same(side.Part("main 2")!.GetComponent<Rigidbody2D>(), w.OtherHand);
        Assert.Same(side.Root, w.Holder);
        Assert.Same(side.Arm, w.Arm);
        // Player 2 takes "color2" where the file gives one, here yellow instead of cyan.
        Assert.Equal(player2 ? new Color(255, 255, 0, 255) : new Color(0, 255, 255, 255), w.Indicator!.Color);
        Assert.Equal((true, 3), (w.Rope!.UseWorldSpace, w.Rope.PositionCount));

        // The held body hangs on the hand with its limits mirrored; the second lies on it and is held by the other hand too.
        var first = weapon.Objects[0];
        var hinge = first.GetComponent<HingeJoint2D>()!;
        Assert.Same(side.Part("main 1")!.GetComponent<Rigidbody2D>(), hinge.ConnectedBody);
        // Mirroring negates both limits and swaps them, so that the lower one stays first: [-10,
        // 30] becomes (-30, 10) for player 2.
        Assert.Equal(player2 ? (-30f, 10f) : (-10f, 30f), (hinge.Limits.Min, hinge.Limits.Max));
        var second = weapon.Objects[1];
        // Measured in the first object's own frame, because "on" makes "at" relative to that
        // object. Only X changes sign for player 2.
        var at = first.Transform.InverseTransformPoint(second.Transform.Position);
        Assert.Equal(player2 ? -0.5f : 0.5f, at.X, 3);
        Assert.Equal(1.5f, at.Y, 3);
        // The hinges come in the file's order, so index 0 is the one to Fixture1 and index 1 the
        // one whose "field" entry hands it to SecondHand.
        var hinges = second.GetComponents<HingeJoint2D>();
        Assert.Same(first.GetComponent<Rigidbody2D>(), hinges[0].ConnectedBody);
        Assert.Same(hinges[1], w.SecondHand);
        Assert.Same(side.Part("main 2")!.GetComponent<Rigidbody2D>(), w.SecondHand!.ConnectedBody);

        // Two strikes on the held body: the tip's own, and the one its other colliders share.
        Assert.Same(w.Tip, w.TipStrike!.GameObject);
        Assert.Equal(0.4f, w.TipStrike.DAMAGE);
        Assert.Equal(0.1f, first.GetComponent<CollisionWeapon>()!.DAMAGE);
        Assert.All(first.GetComponentsInChildren<CollisionWeapon>(includeInactive: true), s => Assert.Equal(side.OtherBar, s.AutreJoueur));

        // Pools: switched-off copies on the scene's root, each shot with its own burst.
        Assert.Equal(player2 ? new[] { "Tir2 (1)", "Tir2 (2)", "Tir2 (3)" } : new[] { "Tir1 (1)", "Tir1 (2)", "Tir1 (3)" }, w.Shots.Select(s => s.Name));
        Assert.Equal(player2 ? "Tir2" : "Tir1", w.Thrown!.Name);
        var shots = w.Shots.Append(w.Thrown).ToList();
        // Having no parent, the copies do not move with the weapon, and they carry the side's
        // weapon layer from the start.
        Assert.All(shots, s => Assert.Equal((false, null, side.WeaponLayer), (s.ActiveSelf, s.Transform.Parent, s.Layer)));
        Assert.All(shots, s => Assert.Equal((40, 60), (s.GetComponent<FixtureShot>()!.life, s.GetComponent<DestroyInTime>()!.timeToDesactive)));
        var bursts = shots.Select(s => s.GetComponent<FixtureShot>()!.burst).ToList();
        Assert.All(bursts, b => Assert.Equal(("Eclat", false), (b!.Name, b.ActiveSelf)));
        // Four shots must give four different bursts. With one shared between them, a second
        // impact would take the effect away from the first.
        Assert.Equal(shots.Count, bursts.Distinct().Count());
        // A WeaponTemplate field keeps the recipe and not a finished object, so the copy exists
        // only after Instantiate. It starts switched off like the pooled ones and is noted in the
        // first object's WeaponPools. The template has no "name2", so both sides get "Vague".
        var wave = w.Waves!.Instantiate();
        Assert.Equal(("Vague", false), (wave.Name, wave.ActiveSelf));
        Assert.Contains(wave, first.GetComponent<WeaponPools>()!.Copies);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEffectThatWorksForASideIsToldWhichBeforeItsValues(bool player2)
    {
        // Neither script's values mention a side. The flags checked below must therefore come from
        // the builder, next to the values from the file.
        const string json = """
        {
          "id": 24, "script": "FixtureWeapon",
          "pools": [ { "field": "Thrown", "template": "Feu" } ],
          "objects": [ { "name": "Fixture1", "hand": "main 1", "body": {} } ],
          "templates": {
            "Feu": {
              "name": "Feu1", "name2": "Feu2",
              "scripts": [
                { "type": "AreaDamage", "values": { "timeSpan": 20 } },
                { "type": "suiveur", "values": { "prefDev": true } }
              ]
            }
          }
        }
        """;
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var w = Assert.IsType<FixtureWeapon>(WeaponBuilder.Build(Data(json), player2 ? right : left, Scripts).Script);
        var area = w.Thrown!.GetComponent<AreaDamage>()!;
        Assert.Equal((!player2, 20), (area.isLeft, area.timeSpan));
        var follower = w.Thrown.GetComponent<suiveur>()!;
        Assert.Equal((!player2, true), (follower.Player1, follower.prefDev));
    }

    // A held object whose middle is not its grip (moved off it in the hand's frame and scaled, its pin at the
    // grip), a hinge with a motor, and a copy of a weapon script on another object, which takes the side too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldObjectMayLieOffItsGripScaledAndAHingeMayTurnByAMotor(bool player2)
    {
        const string json = """
        {
          "id": 24, "script": "FixtureWeapon",
          "objects": [
            {
              "name": "Fixture1", "name2": "Fixture2", "hand": "main 1", "at": [0.25, 1.5], "scale": 0.5,
              "body": {}, "joints": [ { "to": "main 1", "at": [-0.5, -3] } ],
              "parts": [ { "name": "Lame", "shape": "box", "size": [0.2, 6] } ]
            },
            {
              "name": "Fixture11", "name2": "Fixture22", "hand": "main 2", "body": {},
              "joints": [ { "to": "Fixture1", "motor": { "speed": 90, "torque": 5 } } ],
              "scripts": [ { "type": "FixtureWeapon", "values": { "count": 7 } } ]
            }
          ]
        }
        """;
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var side = player2 ? right : left;
        var weapon = WeaponBuilder.Build(Data(json), side, Scripts);
        var held = weapon.Objects[0];
        var hand = side.Part("main 1")!.Transform;
        var grip = side.Grip("main 1");
        Assert.Equal(new Vector2(0.5f, 0.5f), held.Transform.LocalScale);
        Assert.Equal(hand.Rotation, held.Transform.Rotation, 3);
        // Turning the world offset back by the hand's angle, converted from degrees to radians,
        // expresses it in the hand's frame, where it can be compared with "at" from the file
        // whatever the arm's pose.
        var offset = Vector2.Transform(held.Transform.Position - grip, Matrix3x2.CreateRotation(-hand.Rotation * MathF.PI / 180f));
        Assert.Equal(new Vector2(player2 ? -0.25f : 0.25f, 1.5f), offset, new Tests.Duel.Effects.Vec2Tolerance(0.001f));
        // The pin must fall on the grip although the object's middle does not. At scale 0.5 the
        // joint point [-0.5, -3] lies (-0.25, -1.5) from the middle, which cancels the offset
        // [0.25, 1.5]. Point mirrors X for player 2, so the sum is zero there too.
        Assert.Equal(grip, held.Transform.TransformPoint(WeaponBuilder.Point(new[] { -0.5f, -3f }, side)), new Tests.Duel.Effects.Vec2Tolerance(0.001f));
        // The collider keeps its unscaled size and the transform scales it: [0.2, 6] times 0.5
        // gives (0.1, 3).
        Assert.Equal(new Vector2(0.1f, 3f), held.GetComponentInChildren<BoxCollider2D>(includeInactive: true)!.Size * held.Transform.LossyScale);

        var motor = weapon.Objects[1].GetComponent<HingeJoint2D>()!;
        Assert.True(motor.UseMotor);
        // Mirroring reverses the turning direction, so the speed changes sign while the torque, a
        // strength, stays 5.
        Assert.Equal(new JointMotor2D(player2 ? -90f : 90f, 5f), motor.Motor);
        // This second FixtureWeapon sits on the object in the other hand. Its count of 7 comes
        // from its own "values", and the side flags and joysticks must reach it as they reach the
        // main script.
        var copy = weapon.Objects[1].GetComponent<FixtureWeapon>()!;
        Assert.Equal((7, player2, !player2, kit.Left, kit.Right), (copy.count, copy.PlayerOneOrTwo, copy.IsBlue, copy.leftJoystick, copy.rightJoystick));
    }

    [Fact]
    public void AWeaponGoesWithEveryCopyItsObjectsOwn()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (weapon, w) = Build(left);
        var copies = w.Shots.Append(w.Thrown!).Append(w.Waves!.Instantiate()).ToList();
        // Adds the burst of each shot, making nine copies: three shots, the thrown one, the wave
        // and four bursts. The wave has no FixtureShot, so OfType drops its null. The inner ToList
        // finishes reading the list before AddRange changes it.
        copies.AddRange(copies.Select(c => c.GetComponent<FixtureShot>()?.burst).OfType<GameObject>().ToList());
        weapon.Destroy();
        // Destruction is checked only after a step has run. The shots and the wave have no parent,
        // so removing the weapon's own objects would not by itself take them along.
        kit.Steps(1);
        Assert.All(copies, c => Assert.True(c.IsDestroyed, $"\"{c.Name}\" outlived its weapon"));
        Assert.All(weapon.Objects, o => Assert.True(o.IsDestroyed));
    }

    [Fact]
    public void APartWithItsOwnStrikeDealsItsOwnDamageAndTheSharedStrikeLeavesItAlone()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (weapon, w) = Build(left);
        // The objects are switched on so that their colliders take part in the steps below.
        foreach (var go in weapon.Objects) go.SetActive(true);
        kit.Steps(1);
        // Player 2's "head" right against the tip, on the far side from the handle.
        var head = Tests.Duel.DuelHarness.FreeBody("Tete (9)", w.Tip!.Transform.Position + new Vector2(0.4f, 0f), Layers.Player2Body);
        // The tag makes this loose body count as a head for the strike, which together with its
        // layer stands for player 2 being hit.
        head.GameObject.Tag = KnockBack.Head;
        var bar = left.OtherBar!;
        // Stops at the first loss of health, so that one hit is measured and its re-hit timer is
        // still near its starting 10. The limit of ten steps ends the loop if no contact happens.
        for (var i = 0; i < 10 && bar.Hp == 1f; i++) kit.Steps(1);
        // The tip's 0.4 divided by 1.2 takes a third of the bar, leaving about 0.667. A hit by the
        // shared strike's 0.1 as well would leave less.
        Assert.Equal(1f - 0.4f / 1.2f, bar.Hp, 4);
        Assert.Equal(10f, w.TipStrike!.TimeReCollision, 0);
        Assert.True(weapon.Objects[0].GetComponent<CollisionWeapon>()!.TimeReCollision < 0, "the shared strike kept out of the tip's contact");
    }

    // The fault each damaged file is refused with: the shape first, then what it names outside itself.
    [Theory]
    [InlineData("\"id\": 24,", "\"id\": 99,", "no weapon has the id 99")]
    [InlineData("\"hand\": \"main 1\",", "", "needs a hand")]
    [InlineData("\"limits\": [-10, 30]", "\"limits\": [5]", "two limits or none")]
    [InlineData("{ \"to\": \"Fixture1\" }", "{ \"kind\": \"spring\", \"to\": \"Fixture1\" }", "unknown joint \"spring\"")]
    [InlineData("\"template\": \"Wave\"", "\"template\": \"Ghost\"", "not a template of the weapon")]
    [InlineData("\"name\": \"Fixture11\"", "\"name\": \"Fixture1\"", "two objects named \"Fixture1\"")]
    [InlineData("\"shape\": \"box\", \"size\": [0.3, 0.3]", "\"shape\": \"star\"", "unknown shape \"star\"")]
    [InlineData("\"name\": \"Eclat\",", "\"name\": \"Eclat\", \"layer\": \"roof\",", "unknown layer \"roof\"")]
    [InlineData("\"Wave\": { \"name\": \"Vague\",", "\"Wave\": { \"name\": \"Vague\", \"scripts\": [ { \"type\": \"FixtureShot\", \"pools\": [ { \"field\": \"burst\", \"template\": \"Shot\" } ] } ],", null)]
    [InlineData("\"Burst\": { \"name\": \"Eclat\",", "\"Burst\": { \"name\": \"Eclat\", \"scripts\": [ { \"type\": \"FixtureShot\", \"pools\": [ { \"field\": \"burst\", \"template\": \"Shot\" } ] } ],", "copies itself through its pools")]
    [InlineData("\"speed\": 12.5", "\"speed\": \"fast\"", "\"speed\" of FixtureWeapon cannot be \"fast\"")]
    [InlineData("\"count\": 3", "\"count\": 3.5", "\"count\" of FixtureWeapon cannot be 3.5")]
    [InlineData("\"flag\": true", "\"flagg\": true", "FixtureWeapon has no field \"flagg\"")]
    [InlineData("\"OtherHand\": \"main 2\"", "\"OtherHand\": \"main 3\"", "not a part of the fighter")]
    [InlineData("\"Tip\": \"Pointe\"", "\"Tip\": \"Lame\"", "not an object of the weapon")]
    [InlineData("{ \"to\": \"Fixture1\" }", "{ \"to\": \"Fixture7\" }", "neither a fighter part nor an object of the weapon")]
    [InlineData("\"field\": \"Thrown\", \"template\": \"Shot\"", "\"field\": \"Thrown\", \"template\": \"Shot\", \"size\": 2", "holds one object, not a pool of 2")]
    [InlineData("\"field\": \"Shots\"", "\"field\": \"speed\"", "cannot take a pool")]
    [InlineData("\"fields\": [\"Rope\"]", "\"fields\": [\"count\"]", "holds no scene object")]
    [InlineData("\"type\": \"DestroyInTime\"", "\"type\": \"TimeBomb\"", "unknown script \"TimeBomb\"")]
    [InlineData("\"name\": \"Fixture11\"", "\"name\": \"Tete\"", "named like a part of the fighter")]
    [InlineData("\"name\": \"Garde\"", "\"name\": \"Tete\"", "part \"Tete\" of object \"Fixture11\" is named like a part of the fighter")]
    [InlineData("\"name\": \"Garde\"", "\"name\": \"Tete (3)\"", "part \"Tete (3)\" of object \"Fixture11\" is named like")]
    public void ADamagedFileIsRefusedWithItsFault(string from, string to, string? fault)
    {
        // Each case damages one spot of an otherwise valid weapon, so the fault found can only
        // come from that edit.
        var json = Fixture.Replace(from, to, StringComparison.Ordinal);
        var parsed = WeaponDataLoader.TryParse(json, out var data, out var error);
        using var runtime = Tests.Duel.DuelHarness.Empty();
        // The data is usable only when parsing succeeded, so a parse error takes the place of the
        // reference check. The rig supplies the fighter's part names, against which links and
        // forbidden duplicate names are judged. In the accepted case Wave copies Shot and Shot
        // copies Burst, a chain that ends. In the refused one Burst copies Shot, which copies
        // Burst again, and building it would never finish.
        var found = parsed ? WeaponDataCheck.References(data, Scripts, RigLoader.Load(runtime.Assets)) : error;
        if (fault is null) Assert.Null(found);
        else Assert.Contains(fault, found ?? "(no fault)");
    }

    [Fact]
    public void TextThatIsNotAWeaponIsRefused()
    {
        Assert.False(WeaponDataLoader.TryParse("{ not json", out _, out var error));
        Assert.NotEmpty(error);
        // An explicit null for the objects must be answered with the same kind of refusal as other
        // faults, not with an exception.
        Assert.False(WeaponDataLoader.TryParse("{ \"id\": 1, \"script\": \"Sword\", \"objects\": null }", out _, out error));
        Assert.Equal("no objects", error);
    }
}

// The weapon file fills these fields by name: the compiler never sees them written.
#pragma warning disable CS0649

/// <summary>A weapon script with one field of every kind a weapon file fills.</summary>
internal sealed class FixtureWeapon : WeaponScript
{
    /// <summary>
    /// Field names are matched with the keys under "values", so renaming one breaks the files at
    /// run time and not at compile time. The type sets what is accepted: count, an int, refuses
    /// 3.5, and speed refuses text.
    /// </summary>
    public float speed;
    public int count;
    public bool flag;
    public Vector2 kick;
    public Color tint;
    /// <summary>
    /// The three fields from here are filled from the "fighter" section, where each names a part of
    /// the holder.
    /// </summary>
    public Rigidbody2D? OtherHand;
    public GameObject? Holder;
    public PlayerDirection? Arm;
    public GameObject? Tip;
    /// <summary>
    /// Filled by the "field" entry inside a part's "strike", as SecondHand is by the one inside a
    /// joint. Indicator and Rope are instead named in the "fields" list of the object that carries
    /// the component.
    /// </summary>
    public CollisionWeapon? TipStrike;
    public SpriteRenderer? Indicator;
    public LineRenderer? Rope;
    public HingeJoint2D? SecondHand;
    /// <summary>
    /// The field's type decides how a pool is delivered: a list takes as many copies as "size"
    /// says, a single GameObject refuses a size of 2, and a WeaponTemplate makes copies on demand.
    /// </summary>
    public List<GameObject> Shots = new();
    public GameObject? Thrown;
    public WeaponTemplate? Waves;
}

/// <summary>An effect script on a shot, with its own impact effect.</summary>
internal sealed class FixtureShot : Component
{
    public int life;
    /// <summary>
    /// Filled from the pool declared on the script itself, inside the Shot template, so each shot
    /// brings its own copy.
    /// </summary>
    public GameObject? burst;
}
#pragma warning restore CS0649
