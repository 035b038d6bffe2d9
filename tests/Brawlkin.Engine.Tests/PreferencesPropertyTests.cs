/*
 * Generates preferences files with CsCheck and checks what Preferences makes of them on disk.
 * Scalar and Value build random JSON text and Damaged cuts or mixes its bytes, so the first test
 * can ask only that loading, saving and reloading still work. Entry builds values already known to
 * be good or bad, so the second test can check exactly which keys stay and which go to the copy.
 * Every sample gets its own folder under _dir, because the tests count damaged copies by listing a
 * folder.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;

namespace Brawlkin.Engine.Tests;

/// <summary>Generated preferences files, damaged in every way a disk, an editor or an older build could damage them.</summary>
public sealed class PreferencesPropertyTests : IDisposable
{
    /// <summary>
    /// Section names stand beside ordinary keys, so a generated object can look like a store yet
    /// hold the wrong kind of value under a section.
    /// </summary>
    private static readonly string[] Keys = { "int", "float", "string", "SaveData", "first_open", "a", "" };

    private readonly string _dir = Directory.CreateTempSubdirectory("bk-prefs-prop").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static readonly Gen<string> Scalar = Gen.OneOf(
        Gen.Int.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Long.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
        Gen.String.Select(PreferencesTests.Quote),
        Gen.OneOf(Gen.Const("true"), Gen.Const("null"), Gen.Const("1e999"), Gen.Const("\"\\ud800\""), Gen.Const("-0"), Gen.Const("NaN")));

    /// <summary>
    /// Depth drops by one per nesting level, and 0 yields only scalars, which ends the recursion.
    /// The weights 3, 2 and 1 make half of the results scalars at each level above that. Members
    /// are joined as text, so an object may repeat a key.
    /// </summary>
    private static Gen<string> Value(int depth) => depth == 0 ? Scalar : Gen.Frequency(
        (3, Scalar),
        (2, Gen.Select(Gen.OneOf(Keys.Select(Gen.Const).ToArray()), Value(depth - 1)).Array[0, 5]
            .Select(members => "{" + string.Join(",", members.Select(m => PreferencesTests.Quote(m.Item1) + ":" + m.Item2)) + "}")),
        (1, Value(depth - 1).Array[0, 4].Select(items => "[" + string.Join(",", items) + "]")));

    /// <summary>A file as the game writes it, then cut, spliced or overwritten at random places.</summary>
    private static readonly Gen<byte[]> Damaged = Gen.Select(Value(3), Gen.Int[0, 3], Gen.Int[0, 1000], Gen.Byte.Array[0, 8])
        .Select((json, how, at, noise) =>
        {
            var bytes = Encoding.UTF8.GetBytes(json);
            // The remainder keeps the cut inside the file: 10 bytes with at = 25 are cut at 5, and
            // with at = 1000 at 0, which leaves nothing in case 1.
            var cut = bytes.Length == 0 ? 0 : at % bytes.Length;
            return how switch
            {
                0 => bytes,
                1 => bytes[..cut],
                2 => bytes[..cut].Concat(noise).Concat(bytes[cut..]).ToArray(),
                _ => noise,
            };
        });

    [Fact]
    public void WhateverTheBytesTheLoaderEndsWithAStoreThatSavesAndReadsBack()
    {
        Damaged.Sample(bytes =>
        {
            var dir = Directory.CreateDirectory(Path.Combine(_dir, Guid.NewGuid().ToString("N"))).FullName;
            var path = Path.Combine(dir, "prefs.json");
            File.WriteAllBytes(path, bytes);
            var prefs = new Preferences(path);
            prefs.SetInt("probe", 1);
            prefs.Save();
            Assert.Null(prefs.WriteProblem);
            // Counted after the first load and save, so the comparison below shows only what the
            // second load adds.
            var copies = Directory.GetFiles(dir, "prefs.json.damaged-*").Length;
            var again = new Preferences(path);
            Assert.Equal(1, again.GetInt("probe"));
            // Once saved, the file is whole: reading it again sets nothing more aside.
            Assert.Equal(copies, Directory.GetFiles(dir, "prefs.json.damaged-*").Length);
        }, iter: 400, threads: 1);
    }

    /// <summary>
    /// Good marks the values that fit an int. The longs start at int.MaxValue + 1, the first value
    /// that does not fit.
    /// </summary>
    private static readonly Gen<(string Key, JsonNode? Value, bool Good)> Entry = Gen.OneOf(
        Gen.Select(Gen.Int, i => ((JsonNode?)JsonValue.Create(i), true)),
        Gen.Select(Gen.Long[int.MaxValue + 1L, long.MaxValue], l => ((JsonNode?)JsonValue.Create(l), false)),
        Gen.Select(Gen.String, s => ((JsonNode?)JsonValue.Create(s), false)),
        Gen.Const(((JsonNode?)null, false)))
        .Select(Gen.Int[0, 1_000_000], (v, n) => ($"k{n}", v.Item1, v.Item2));

    [Fact]
    public void EveryIntThatReadsIsKeptAndEveryOtherGoesToTheCopy()
    {
        Entry.Array[1, 12].Sample(entries =>
        {
            var distinct = entries.DistinctBy(e => e.Key).ToArray();
            var dir = Directory.CreateDirectory(Path.Combine(_dir, Guid.NewGuid().ToString("N"))).FullName;
            var path = Path.Combine(dir, "prefs.json");
            // A JsonNode can have only one parent, so the tree takes a clone and the generated
            // node stays free for the checks below.
            var file = PreferencesTests.Store(distinct.Select(e => ("int", e.Key, e.Value?.DeepClone()))
                .Append(("string", "SaveData", JsonValue.Create("{\"_gold\":5}"))));
            File.WriteAllText(path, file.ToJsonString());
            var prefs = new Preferences(path);
            Assert.Equal("{\"_gold\":5}", prefs.GetString("SaveData"));
            foreach (var e in distinct.Where(e => e.Good)) Assert.Equal(e.Value!.GetValue<int>(), prefs.GetInt(e.Key, -1));
            var bad = distinct.Where(e => !e.Good).Select(e => e.Key).ToHashSet();
            foreach (var key in bad) Assert.False(prefs.HasKey(key));
            var copies = Directory.GetFiles(dir, "prefs.json.damaged-*");
            // The copy must hold the bad keys and no good one, hence the comparison of whole sets.
            if (bad.Count == 0) Assert.Empty(copies);
            else Assert.Equal(bad, JsonNode.Parse(File.ReadAllText(Assert.Single(copies)))!["int"]!.AsObject().Select(p => p.Key).ToHashSet());
        }, iter: 300, threads: 1);
    }
}
