namespace Brawlkin.Core;

/// <summary>The shape of "Localization/languages": the offered languages, their files and the default.</summary>
public sealed class LanguageList
{
    public string defaultLanguage = "Chinese";
    public int detect = (int)DetectType.SystemLanguage;
    public List<Entry> languages = new();
    public Dictionary<string, string> tokens = new();

    public sealed class Entry
    {
        public string name = "";

        /// <summary>The language's name in itself, as the settings offer it ("日本語").</summary>
        public string native = "";
        public List<string> cultures = new();
        public string file = "";
    }
}
