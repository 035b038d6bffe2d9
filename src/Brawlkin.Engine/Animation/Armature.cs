using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// A named armature built from an animation data file on a UI object, playing its named clips on one
/// track: once, a number of times, or looped. <see cref="LoopCompleted"/> is raised after each pass and
/// <see cref="Completed"/> after the last one. It stands in for both skeletal runtimes of the phone
/// game (<see cref="Play"/> for the one, <see cref="SetAnimation"/> for the other). A clip the armature
/// lacks is logged and reports completion on the next update, so screens waiting for it go on.
/// </summary>
public sealed class Armature : Component
{
    public const string RootName = "Armature";

    private readonly List<ArmaturePart> _parts = new();
    private readonly Dictionary<string, ArmatureClip> _clips = new(StringComparer.Ordinal);
    private ResolvedArmature? _data;
    private RectTransform? _root;
    private ArmatureClip? _clip;
    private float _time;
    private int _loopsDone;
    private int _playTimes;
    private string? _missing;

    public string DataName { get; private set; } = "";
    public string ArmatureName { get; private set; } = "";

    /// <summary>Clips run on real time (on while game time is paused).</summary>
    public bool RealTime { get; set; }

    /// <summary>Raised with the clip name when its last pass ends.</summary>
    public UIEvent<string> Completed { get; } = new();

    /// <summary>Raised with the clip name after every pass.</summary>
    public UIEvent<string> LoopCompleted { get; } = new();

    public string? CurrentAnimation { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool IsBuilt => _root is not null;

    /// <summary>Builds an armature on an object (adding the component when it has none) and plays a clip.</summary>
    public static Armature Show(GameObject target, string dataName, string armatureName, string? animation = null, int playTimes = 1)
    {
        var armature = target.GetComponent<Armature>() ?? target.AddComponent<Armature>();
        armature.Build(dataName, armatureName);
        armature.Play(animation ?? armatureName, playTimes);
        return armature;
    }

    /// <summary>Builds the parts of an armature under a child "Armature", replacing what was built before; false when it is unknown.</summary>
    public bool Build(string dataName, string armatureName)
    {
        Clear();
        DataName = dataName;
        ArmatureName = armatureName;
        _data = AnimationLibrary.For(Runtime).Armature(dataName, armatureName);
        if (_data is null) return false;
        var host = RectTransform.Of(GameObject);
        _root = UIBuilder.Node(host, RootName, Vector2.Zero, _data.Size);
        foreach (var part in _data.Parts) BuildPart(part);
        return true;
    }

    /// <summary>Plays a clip from its start: <paramref name="playTimes"/> passes, 0 for endless.</summary>
    public void Play(string animation, int playTimes = 1)
    {
        IsPlaying = false;
        _clip = null;
        CurrentAnimation = animation;
        _missing = null;
        var clip = FindClip(animation);
        if (clip is null)
        {
            Log.Error($"Armature \"{ArmatureName}\" of \"{DataName}\" has no animation \"{animation}\"");
            if (playTimes > 0) _missing = animation;
            return;
        }
        foreach (var part in _parts) part.ResetPose();
        _clip = clip;
        _time = 0;
        _loopsDone = 0;
        _playTimes = Math.Max(0, playTimes);
        IsPlaying = true;
        clip.Evaluate(0);
    }

    /// <summary>The track form: plays on track 0 (the only one), looped or once.</summary>
    public void SetAnimation(int track, string animation, bool loop)
    {
        if (track != 0) Log.Warning($"Armature {ArmatureName}: only track 0 plays; track {track} is treated as 0");
        Play(animation, loop ? 0 : 1);
    }

    public void Stop()
    {
        IsPlaying = false;
        _missing = null;
    }

    public bool HasAnimation(string animation) => _data?.Clip(animation) is not null;

    protected override void LateUpdate()
    {
        if (_missing is { } missing)
        {
            _missing = null;
            Completed.Invoke(missing);
            return;
        }
        if (!IsPlaying || _clip is null) return;
        var dt = RealTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime;
        if (dt <= 0) return;
        Advance(_clip, dt);
    }

    private void Advance(ArmatureClip clip, float dt)
    {
        _time += dt;
        var duration = MathF.Max(clip.Duration, 1e-4f);
        while (_time >= duration && IsPlaying)
        {
            _loopsDone++;
            if (_playTimes > 0 && _loopsDone >= _playTimes)
            {
                clip.Evaluate(clip.Duration);
                IsPlaying = false;
                LoopCompleted.Invoke(clip.Name);
                Completed.Invoke(clip.Name);
                return;
            }
            _time -= duration;
            LoopCompleted.Invoke(clip.Name);
        }
        if (IsPlaying && _clip == clip) clip.Evaluate(_time);
    }

    private ArmatureClip? FindClip(string animation)
    {
        if (_clips.TryGetValue(animation, out var compiled)) return compiled;
        var data = _data?.Clip(animation);
        if (data is null) return null;
        compiled = ArmatureClip.Compile(animation, data, _parts, Runtime.UI.Sprites);
        _clips[animation] = compiled;
        return compiled;
    }

    private void BuildPart(PartData p)
    {
        var parent = _root!;
        foreach (var built in _parts)
            if (built.Name == p.parent) parent = built.Rect;
        var size = p.size.Count >= 2 ? new Vector2(p.size[0], p.size[1]) : new Vector2(100, 100);
        var position = p.position.Count >= 2 ? new Vector2(p.position[0], p.position[1]) : Vector2.Zero;
        var scale = p.scale.Count >= 2 ? new Vector2(p.scale[0], p.scale[1]) : Vector2.One;
        if (!RichText.TryParseColor(p.color, out var color)) color = Color.White;
        var rect = UIBuilder.Node(parent, p.name, position, size);
        rect.Transform.LocalRotation = p.rotation;
        rect.Transform.LocalScale = scale;
        Graphic graphic;
        UISprite? sprite = null;
        var text = _data!.Texts.TryGetValue(p.name, out var replaced) ? replaced : p.text;
        if (text.Length > 0)
        {
            var label = rect.GameObject.AddComponent<Label>();
            label.Text = text;
            label.FontSize = p.fontSize;
            label.Wrap = false;
            if (RichText.TryParseColor(p.outline, out var outline))
            {
                label.Effect = TextEffect.Outline;
                label.EffectColor = outline;
                label.EffectDistance = new Vector2(3, 3);
            }
            graphic = label;
        }
        else
        {
            var image = rect.GameObject.AddComponent<Image>();
            image.Shape = Enum.TryParse<ImageShape>(p.shape, true, out var shape) ? shape : ImageShape.Rectangle;
            image.CornerRadius = p.radius;
            if (p.sprite.Length > 0) image.Sprite = sprite = Runtime.UI.Sprites.Get(p.sprite);
            graphic = image;
        }
        graphic.Color = color;
        graphic.RaycastTarget = false;
        _parts.Add(new ArmaturePart(p.name, rect, graphic, position, p.rotation, scale, color, sprite));
    }

    private void Clear()
    {
        IsPlaying = false;
        _clip = null;
        _clips.Clear();
        _parts.Clear();
        _missing = null;
        _root?.GameObject.Destroy();
        _root = null;
        _data = null;
    }

    protected override void OnDestroy() => Clear();
}
