using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

#pragma warning disable CS8981, IDE1006 // the game's own script name

/// <summary>
/// A speech bubble: <see cref="babble"/> is the bubble, placed beside a fighter's head by
/// <see cref="refresh"/>; its button answers it (Escape, Enter and Space too, once the button is enabled).
/// </summary>
public sealed class Guide_11 : Component, ICancelByEscape
{
    /// <summary>Where the bubble sits from the head it speaks for, in canvas units.</summary>
    public static readonly Vector2 FromHead = new(330, 230);

    public GameObject? babble;
    public Label? text;
    public Button? button;

    /// <summary>Places the bubble beside a window point (pixels, y down) and shows it.</summary>
    public void refresh(Vector2 position)
    {
        if (babble is null) return;
        if (GameObject.GetComponentInParent<Canvas>() is { } canvas && babble.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = Clamp(canvas.ScreenToCanvas(position) + FromHead, canvas.Size, rect.Size);
        GameObject.SetActive(true);
    }

    /// <summary>Keeps the whole bubble on the screen.</summary>
    private static Vector2 Clamp(Vector2 at, Vector2 screen, Vector2 size)
    {
        var half = (screen - size) / 2f;
        return new Vector2(Math.Clamp(at.X, -half.X, half.X), Math.Clamp(at.Y, -half.Y, half.Y));
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Enter) || Runtime.Input.GetKeyDown(Key.Space)) Answer();
    }

    public void CancelByEscape() => Answer();

    private void Answer()
    {
        if (button is { } b && b.IsInteractable()) b.Click();
    }
}
