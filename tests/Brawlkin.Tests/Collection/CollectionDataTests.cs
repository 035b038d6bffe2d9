using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Collection;

/// <summary>The authored tables fit the collection rules: the managers start on them without a data error.</summary>
public sealed class CollectionDataTests : IDisposable
{
    private readonly CollectionTest _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void VideoWeaponsAreCountedByVideosAndATrialCountsSome()
    {
        var weapons = _t.Tables.weaponConfig.weapons;
        Assert.All(_t.Tables.systemConfig.videoWeapon, id =>
        {
            Assert.Equal(3, weapons[id].position);
            Assert.InRange(weapons[id].vTrial, 1, weapons[id].vTimes);
        });
        Assert.All(weapons.Where(w => w.position == 3), w => Assert.Equal(WeaponSource.VIDEO, w.source));
    }

    [Fact]
    public void TheRankSetCanFillItself()
    {
        // The set fills at the grant that makes the owned count equal its size: a new player must own fewer.
        _t.Weapons.init();
        Assert.True(_t.Weapons.countOwned() < _t.Tables.systemConfig.divisionWeaponLimit);
    }

    [Fact]
    public void TheManagersStartOnTheAuthoredTablesWithoutADataFault()
    {
        _t.Weapons.init();
        DuelWeaponManager.getInstance().init();
        _ = _t.Skins.getUnlockSkinList();
        _ = _t.Treasure.canOpenBox();
        _ = _t.Gold.canBuyGold();

        Assert.DoesNotContain(_t.Game.Lines, l => l.Level is LogLevel.Error or LogLevel.Warning);
        Assert.Equal(_t.Tables.weaponConfig.weapons.Count, _t.Save.weaponVideoTimes.Count);
        Assert.Equal(_t.Tables.treasureBoxConfig.silver.Sum(r => r.list.Count), _t.Treasure.silverItemList.Count);
        Assert.Equal(_t.Tables.treasureBoxConfig.gold.Sum(r => r.list.Count), _t.Treasure.goldItemList.Count);
    }

    [Fact]
    public void EveryWeaponAndLookOfTheTablesHasItsIcon()
    {
        foreach (var weapon in _t.Tables.weaponConfig.weapons)
            AssertIcon(_t.Weapons.getWeaponSprite(weapon.id), _t.Weapons.getWeaponSpriteName(weapon.id));
        foreach (var look in _t.Tables.avatarConfig.avatars)
            AssertIcon(_t.Skins.getSkinIconSprite(look.id), _t.Skins.getSkinIconSpriteName(look.id));
        AssertIcon(_t.Gold.getGoldIcon(120), GoldManager.GOLD_ICON);
        Assert.Same(_t.Gold.getGoldIcon(1), _t.Gold.getGoldIcon(5000));
        Assert.DoesNotContain(_t.Game.Lines, l => l.Level is LogLevel.Error or LogLevel.Warning);
    }

    [Fact]
    public void AnIdWithoutAnIconShowsTheRandomChoicesIconAndSaysSo()
    {
        Assert.Equal("WeaponIcon/weapon_icon_0", _t.Weapons.getWeaponSprite(99)?.Path);
        Assert.Equal("HeadIcon/icon/icon_0", _t.Skins.getSkinIconSprite(-3)?.Path);
        Assert.True(_t.Game.Logged(LogLevel.Error, "WeaponIcon/weapon_icon_99"));
        Assert.True(_t.Game.Logged(LogLevel.Error, "HeadIcon/icon/icon_-3"));
    }

    /// <summary>
    /// The art behind the shipped icons: every weapon of the name table and every look has a drawing, the
    /// shipped file holds it (the gold, key and chest pictures too), each one differs from the others of its kind,
    /// and none runs off its square.
    /// </summary>
    [Fact]
    public void TheIconArtCoversEveryWeaponAndLookAndStaysInsideItsSquare()
    {
        var weapons = Global.WeaponConfig.WEAPON_NAME.Keys.Prepend(0).ToList();
        Assert.All(weapons, id => Assert.True(WeaponIconArt.Knows(id), $"weapon {id}"));
        var looks = _t.Tables.avatarConfig.avatars.Select(a => a.id).ToList();
        var dresses = _t.Tables.avatarConfig.avatars.Where(a => a.pos == HeadIconArt.DressPos).Select(a => a.id).ToHashSet();
        var weaponIcons = Render(weapons, id => WeaponIconArt.Draw(id));
        var lookIcons = Render(looks, id => HeadIconArt.Draw(id, dresses.Contains(id)));
        var gold = GoldIconArt.Draw();

        var faults = new List<string>();
        faults.AddRange(Stale(weaponIcons, id => _t.Weapons.getWeaponSpriteName(id)));
        faults.AddRange(Stale(lookIcons, id => _t.Skins.getSkinIconSpriteName(id)));
        foreach (var (name, icons) in new[] { ("weapon", weaponIcons), ("look", lookIcons) })
        {
            faults.AddRange(icons.Select(i => Fault(i.Value, WeaponIconArt.Size, $"{name} {i.Key}")).OfType<string>());
            var alike = icons.GroupBy(i => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(i.Value)))
                .Where(g => g.Count() > 1).Select(g => $"{name}s alike: " + string.Join(" = ", g.Select(i => i.Key)));
            faults.AddRange(alike);
        }
        var shop = new List<(string Name, IconCanvas Art)>
        {
            ("Item/item_1", gold),
            ("Item/item_" + KeyIconArt.SilverKeyItem, KeyIconArt.Draw(gold: false)),
            ("Item/item_" + KeyIconArt.GoldKeyItem, KeyIconArt.Draw(gold: true)),
        };
        shop.AddRange(TreasureBoxArt.All());
        foreach (var (name, art) in shop)
        {
            var pixels = art.Render();
            if (Fault(pixels, art.Size, name) is { } fault) faults.Add(fault);
            if (!PngPixels.Alike(PngPixels.Read(_t.Game.Runtime.Assets.Resolve(name, ".png")!), pixels)) faults.Add(name + " is stale");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// The fighters wear the boards' drawings: a head picture for every head of the look table (and the plain
    /// face 0) and the parts of every costume are what the art draws now, no other such picture ships, and a
    /// head's face covers the fighter's head circle to its rim.
    /// </summary>
    [Fact]
    public void TheFightersWearTheDrawingsOfTheBoardsIcons()
    {
        var heads = _t.Tables.avatarConfig.avatars.Where(a => a.pos != HeadIconArt.DressPos).Select(a => a.id).ToList();
        var headPictures = Render(heads, LookArt.Head);
        var faults = Stale(headPictures, Brawlkin.Duel.HeadIcon.PathOf).ToList();
        var parts = new Dictionary<string, IconCanvas>();
        foreach (var costume in LookArt.Costumes)
        foreach (var kind in Enum.GetValues<Brawlkin.Duel.SuitDisplayCtrl.PartType>())
            if (LookArt.CostumePart(costume, kind) is { } part) parts[Brawlkin.Duel.SuitDisplayCtrl.PathOf(costume, kind)] = part;
        foreach (var (path, part) in parts)
            if (!PngPixels.Alike(PngPixels.Read(_t.Game.Runtime.Assets.Resolve(path, ".png")!), part.Render())) faults.Add($"{path} is stale");
        var assets = _t.Game.Runtime.Assets;
        var shippedParts = Directory.GetFiles(Path.GetDirectoryName(assets.Resolve(parts.Keys.First(), ".png"))!, "*.png")
            .Select(f => "Suit/" + Path.GetFileNameWithoutExtension(f));
        faults.AddRange(shippedParts.Except(parts.Keys).Select(p => $"{p} ships but nothing draws it"));
        var shippedHeads = Directory.GetFiles(Path.GetDirectoryName(assets.Resolve(Brawlkin.Duel.HeadIcon.PathOf(0), ".png"))!, "head_*.png")
            .Select(f => "HeadIcon/" + Path.GetFileNameWithoutExtension(f));
        faults.AddRange(shippedHeads.Except(heads.Select(Brawlkin.Duel.HeadIcon.PathOf)).Select(p => $"{p} ships but no head of the table is drawn by it"));
        Assert.True(faults.Count == 0, string.Join("; ", faults));

        // The head circle's rim (0.55 units), all round, lies on the face of every head but the plain one.
        var pixelsPerUnit = LookArt.HeadPixels / LookArt.HeadWorldSize;
        foreach (var (id, rgba) in headPictures.Where(h => h.Key != 0))
            for (var a = 0; a < 360; a += 15)
            {
                var x = (int)(LookArt.HeadPixels / 2f + MathF.Cos(a * MathF.PI / 180) * 0.55f * pixelsPerUnit);
                var y = (int)(LookArt.HeadPixels / 2f + MathF.Sin(a * MathF.PI / 180) * 0.55f * pixelsPerUnit);
                Assert.True(rgba[(y * LookArt.HeadPixels + x) * 4 + 3] == 255, $"head {id} lets the skin show at {a} degrees");
            }
    }

    private static Dictionary<int, byte[]> Render(List<int> ids, Func<int, IconCanvas> draw)
    {
        var pixels = new byte[ids.Count][];
        Parallel.For(0, ids.Count, i => pixels[i] = draw(ids[i]).Render());
        return ids.Select((id, i) => (id, i)).ToDictionary(p => p.id, p => pixels[p.i]);
    }

    /// <summary>
    /// The shipped icons whose pixels are not what the art draws now (tools/IconGen was not run after a change).
    /// </summary>
    private IEnumerable<string> Stale(Dictionary<int, byte[]> icons, Func<int, string> name) =>
        icons.Where(i => !PngPixels.Alike(PngPixels.Read(_t.Game.Runtime.Assets.Resolve(name(i.Key), ".png")!), i.Value)).Select(i => $"{name(i.Key)} is stale");

    /// <summary>What is wrong with a drawn icon: paint on its outermost pixels, or hardly any paint at all.</summary>
    private static string? Fault(byte[] rgba, int size, string what)
    {
        var opaque = 0;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var alpha = rgba[(y * size + x) * 4 + 3];
            if (alpha > 0 && (x == 0 || y == 0 || x == size - 1 || y == size - 1)) return $"{what} touches the edge at {x},{y}";
            if (alpha == 255) opaque++;
        }
        return opaque > size * size / 8 ? null : $"{what} is nearly empty ({opaque} solid pixels)";
    }

    private static void AssertIcon(UISprite? sprite, string path)
    {
        Assert.NotNull(sprite);
        Assert.Equal(path, sprite.Path);
        Assert.Equal((128, 128), (sprite.Width, sprite.Height));
    }
}
