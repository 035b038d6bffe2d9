using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// A board's slides by their clip names: "WAS Board Show Left" brings the left board in from the left edge,
/// "WAS Board Close Left" and "WAS Left" send it back out (and the same for "Right"). They run on real time, so a
/// question asked over the board does not stop a board half way.
/// </summary>
public sealed class BoardSlide : Component
{
    public const float Seconds = 0.35f;

    /// <summary>Where the board stands while it is out and while it is away.</summary>
    public float shownX;
    public float hiddenX;

    public string side = "Left";

    public bool IsOut { get; private set; }

    public void Play(string clip)
    {
        var show = clip == "WAS Board Show " + side;
        if (!show && clip != "WAS Board Close " + side && clip != "WAS " + side)
        {
            Log.Error($"BoardSlide {side}: there is no clip \"{clip}\"");
            return;
        }
        IsOut = show;
        var rect = RectTransform.Of(GameObject);
        rect.KillTweens();
        rect.AnchorPosXTo(show ? shownX : hiddenX, Seconds).SetEase(show ? Ease.OutBack : Ease.InQuad).SetRealTime();
    }

    /// <summary>Puts the board where it stands at once (a page opening with every board away).</summary>
    public void Snap(bool isOut)
    {
        IsOut = isOut;
        var rect = RectTransform.Of(GameObject);
        rect.KillTweens();
        rect.AnchoredX = isOut ? shownX : hiddenX;
    }
}
