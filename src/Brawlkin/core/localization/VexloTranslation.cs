namespace Brawlkin.Core;

/// <summary>One key of the current language: its value and who offers it.</summary>
public sealed class VexloTranslation
{
    internal VexloTranslation(string name) => this.name = name;

    public string name { get; }

    /// <summary>The translated value: a text, or an object such as a sprite; null when no wanted language offers it.</summary>
    public object? Data { get; internal set; }

    /// <summary>True when <see cref="Data"/> came from the current language rather than the default one.</summary>
    public bool Primary { get; internal set; }

    public List<(string Language, VexloSource Source)> Offers { get; } = new();

    internal void Clear()
    {
        Data = null;
        Primary = false;
        Offers.Clear();
    }

    public override string ToString() => $"{name} = {Data}";
}
