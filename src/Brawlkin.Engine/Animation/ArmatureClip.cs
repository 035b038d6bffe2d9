/*
 * Turns the keyframes of a clip into sorted arrays bound to built parts, then poses those parts
 * for any given time. Compile makes one Track per part and property that has keys; Evaluate
 * applies them in that order, writing straight to the part's rectangle and graphic. A clip keeps
 * no playing position, so the caller supplies the time and handles loops. It holds references to
 * its parts and must be dropped when the armature is rebuilt.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>A clip bound to the parts of a built armature: tracks of keys, evaluated without allocating.</summary>
internal sealed class ArmatureClip
{
    private readonly Track[] _tracks;

    private ArmatureClip(string name, float duration, Track[] tracks)
    {
        Name = name;
        Duration = duration;
        _tracks = tracks;
    }

    /// <summary>
    /// The name the clip was asked for, so one found through an alias reports the alias in the
    /// armature's events.
    /// </summary>
    public string Name { get; }
    public float Duration { get; }

    public void Evaluate(float time)
    {
        foreach (var track in _tracks) track.Apply(time);
    }

    public static ArmatureClip Compile(string name, ClipData data, IReadOnlyList<ArmaturePart> parts, SpriteLibrary sprites)
    {
        var tracks = new List<Track>();
        var end = 0f;
        foreach (var (partName, trackData) in data.tracks)
        {
            ArmaturePart? part = null;
            // The last part of a name wins, so a derived armature's part takes the track ahead of
            // a base part with the same name.
            foreach (var p in parts) if (p.Name == partName) part = p;
            if (part is null)
            {
                Log.Warning($"Animation {name} moves a part \"{partName}\" the armature does not have");
                continue;
            }
            Add(tracks, part, TrackKind.Position, trackData.position, sprites, ref end);
            Add(tracks, part, TrackKind.Scale, trackData.scale, sprites, ref end);
            Add(tracks, part, TrackKind.Rotation, trackData.rotation, sprites, ref end);
            // Colour comes before alpha because the colour write includes its own alpha; the alpha
            // track then has the last word in each evaluation.
            Add(tracks, part, TrackKind.Color, trackData.color, sprites, ref end);
            Add(tracks, part, TrackKind.Alpha, trackData.alpha, sprites, ref end);
            Add(tracks, part, TrackKind.Sprite, trackData.sprite, sprites, ref end);
        }
        // Without a positive duration in the data, the clip ends at its latest key over all
        // tracks.
        var duration = data.duration > 0 ? data.duration : end;
        return new ArmatureClip(name, duration, tracks.ToArray());
    }

    private static void Add(List<Track> tracks, ArmaturePart part, TrackKind kind, List<KeyData> keys, SpriteLibrary sprites, ref float end)
    {
        // Leaving out empty lists guarantees each track at least one key, which Apply relies on
        // when it reads Times[0].
        if (keys.Count == 0) return;
        // Apply's search needs ascending times. The sort is stable, so keys with equal times keep
        // their file order.
        var sorted = keys.OrderBy(k => k.t).ToArray();
        var track = new Track(part, kind, sorted.Length);
        for (var i = 0; i < sorted.Length; i++)
        {
            var k = sorted[i];
            track.Times[i] = k.t;
            track.Eases[i] = Enum.TryParse<Ease>(k.ease, true, out var e) ? e : Ease.Linear;
            // A single number fills both axes, so a scale of [2] becomes (2, 2); rotation and
            // alpha use only the first.
            track.Values[i] = kind switch
            {
                TrackKind.Color => ColorValue(k.c),
                TrackKind.Sprite => Vector4.Zero,
                _ => new Vector4(At(k.v, 0), At(k.v, 1, At(k.v, 0)), 0, 0),
            };
            if (kind == TrackKind.Sprite) track.Sprites[i] = k.s.Length > 0 ? sprites.Get(k.s) : null;
            end = MathF.Max(end, k.t);
        }
        tracks.Add(track);
    }

    private static float At(List<float> v, int i, float fallback = 0) => i < v.Count ? v[i] : fallback;

    private static Vector4 ColorValue(string text)
    {
        if (!RichText.TryParseColor(text, out var c))
        {
            Log.Warning($"Animation colour \"{text}\" is not #RRGGBB or #RRGGBBAA; white is used");
            c = Color.White;
        }
        return new Vector4(c.R, c.G, c.B, c.A);
    }

    private enum TrackKind { Position, Scale, Rotation, Color, Alpha, Sprite }

    private sealed class Track
    {
        private readonly ArmaturePart _part;
        private readonly TrackKind _kind;

        public Track(ArmaturePart part, TrackKind kind, int count)
        {
            _part = part;
            _kind = kind;
            Times = new float[count];
            Values = new Vector4[count];
            Eases = new Ease[count];
            Sprites = kind == TrackKind.Sprite ? new UISprite?[count] : Array.Empty<UISprite?>();
        }

        public float[] Times { get; }
        public Vector4[] Values { get; }
        public Ease[] Eases { get; }
        public UISprite?[] Sprites { get; }

        public void Apply(float time)
        {
            // Finds the last key at or before the time. With keys at 0, 1 and 3 and a time of 2, i
            // is 1, p is (2 - 1) / (3 - 1) = 0.5, and key 1's ease shapes the blend towards key 2.
            var i = 0;
            while (i + 1 < Times.Length && Times[i + 1] <= time) i++;
            if (_kind == TrackKind.Sprite)
            {
                // Sprites switch without blending. Before the first key the setup sprite shows,
                // whereas the other kinds already hold their first value.
                if (_part.Graphic is Image image) image.Sprite = time < Times[0] ? _part.SetupSprite : Sprites[i];
                return;
            }
            Vector4 value;
            if (time <= Times[0] || i + 1 >= Times.Length) value = time <= Times[0] ? Values[0] : Values[i];
            else
            {
                var span = Times[i + 1] - Times[i];
                var p = span <= 0 ? 1f : (time - Times[i]) / span;
                value = Vector4.Lerp(Values[i], Values[i + 1], Easing.Evaluate(Eases[i], p));
            }
            switch (_kind)
            {
                case TrackKind.Position: _part.Rect.AnchoredPosition = new Vector2(value.X, value.Y); break;
                case TrackKind.Scale: _part.Rect.Transform.LocalScale = new Vector2(value.X, value.Y); break;
                case TrackKind.Rotation: _part.Rect.Transform.LocalRotation = value.X; break;
                case TrackKind.Alpha: _part.Graphic.Alpha = value.X; break;
                case TrackKind.Color:
                    // Lerp does not limit its amount, so an ease result outside 0 to 1 can carry a
                    // channel past its keys; clamping keeps the byte cast from wrapping.
                    _part.Graphic.Color = new Color((byte)Math.Clamp(value.X, 0, 255), (byte)Math.Clamp(value.Y, 0, 255), (byte)Math.Clamp(value.Z, 0, 255), (byte)Math.Clamp(value.W, 0, 255));
                    break;
            }
        }
    }
}
