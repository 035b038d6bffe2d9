namespace Brawlkin.Core;

/// <summary>
/// Where sources offer their entries during a rebuild. The first-choice language wins and marks the key
/// primary; the second choice only fills a key no first-choice entry has reached.
/// </summary>
internal sealed class TranslationRegistrar
{
    private readonly LocalizationState _state;

    public TranslationRegistrar(LocalizationState state) => _state = state;

    public void Offer(string key, string language, object? data, VexloSource source, string first, string second)
    {
        if (string.IsNullOrEmpty(key)) return;
        var t = _state.GetOrCreate(key);
        t.Offers.Add((language, source));
        if (language == first)
        {
            t.Data = data;
            t.Primary = true;
        }
        else if (language == second && !t.Primary)
        {
            t.Data = data;
        }
    }
}
