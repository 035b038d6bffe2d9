using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A moving platform: a pause of <see cref="timePauseMax"/> steps, then <see cref="time1Max"/> steps at
/// <see cref="Moove1"/> and <see cref="time2Max"/> steps at <see cref="Moove2"/> (usually back to where it
/// started), and round again. It moves its body within each step, so what stands on it rides along. Each
/// time it is switched on it starts with the pause.
/// </summary>
public sealed class MovibleObject : Component
{
    public const int FirstLeg = 1;
    public const int SecondLeg = 2;
    public const int Pause = 3;

    /// <summary>Velocities of the two legs, world units a second.</summary>
    public Vector2 Moove1;
    public Vector2 Moove2;

    public int time1Max = 100;
    public int time2Max = 100;
    public int timePauseMax = 50;

    public int time1Actual;
    public int time2Actual;
    public int timePauseActual;

    public int state = Pause;

    private Rigidbody2D? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        timePauseActual = timePauseMax;
        state = Pause;
        time1Actual = time1Max;
        time2Actual = time2Max;
    }

    protected override void FixedUpdate()
    {
        switch (state)
        {
            case Pause:
                timePauseActual -= 1;
                if (timePauseActual >= 1) break;
                state = FirstLeg;
                time1Actual = time1Max;
                break;
            case SecondLeg:
                time2Actual -= 1;
                Move(Moove2);
                if (time2Actual >= 1) break;
                timePauseActual = timePauseMax;
                state = Pause;
                break;
            case FirstLeg:
                time1Actual -= 1;
                Move(Moove1);
                if (time1Actual >= 1) break;
                state = SecondLeg;
                time2Actual = time2Max;
                break;
        }
    }

    private void Move(Vector2 velocity)
    {
        var by = velocity * GameTime.FixedStep;
        if (_body is not null) _body.MovePosition(_body.Position + by);
        else Transform.Position += by;
    }
}
