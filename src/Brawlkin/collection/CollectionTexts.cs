using Brawlkin.Core;

namespace Brawlkin.Collection;

/// <summary>Translated texts and sprite names of the collection managers.</summary>
internal static class CollectionTexts
{
    /// <summary>The translation of <paramref name="key"/> in the current language; a key no language text holds yet stands for itself.</summary>
    internal static string translate(string key) => VexloLocalization.GetTranslationText(key, key);
}
