using System.Text.Json;
using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Modes;

namespace Brawlkin.Tools.IconGen;

/// <summary>
/// Draws the item icons into the asset folder: one per weapon and per look of their tables, the gold and key
/// icons, the treasure chests, the rank tiers' badges and the rank buffs' badges; and the looks the fighters wear:
/// a head picture per head of the look table (and the plain face 0) and the parts of every costume. The art is the
/// game's own (collection/icons, economy/GoldIconArt and KeyIconArt, modes/rank/DivisionIconArt); this only writes it out.
/// Run: dotnet run --project tools/IconGen [-- ASSET_FOLDER]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var assets = args.Length > 0 ? args[0] : FindAssets();
        foreach (var id in Ids(assets, "WeaponConfig", "weapons", out _))
            Write(assets, $"WeaponIcon/weapon_icon_{id}", WeaponIconArt.Draw(id));
        foreach (var id in Ids(assets, "AvatarConfig", "avatars", out var dresses))
        {
            Write(assets, $"HeadIcon/icon/icon_{id}", HeadIconArt.Draw(id, dresses.Contains(id)));
            if (!dresses.Contains(id)) Write(assets, HeadIcon.PathOf(id), LookArt.Head(id));
        }
        foreach (var costume in LookArt.Costumes)
        foreach (var kind in Enum.GetValues<SuitDisplayCtrl.PartType>())
            if (LookArt.CostumePart(costume, kind) is { } part) Write(assets, SuitDisplayCtrl.PathOf(costume, kind), part);
        Write(assets, "Item/item_1", GoldIconArt.Draw());
        Write(assets, "Item/item_" + KeyIconArt.SilverKeyItem, KeyIconArt.Draw(gold: false));
        Write(assets, "Item/item_" + KeyIconArt.GoldKeyItem, KeyIconArt.Draw(gold: true));
        foreach (var (name, art) in TreasureBoxArt.All()) Write(assets, name, art);
        for (var tier = 1; tier <= DivisionIconArt.Tiers; tier++) Write(assets, DivisionIconArt.TierPath(tier), DivisionIconArt.DrawTier(tier));
        foreach (var buff in Enum.GetValues<RankBuffType>()) Write(assets, DivisionIconArt.BuffPath(buff), DivisionIconArt.DrawBuff(buff));
        return 0;
    }

    /// <summary>The ids of a table's rows; <paramref name="dresses"/> gets those placed as costumes ("pos" 2).</summary>
    private static List<int> Ids(string assets, string table, string rows, out HashSet<int> dresses)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "Configs", table + ".json")));
        var ids = new List<int>();
        dresses = new HashSet<int>();
        foreach (var row in doc.RootElement.GetProperty(rows).EnumerateArray())
        {
            var id = row.GetProperty("id").GetInt32();
            ids.Add(id);
            if (row.TryGetProperty("pos", out var pos) && pos.GetInt32() == HeadIconArt.DressPos) dresses.Add(id);
        }
        return ids;
    }

    private static void Write(string assets, string name, IconCanvas icon)
    {
        var path = Path.Combine(assets, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        PngFile.Write(path, icon.Render(), icon.Width, icon.Height);
        Console.WriteLine($"{name}: {new FileInfo(path).Length / 1024.0:0.0} KiB");
    }

    private static string FindAssets()
    {
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Brawlkin.sln"))) return Path.Combine(d.FullName, "assets");
        return "assets";
    }
}
