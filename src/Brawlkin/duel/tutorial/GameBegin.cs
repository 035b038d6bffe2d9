using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// Starts a tutorial fight: both heads held, a fighter in a black skin drawn white so that it shows on the
/// dark tutorial bars, and the heads let go <see cref="count"/> − 1 steps later (never, at 0: the scene
/// lets them go itself).
/// </summary>
public sealed class GameBegin : Component
{
    public Rigidbody2D? rbjoueur1;
    public Rigidbody2D? rbjoueur2;
    public int count;
    public GameManager? gameManager;
    public GameObject? Player1;
    public GameObject? Player2;

    protected override void Start()
    {
        gameManager = GameManager.HasInstance ? GameManager.Instance : null;
        Freeze(rbjoueur1);
        Freeze(rbjoueur2);
        WhiteIfBlack(gameManager?.player1Suit, Player1);
        WhiteIfBlack(gameManager?.player2Suit, Player2);
    }

    private static void WhiteIfBlack(Suit? suit, GameObject? fighter)
    {
        if (suit is null || fighter is null || suit.getSkinColor() != new Vector4(0, 0, 0, 1)) return;
        foreach (var part in fighter.GetComponentsInChildren<Articulation>(includeInactive: true))
            foreach (var sprite in part.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                sprite.Color = Raylib_cs.Color.White;
    }

    protected override void FixedUpdate()
    {
        if (count <= 0) return;
        count -= 1;
        if (count != 1) return;
        Free(rbjoueur1);
        Free(rbjoueur2);
    }

    /// <summary>Holds the feet and hands and hides the VS banner.</summary>
    public void stopRound() => Limbs(RigidbodyConstraints2D.FreezeAll, showBanner: false);

    /// <summary>Lets the feet and hands go and shows the VS banner.</summary>
    public void resumeRound() => Limbs(RigidbodyConstraints2D.None, showBanner: true);

    private void Limbs(RigidbodyConstraints2D constraints, bool showBanner)
    {
        foreach (var (root, names) in new[] { (Player1, Duel.GameBegin.Player1Limbs), (Player2, Duel.GameBegin.Player2Limbs) })
            foreach (var name in names)
                if (root?.Transform.Find(name)?.GameObject.GetComponent<Rigidbody2D>() is { } body) body.Constraints = constraints;
        GameObject.Find(JoystickCanvas.Name)?.Transform.Find("Battle VS")?.GameObject.SetActive(showBanner);
    }

    public void logStat(string eventId, int state, int result, long timeSpent) =>
        StatUtil.onEvent(eventId, new Dictionary<string, string>
        {
            ["state"] = state.ToString(CultureInfo.InvariantCulture),
            ["result"] = result.ToString(CultureInfo.InvariantCulture),
            [GuideEvents.TimeSpent] = timeSpent.ToString(CultureInfo.InvariantCulture),
        });

    internal static void Freeze(Rigidbody2D? body)
    {
        if (body is not null) body.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    internal static void Free(Rigidbody2D? body)
    {
        if (body is not null) body.Constraints = RigidbodyConstraints2D.None;
    }
}
