using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// A source of translations on a scene or template object. While active it is one of the scene's sources;
/// joining or leaving asks for a rebuild at the next frame rather than at once, so a screen that brings
/// many sources up at once costs one rebuild.
/// </summary>
public abstract class VexloSource : Component
{
    protected override void OnEnable()
    {
        var state = LocalizationState.Current;
        if (!state.ActiveSources.Contains(this)) state.ActiveSources.Add(this);
        state.RebuildPending = true;
    }

    protected override void OnDisable()
    {
        var state = LocalizationState.Current;
        state.ActiveSources.Remove(this);
        state.RebuildPending = true;
    }

    /// <summary>Offers every key to the table, <paramref name="first"/> being the wanted language and <paramref name="second"/> the gap filler.</summary>
    internal abstract void Register(TranslationRegistrar registrar, string first, string second);
}
