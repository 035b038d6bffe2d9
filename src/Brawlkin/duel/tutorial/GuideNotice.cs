using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// A tutorial notice: its picture "Image" over the game, answered by a click anywhere (or Enter or Space;
/// Escape gives <see cref="escape"/> when set). Whether the answer is taken now is the controller's call.
/// </summary>
public sealed class GuideNotice : Component, ICancelByEscape
{
    public Action? answer;
    public Action? escape;

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Enter) || Runtime.Input.GetKeyDown(Key.Space)) answer?.Invoke();
    }

    public void CancelByEscape() => (escape ?? answer)?.Invoke();
}
