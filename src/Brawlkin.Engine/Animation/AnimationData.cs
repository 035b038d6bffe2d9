namespace Brawlkin.Engine;

// The shape of an animation data file, "Animations/<name>.json": armatures by name, each a list of
// parts (shapes, sprites or texts) and named clips of keyframes per part. An armature may start from
// a base armature of the same file, change the texts of its parts and give its clips other names.

/// <summary>One data file: its armatures by name.</summary>
public sealed class AnimationDataFile
{
    public Dictionary<string, ArmatureData> armatures = new();
}

public sealed class ArmatureData
{
    /// <summary>Another armature of the file whose parts and clips this one starts from.</summary>
    public string @base = "";

    /// <summary>Width and height of the armature's rectangle.</summary>
    public List<float> size = new();

    public List<PartData> parts = new();

    /// <summary>New texts for parts of the base, by part name.</summary>
    public Dictionary<string, string> texts = new();

    /// <summary>Clip names of this armature that play a clip of another name.</summary>
    public Dictionary<string, string> aliases = new();

    public Dictionary<string, ClipData> animations = new();
}

/// <summary>A part in its setup pose: a shape (or sprite) or a text, placed in its parent part or the armature.</summary>
public sealed class PartData
{
    public string name = "";
    public string parent = "";
    public string shape = "Rectangle";
    public string sprite = "";
    public string text = "";
    public float fontSize = 36;
    public string color = "#FFFFFFFF";
    public string outline = "";
    public float radius = 16;
    public List<float> size = new();
    public List<float> position = new();
    public float rotation;
    public List<float> scale = new();
}

public sealed class ClipData
{
    public float duration;
    public Dictionary<string, TrackData> tracks = new();
}

/// <summary>The keyframes of one part; each list may be empty.</summary>
public sealed class TrackData
{
    public List<KeyData> position = new();
    public List<KeyData> scale = new();
    public List<KeyData> rotation = new();
    public List<KeyData> color = new();
    public List<KeyData> alpha = new();
    public List<KeyData> sprite = new();
}

/// <summary>A key: its time, numbers (position, scale, rotation, alpha), a colour or a sprite path, and the ease up to the next key.</summary>
public sealed class KeyData
{
    public float t;
    public List<float> v = new();
    public string c = "";
    public string s = "";
    public string ease = "";
}
