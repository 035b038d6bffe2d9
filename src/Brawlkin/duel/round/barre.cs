using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A fighter's HP bar: <see cref="Hp"/> is the fraction left, 1 full. The bar shrinks toward its left
/// end, its labels show for 100 steps after each change, and an empty bar ends the round for the other side.
/// The tutorial's bar derives from it, so that every weapon's blow reaches it, and ends its fights its own way.
/// </summary>
public class barre : Component
{
    public const string LeftName = "Barre vert Gauche";
    public const string RightName = "Barre vert Droite";
    public const int LabelSteps = 100;

    public float Hp = 1f;
    public float HpMemo = 1f;
    public float HeightBarre;
    public bool stop;
    public float TimeRecord;
    public bool playerOne;
    public int TimeDisappeair;
    public TextMesh? TexteVert;
    public TextMesh? TexteRouge;
    public GameObject? EndMessage;
    public GameEndCtrl? gameEndCtrl;

    protected override void Start()
    {
        TakeSize();
        gameEndCtrl = GameObject.Find(GameEndCtrl.ObjectName)?.GetComponent<GameEndCtrl>();
    }

    /// <summary>The labels' time and the bar's height at start.</summary>
    protected void TakeSize()
    {
        TimeDisappeair = LabelSteps;
        HeightBarre = Transform.LocalScale.Y;
    }

    protected override void FixedUpdate()
    {
        if (Hp != HpMemo) TimeDisappeair = LabelSteps;
        HpMemo = Hp;
        Labels();
        if (Hp <= 0)
        {
            Hp = 0;
            var banner = EndMessage?.GetComponent<EndBanner>();
            if (!stop && banner is { Shown: false })
            {
                banner.Shown = true;
                onEnded(!playerOne);
            }
        }
        PlaceBar();
    }

    /// <summary>The bar shrinks toward its left end.</summary>
    protected void PlaceBar()
    {
        Transform.LocalPosition = new Vector2(Hp * 0.5f - 0.5f, 0);
        Transform.LocalScale = new Vector2(Hp, HeightBarre);
    }

    /// <summary>Both labels show for <see cref="LabelSteps"/> steps after a change, then fade out.</summary>
    protected void Labels()
    {
        if (TimeDisappeair <= 0)
        {
            if (TexteRouge is { } red && red.Color.A > 0) SetLabelAlpha(0);
            return;
        }
        TimeDisappeair -= 1;
        if (TexteRouge is { } shown && shown.Color.A < 255) SetLabelAlpha(255);
    }

    private void SetLabelAlpha(byte alpha)
    {
        if (TexteVert is { } green) green.Color = green.Color with { A = alpha };
        if (TexteRouge is { } red) red.Color = red.Color with { A = alpha };
    }

    /// <summary>This bar ends the round: the killing zones go quiet and the other side wins.</summary>
    public void onEnded(bool isPlayer1Win)
    {
        endgame.DisableAll();
        stop = true;
        gameEndCtrl?.endRound(isPlayer1Win);
    }
}
