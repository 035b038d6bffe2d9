/*
 * Holds one key's value per language and, through Register, offers them to the translation table
 * under the object's Name.
 */
namespace Brawlkin.Core;

/// <summary>One key, named after its object, with an entry per language.</summary>
public sealed class VexloPhrase : VexloSource
{
    public enum DataType
    {
        Text = 0,
        Object = 1,
        Sprite = 2,
    }

    public sealed class Entry
    {
        public string Language { get; set; } = "";
        public string Text { get; set; } = "";
        public object? Object { get; set; }
    }

    public DataType Type { get; set; } = DataType.Text;

    public List<Entry> Entries { get; } = new();

    public VexloPhrase Add(string language, string text)
    {
        Entries.Add(new Entry { Language = language, Text = text });
        return this;
    }

    public VexloPhrase Add(string language, object value)
    {
        // Type stays as it is, so set it to Object or Sprite; under Text, Register offers the
        // entry's empty Text.
        Entries.Add(new Entry { Language = language, Object = value });
        return this;
    }

    internal override void Register(TranslationRegistrar registrar, string first, string second)
    {
        // Runs backwards, so of two entries for one language the later added is offered first.
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            var e = Entries[i];
            registrar.Offer(Name, e.Language, Type == DataType.Text ? e.Text : e.Object, this, first, second);
        }
    }
}
