namespace Brawlkin.Core;

/// <summary>A language the game offers: its name and the other names detection knows it by.</summary>
public sealed class VexloLanguage
{
    public VexloLanguage() { }

    public VexloLanguage(string name, params string[] cultures)
    {
        this.name = name;
        this.cultures = new List<string>(cultures);
    }

    public string name { get; set; } = "";

    public List<string> cultures { get; set; } = new();

    public override string ToString() => name;
}
