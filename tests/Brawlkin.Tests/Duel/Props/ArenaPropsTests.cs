using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel.Props;

/// <summary>The props of the shipped arenas: every one is built as its file says, and the weapon hand-out leaves them whole.</summary>
public class ArenaPropsTests
{
    private static readonly Assets Shipped = new();

    // Every prop an arena names has a builder, its values fit its script and it has something to touch.
    [Theory]
    [MemberData(nameof(ArenaTests.TableArenas), MemberType = typeof(ArenaTests))]
    public void EveryPropOfAnArenaIsBuiltAsItsFileSays(int id)
    {
        using var runtime = DuelHarness.Empty();
        var map = MapReader.Load(Shipped, id);
        var lines = new List<string>();
        GameObject root;
        using (Log.Capture((level, line) => { if (level >= LogLevel.Warning) lines.Add(line); }))
            root = MapBuilder.Build(map, id);
        Assert.Empty(lines);
        Assert.Equal(map.props.Count, root.Transform.Children.Count(c => MapBuilder.Props.ContainsKey(c.GameObject.Name)));
        Assert.Empty(root.GetComponentsInChildren<Effacable>(includeInactive: true));
    }

    // The hand-out destroys every switched-off object marked as a weapon's: a mine's blast and a block's debris,
    // switched off until they show, are still there once the weapons are in place.
    [Theory]
    [InlineData(9, nameof(Trap))]
    [InlineData(11, nameof(BlockDes))]
    public void TheWeaponHandOutLeavesWhatPropsShowLater(int map, string prop)
    {
        using var runtime = DuelHarness.Round(DuelType.Two, new FunPatternDuelData { map = map });
        runtime.Steps(30);
        Assert.True(DuelHarness.Get<GameBegin>(GameBegin.TAG).Released);
        var arena = GameObject.Find($"Map_{map}")!;
        var later = arena.Transform.Children.Where(t => t.GameObject.Name == prop)
            .SelectMany(t => t.Children).Where(c => !c.GameObject.ActiveSelf).ToList();
        Assert.NotEmpty(later);
        Assert.All(later, t => Assert.False(t.GameObject.IsDestroyed || t.GameObject.DestroyRequested, $"{t.GameObject.Name} was destroyed"));
    }

    // A value that does not fit its script, or a prop no builder knows, is logged and left out; the arena still builds.
    [Fact]
    public void AValueThatDoesNotFitOrAnUnknownPropIsLoggedAndLeftOut()
    {
        using var runtime = DuelHarness.Empty();
        var turning = PropKit.Prop(nameof(roundGo), new System.Numerics.Vector2(0f, 5f), PropKit.Box("ground", 3f, 0.4f))
            .With("turnSpeed", "fast").With("spin", 2);
        var map = new MapFile { pieces = { PropKit.Box("ground", 10f, 1f) }, props = { turning, PropKit.Prop("Meteor", default) } };
        var lines = new List<string>();
        GameObject root;
        using (Log.Capture((level, line) => { if (level >= LogLevel.Warning) lines.Add(line); }))
            root = MapBuilder.Build(map, 97);
        Assert.Equal(0.5f, root.GetComponentInChildren<roundGo>()!.turnSpeed);
        Assert.Contains(lines, l => l.Contains("\"turnSpeed\"") && l.Contains("left out"));
        Assert.Contains(lines, l => l.Contains("no field \"spin\""));
        Assert.Contains(lines, l => l.Contains("\"Meteor\"") && l.Contains("skipped"));
    }

    // The props' clips, as their scripts name them and as the arenas give them, are in assets/Audio.
    [Fact]
    public void EveryClipAPropPlaysExists()
    {
        var block = new BlockDes();
        var clips = new[] { new Trap().PowerAbility, new electricity().PowerAbility1, block.CoupArme1, block.CoupArme2, block.CoupArme3, MineBlast.Sound }
            .Concat(MapReader.Available(Shipped).SelectMany(id => MapReader.Load(Shipped, id).props)
                .SelectMany(p => p.values.Values).Where(v => v.ValueKind == System.Text.Json.JsonValueKind.String).Select(v => v.GetString()!));
        Assert.All(clips, clip => Assert.True(Shipped.Exists($"Audio/{clip}.wav"), $"no clip \"{clip}\" in assets/Audio"));
    }
}
