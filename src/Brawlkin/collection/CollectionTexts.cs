namespace Brawlkin.Collection;

/// <summary>Translated texts and sprite names of the collection managers.</summary>
internal static class CollectionTexts
{
    /// <summary>The translation of <paramref name="key"/> in the current language.</summary>
    // PENDING: localization (until the language tables come, a key stands for its own text)
    internal static string translate(string key) => key;
}
