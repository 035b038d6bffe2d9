using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// The duel camera: each frame it pans toward the fighters (near the human in a one-player duel, the
/// midpoint with two players) at three times the offset a second, and zooms out as they separate.
/// It runs on game time, so it stands still while a dialog holds the game.
/// </summary>
public sealed class cameraDualJoystick : Component
{
    public const float BaseSize = 11.69f;
    public const float BaseDistance = 16.9f;
    public const float PanRate = 3f;

    public GameManager? gameManager;

    /// <summary>Camera minus player 1's position, kept for reference.</summary>
    public Vector2 Zoom;

    public GameObject? Joueur;
    public GameObject? Joueur2;
    public float xpos;
    public float ypos;

    /// <summary>X offset of the aim.</summary>
    public float delay;

    /// <summary>The orthographic size (the start size until the first frame).</summary>
    public float tailleCamera = BaseSize;

    public float SmouthCamera;
    public Camera? cam;
    public float TwoPlayerFocusValue;

    protected override void Start()
    {
        cam ??= GetComponent<Camera>();
        if (cam is not null) cam.OrthographicSize = tailleCamera;
        SmouthCamera = tailleCamera;
        gameManager = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
    }

    protected override void Update() => Follow(Runtime.Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> game seconds.</summary>
    public void Follow(float dt)
    {
        if (Joueur is null || Joueur2 is null) return;
        var p1 = Joueur.Transform.Position;
        var p2 = Joueur2.Transform.Position;
        var onePlayer = gameManager is not { isOnePlayer: false };
        var aim = Aim(p1, p2, onePlayer);
        var c = Transform.Position;
        xpos = (delay + aim.X - c.X) * PanRate;
        ypos = (aim.Y - c.Y) * PanRate;
        Transform.Position = c + new Vector2(xpos * dt, 0f);
        Transform.Position += new Vector2(0f, ypos * dt);
        Zoom = Transform.Position - p1;
        tailleCamera = Size(Vector2.Distance(p1, p2), onePlayer);
        if (cam is not null) cam.OrthographicSize = tailleCamera;
    }

    /// <summary>Where the camera heads: five parts player 1 to one part player 2 with one player, the midpoint with two.</summary>
    public static Vector2 Aim(Vector2 p1, Vector2 p2, bool onePlayer) => onePlayer ? (5f * p1 + p2) / 6f : (p1 + p2) / 2f;

    /// <summary>The orthographic size for fighters <paramref name="distance"/> apart.</summary>
    public static float Size(float distance, bool onePlayer) => BaseSize + (distance - BaseDistance) / (onePlayer ? 5f : 4f);
}
