/*
 * Checks every shipped weapon file by using it: the names in the asset folder feed the theories,
 * and each file is parsed, compared with the name table and the registry, then built for the left
 * and the right fighter. AssertWired then looks up by name the script fields that the parsed data
 * mentions, so the data and the built script are held against each other. Trees flattens nested
 * objects for both that check and the sound check. The hammer and gun tests pin down links between
 * the built objects that the general check does not cover, such as which blast belongs to which
 * bullet.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>Every weapon file the game ships: it loads, names what exists, and builds with its pools for both sides.</summary>
public class WeaponFilesTests
{
    /// <summary>
    /// One theory case per listed file, so a newly added weapon file is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Files()
    {
        var files = new TheoryData<string>();
        foreach (var name in new Assets().ListFolder(WeaponDataLoader.Folder)) files.Add(name);
        return files;
    }

    [Fact]
    public void TheGameShipsWeaponFiles() => Assert.NotEmpty(Files());

    [Theory]
    [MemberData(nameof(Files))]
    public void AWeaponFileLoadsNamesWhatExistsAndBuildsForBothSides(string name)
    {
        var text = new Assets().LoadText(WeaponDataLoader.Folder + "/" + name);
        Assert.NotNull(text);
        // The parser's own error text is the assertion message, so a failing case says what is
        // wrong in the file.
        Assert.True(WeaponDataLoader.TryParse(text!, out var data, out var error), error);
        // Ties the file's name to the id inside it: a file copied from another weapon with its id
        // left unchanged fails here, before the registry is asked for the wrong entry.
        Assert.Equal(name, Global.WeaponConfig.WEAPON_NAME[data.id]);
        var entry = WeaponRegistry.Find(data.id);
        Assert.NotNull(entry);
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        Assert.Null(WeaponDataCheck.References(data, WeaponRegistry.ScriptType, left.Rig));
        var errors = new List<string>();
        // A build can log an error and still return a weapon, so error lines are gathered over
        // both builds and must come to none at the end.
        using var _ = Log.Capture((level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        });
        foreach (var side in new[] { left, right })
        {
            var weapon = WeaponBuilder.Build(data, side, WeaponRegistry.ScriptType);
            // The order counts as well as the names, since the first object is taken as the
            // weapon's main one just below.
            Assert.Equal(data.ObjectNames(side.Player2), weapon.Objects.Select(o => o.Name));
            // A built weapon arrives switched off and hanging from its fighter's root; whoever
            // wants to use it has to activate its objects.
            Assert.All(weapon.Objects, o => Assert.False(o.ActiveSelf));
            Assert.All(weapon.Objects, o => Assert.Same(side.Root.Transform, o.Transform.Parent));
            Assert.IsType(entry!.Script, weapon.Script);
            AssertWired(weapon.Script!, data, weapon.Objects[0]);
        }
        Assert.Empty(errors);
    }

    /// <summary>Every script field the file names holds something, and every pool its copies, switched off.</summary>
    private static void AssertWired(WeaponScript script, WeaponData data, GameObject first)
    {
        // Gathers the script field names from fighter links, references, objects, their parts,
        // joints and strikes, at every depth. An object or part with no strike, or a strike with
        // no field, gives an empty name, which the last filter drops.
        var named = data.fighter.Keys.Concat(data.refs.Keys)
            .Concat(Trees(data.objects).SelectMany(o => o.fields.Concat(o.parts.SelectMany(p => p.fields))
                .Concat(o.joints.Select(j => j.field)).Concat(o.parts.Select(p => p.strike?.field ?? "")).Append(o.strike?.field ?? "")))
            .Where(f => f.Length > 0);
        // A name with no matching field on the script makes Find return nothing and the test
        // throws; a field that exists but was left null fails the assertion.
        foreach (var field in named) Assert.NotNull(ScriptFields.Find(script.GetType(), field)!.GetValue(script));
        // The copies are listed by a WeaponPools component on the weapon's first object. Without
        // that component the list is empty, so a pool that did make copies fails the ownership
        // check below.
        var owned = first.GetComponent<WeaponPools>()?.Copies ?? Array.Empty<GameObject>();
        foreach (var pool in data.pools)
        {
            var value = ScriptFields.Find(script.GetType(), pool.field)!.GetValue(script);
            Assert.NotNull(value);
            // A pool field may hold one object, a sequence of them or something else such as a
            // template; the last kind yields no copies to check.
            var copies = value is GameObject one ? new[] { one } : value is IEnumerable<GameObject> many ? many.ToArray() : Array.Empty<GameObject>();
            Assert.All(copies, c => Assert.False(c.ActiveSelf));
            Assert.All(copies, c => Assert.Contains(c, owned));
            // Only sequence fields are counted: a pool of size 5 must hold 5 objects, while a
            // single object or a template has no count to compare.
            if (value is not GameObject and not WeaponTemplate) Assert.Equal(pool.size, copies.Length);
        }
    }

    /// <summary>
    /// Walks depth first with each parent ahead of its children; an object without children yields
    /// just itself, which ends the recursion.
    /// </summary>
    private static IEnumerable<WeaponObjectData> Trees(IEnumerable<WeaponObjectData> objects) =>
        objects.SelectMany(o => Trees(o.children).Prepend(o));

    [Fact]
    public void TheHammerCarriesItsHeadsKnockBackFieldAsItsSecondObject()
    {
        using var kit = new WeaponKit();
        var (_, right) = kit.Fighters();
        var weapon = WeaponRegistry.Build(2, right);
        var hammer = Assert.IsType<Hammer>(weapon.Script);
        var field = weapon.Objects[1];
        Assert.Equal("Marteau22", field.Name);
        // Both knock-back components must sit on this one object, so that the push and its trigger
        // circle move together.
        Assert.Same(field, hammer.KnockBack!.GameObject);
        Assert.Same(field, hammer.KnockBackTaille!.GameObject);
        Assert.Equal((1035f, 1.1f, true), (hammer.KnockBack.ForceMagnitude, hammer.KnockBackTaille.Radius, hammer.KnockBackTaille.IsTrigger));
        // A weightless body pinned at the head, mirrored for the right fighter: its wide circle adds nothing to the swing.
        Assert.Equal(0.01f, field.GetComponent<Rigidbody2D>()!.Mass, 4);
        Assert.Same(weapon.Objects[0].GetComponent<Rigidbody2D>(), field.GetComponent<HingeJoint2D>()!.ConnectedBody);
        // Measured in the hammer's own space, so the expected offset (0, 2.05) holds wherever the
        // hammer stands and however it is turned.
        var head = weapon.Objects[0].Transform.InverseTransformPoint(field.Transform.Position);
        Assert.Equal(0f, head.X, 3);
        Assert.Equal(2.05f, head.Y, 3);
        Assert.Equal(-35f, weapon.Objects[0].GetComponent<HingeJoint2D>()!.Limits.Min);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void EverySoundAWeaponFileNamesIsAClipOfTheGame(string name)
    {
        Assert.True(WeaponDataLoader.TryParse(new Assets().LoadText(WeaponDataLoader.Folder + "/" + name)!, out var data, out _));
        // Templates are searched along with the placed objects, and the weapon's main script is
        // put in front, so sounds set on spawned copies count too.
        var scripts = Trees(data.objects.Concat(data.templates.Values)).SelectMany(o => o.scripts).Prepend(data.Script);
        // Only text values under a sound-like field name are clips; an empty text means no sound
        // and is skipped.
        var clips = scripts.SelectMany(s => s.values)
            .Where(v => v.Value.ValueKind == System.Text.Json.JsonValueKind.String && IsSound(v.Key))
            .Select(v => v.Value.GetString()!).Where(c => c.Length > 0).ToList();
        Assert.All(clips, clip => Assert.True(new Assets().Exists($"Audio/{clip}.wav"), $"no clip \"{clip}\" in assets/Audio"));
    }

    /// <summary>
    /// Sound fields are known by name alone, case included: a new sound field that fits none of
    /// these three patterns would go unchecked.
    /// </summary>
    private static bool IsSound(string field) => field.StartsWith("PowerAbility", StringComparison.Ordinal) || field.EndsWith("Sound", StringComparison.Ordinal) || field == "clip";

    [Fact]
    public void EachOfTheGunsBulletsOwnsItsImpactAndEachBlastItsOwnPushingField()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var gun = Assert.IsType<Gun>(WeaponRegistry.Build(4, left).Script);
        var big = new[] { gun.SuperBullet!, gun.SuperBullet1!, gun.SuperBullet2! };
        var blasts = big.Select(b => b.GetComponent<ball>()!.shootExplosion!).ToList();
        // If two big bullets shared a blast, the distinct count would drop to 2.
        Assert.Equal(3, blasts.Distinct().Count());
        foreach (var blast in blasts)
        {
            var field = blast.GetComponent<explsionActiveKnockBack>()!.KnockBack!;
            // The pushing field hangs directly from its own blast, so it goes where that blast
            // goes.
            Assert.Same(blast.Transform, field.Transform.Parent);
            // Switched-off children are searched as well, and the circle is picked by object name
            // because a blast may carry more than one.
            Assert.Same(blast.GetComponentsInChildren<CircleCollider2D>(includeInactive: true).First(c => c.GameObject.Name == "Souffle Zone"), blast.GetComponent<explosion>()!.collision);
        }
        // Two bullets sharing one impact would leave fewer distinct impacts than bullets in the
        // pool.
        Assert.Equal(gun.arrow.Count, gun.arrow.Select(b => b.GetComponent<ball>()!.shootExplosion).Distinct().Count());
        Assert.All(gun.arrow.Concat(big), b => Assert.NotNull(b.GetComponent<DestroyInTime>()));
        Assert.NotNull(gun.Fumer!.GetComponent<DestroyInTime>());
        Assert.True(gun.Fumer.GetComponent<DestroyInTime>()!.timeToDesactive < 3 * Gun.Interval + Gun.ReloadSteps, "the smoke is gone before the next burst's");
        Assert.Same(gun.Transform, gun.ShotPoint!.Parent);
    }
}
