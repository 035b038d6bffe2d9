using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The infinity gauntlet's meteor spawner: at creation it makes <see cref="pooledAmount"/> meteors,
/// switched off, and every <see cref="fireTime"/> seconds, while <see cref="Enable"/> is set, drops the
/// first one not falling from high above the arena (world y 40), at a random offset across from the
/// spawner. With every meteor falling, that tick drops none. The ticks count steps, as the duel's timed
/// calls do, so that a round simulated without frames keeps them.
/// </summary>
public sealed class MeteoreApparition : Component
{
    /// <summary>The height meteors start from, far above what the camera shows.</summary>
    public const float StartHeight = 40f;

    public Vector2 blocPoolPosition;

    /// <summary>Seconds between two meteors.</summary>
    public float fireTime = 0.25f;

    /// <summary>A meteor.</summary>
    public WeaponTemplate? bloc;

    /// <summary>The horizontal offsets from the spawner a meteor may start at.</summary>
    public float MinPosition;
    public float MaxPosition;

    public int pooledAmount;

    /// <summary>The last offset.</summary>
    public float xpos;

    public List<GameObject> blocs = new();

    /// <summary>Meteors fall.</summary>
    public bool Enable;

    private StepRepeat _ticks;

    protected override void Start()
    {
        for (var i = 0; i < pooledAmount && bloc is not null; i++) blocs.Add(bloc.Instantiate());
        _ticks = new StepRepeat(fireTime, fireTime);
    }

    protected override void FixedUpdate()
    {
        if (fireTime > 0f && _ticks.Step()) CreaBlocs();
    }

    public void CreaBlocs()
    {
        if (!Enable) return;
        xpos = Game.Random.Range(MinPosition, MaxPosition);
        var meteor = blocs.Find(m => !m.ActiveSelf && !m.DestroyRequested);
        if (meteor is null) return;
        Placement.Show(meteor, new Vector2(Transform.Position.X + xpos, StartHeight), Transform.Rotation);
    }
}
