namespace Brawlkin.Duel;

/// <summary>Raised after every free-duel round that ends or is left, with the new total of free-duel rounds.</summary>
public sealed class FunPatternRoundEndEvent
{
    public event Action<int>? Raised;

    public void AddListener(Action<int> listener) => Raised += listener;

    public void RemoveListener(Action<int> listener) => Raised -= listener;

    public void Invoke(int funRounds) => Raised?.Invoke(funRounds);

    internal void Clear() => Raised = null;
}
