namespace Brawlkin.Core;

/// <summary>A named value that localized texts write as "{name}".</summary>
public sealed class VexloToken
{
    public VexloToken() { }

    public VexloToken(string name, string value)
    {
        this.name = name;
        this.value = value;
    }

    public string name { get; set; } = "";
    public string value { get; set; } = "";
}
