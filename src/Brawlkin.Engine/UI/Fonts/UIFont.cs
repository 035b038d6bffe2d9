namespace Brawlkin.Engine;

/// <summary>
/// A font family for texts: faces tried in order for each character (a Latin face, then a CJK face),
/// line metrics from the first face, and glyphs rasterised at a few pixel sizes (the nearest at or above
/// the size a text is drawn at) into the UI's shared atlas.
/// </summary>
public sealed class UIFont
{
    private static readonly int[] AtlasSizes = { 16, 24, 32, 48, 64, 96, 128 };

    private readonly FontFace[] _faces;
    private readonly GlyphSet?[] _sets = new GlyphSet?[AtlasSizes.Length];
    private readonly GlyphAtlas _atlas;
    private readonly HashSet<int> _missingReported = new();

    public UIFont(string name, IReadOnlyList<FontFace> faces) : this(name, faces, new GlyphAtlas()) { }

    internal UIFont(string name, IReadOnlyList<FontFace> faces, GlyphAtlas atlas)
    {
        _atlas = atlas;
        if (faces.Count == 0) throw new ArgumentException("a font needs at least one face", nameof(faces));
        Name = name;
        _faces = faces.ToArray();
        var primary = _faces[0];
        AscentEm = primary.Ascent / (float)primary.UnitsPerEm;
        DescentEm = -primary.Descent / (float)primary.UnitsPerEm;
        LineHeightEm = (primary.Ascent - primary.Descent + primary.LineGap) / (float)primary.UnitsPerEm;
    }

    public string Name { get; }
    public IReadOnlyList<FontFace> Faces => _faces;
    public float AscentEm { get; }
    public float DescentEm { get; }
    public float LineHeightEm { get; }

    public FontFace? FaceFor(int codepoint)
    {
        foreach (var face in _faces)
            if (face.Has(codepoint)) return face;
        return null;
    }

    public bool Covers(int codepoint) => FaceFor(codepoint) is not null;

    /// <summary>The advance in ems; a character no face has is logged once and takes no room.</summary>
    public float Advance(int codepoint)
    {
        if (FaceFor(codepoint) is { } face) return face.Advance(codepoint);
        if (codepoint >= 32 && _missingReported.Add(codepoint)) Log.Warning($"No face of font {Name} has U+{codepoint:X4}; it is left out");
        return 0;
    }

    internal GlyphSet GlyphsFor(float pixelSize)
    {
        var index = AtlasSizes.Length - 1;
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            if (AtlasSizes[i] < pixelSize * 0.9f) continue;
            index = i;
            break;
        }
        return _sets[index] ??= new GlyphSet(this, _atlas, AtlasSizes[index]);
    }
}
