namespace Brawlkin.Engine;

/// <summary>
/// The font families of "Fonts/fonts.json" (each a list of face files in the asset folder "Fonts"),
/// loaded on first use. A family the file does not name falls back to the default one; missing or
/// damaged files are logged and left out, and when the default family has no face that draws Latin
/// letters raylib's built-in font is added to it, so the screen never goes without text.
/// </summary>
public sealed class FontLibrary
{
    public const string DefaultFamily = "Default";

    private readonly Assets _assets;
    private readonly Dictionary<string, UIFont> _families = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontFace?> _faces = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unknownReported = new(StringComparer.Ordinal);
    private bool _loaded;

    /// <summary>The texture page every font and the untextured shapes share.</summary>
    internal GlyphAtlas Atlas { get; } = new();

    internal FontLibrary(Assets assets) => _assets = assets;

    public UIFont? Default => Get(DefaultFamily);

    public UIFont? Get(string family)
    {
        Load();
        if (_families.TryGetValue(family, out var font)) return font;
        if (family != DefaultFamily && _unknownReported.Add(family)) Log.Warning($"No font family \"{family}\"; the default one is used");
        return _families.TryGetValue(DefaultFamily, out var fallback) ? fallback : _families.Values.FirstOrDefault();
    }

    private void Load()
    {
        if (_loaded) return;
        _loaded = true;
        var text = _assets.LoadText("Fonts/fonts");
        var config = new FontConfig();
        if (text is null) Log.Error("No Fonts/fonts.json; every face in Fonts makes up the default family");
        else if (!Json.TryDeserialize(text, out config, out var error)) Log.Error($"Fonts/fonts.json is damaged: {error}");
        config ??= new FontConfig();
        if (config.families.Count == 0)
        {
            var faces = _assets.ListFolder("Fonts").Where(n => _assets.Resolve($"Fonts/{n}.ttf", "") is not null).Select(n => n + ".ttf");
            config.families.Add(new FontFamilyConfig { name = DefaultFamily, faces = faces.ToList() });
        }
        foreach (var family in config.families)
        {
            var faces = family.faces.Select(LoadFace).OfType<FontFace>().ToList();
            if (faces.Count == 0)
            {
                Log.Error($"Font family \"{family.name}\" has no readable face");
                continue;
            }
            _families[family.name] = new UIFont(family.name, faces, Atlas);
        }
        if (_families.TryGetValue(DefaultFamily, out var main) && main.Covers('A')) return;
        Log.Report("No usable Latin font could be read; texts are drawn with raylib's built-in font");
        var kept = main?.Faces ?? Array.Empty<FontFace>();
        _families[DefaultFamily] = new UIFont(DefaultFamily, kept.Append(FontFace.BuiltIn()).ToList(), Atlas);
    }

    private FontFace? LoadFace(string file)
    {
        if (_faces.TryGetValue(file, out var known)) return known;
        FontFace? face = null;
        var path = _assets.Resolve("Fonts/" + file, "");
        if (path is null) Log.Error($"No font file Fonts/{file}");
        else
        {
            try { face = FontFace.Parse(file, File.ReadAllBytes(path)); }
            catch (Exception ex) when (ex is InvalidDataException or IOException) { Log.Error($"Font Fonts/{file} cannot be read", ex); }
        }
        _faces[file] = face;
        return face;
    }

    internal void ReleaseGpu() => Atlas.ReleaseGpu();

    // The shape of Fonts/fonts.json.
    internal sealed class FontConfig
    {
        public List<FontFamilyConfig> families = new();
    }

    internal sealed class FontFamilyConfig
    {
        public string name = "";
        public List<string> faces = new();
    }
}
