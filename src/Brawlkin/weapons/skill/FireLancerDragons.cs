using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// A flight of fire dragons summoned by the fire lance: placed at the lance's point and turned like it
/// (the dragons drawn upside up when it points left), it waits 0.2 s, then shows its dragons and switches
/// on its galaxy's push, while its damaging area burns the other fighter; 4 s after it first shows it
/// destroys itself, whatever it hit. Both times count steps, as the duel's timed calls do, so that a
/// round simulated without frames keeps them.
/// </summary>
public sealed class FireLancerDragons : Component
{
    public const float LifeSeconds = 4f;
    public const float ShowAfter = 0.2f;

    /// <summary>The dragon group.</summary>
    public GameObject? dragons;

    /// <summary>The galaxy: an area effector pushing along the flight.</summary>
    public GameObject? galaxy;

    /// <summary>The damaging area.</summary>
    public GameObject? damageArea;

    private int _age;

    /// <summary>Places the flight at <paramref name="at"/>, shows it, and hands its area to the summoner's side.</summary>
    public void init(Transform at, bool isLeftCtrl)
    {
        Transform.Position = at.Position;
        Transform.Rotation = at.Rotation;
        var angle = ((at.Rotation % 360f) + 360f) % 360f;
        if (angle > 90f && angle < 270f && dragons is not null) dragons.Transform.LocalScale = new System.Numerics.Vector2(1f, -1f);
        GameObject.SetActive(true);
        if (damageArea?.GetComponent<AreaDamage>() is { } area) area.isLeft = isLeftCtrl;
    }

    protected override void Start()
    {
        dragons?.SetActive(false);
        Galaxy(false);
    }

    protected override void FixedUpdate()
    {
        _age += 1;
        if (_age == StepRepeat.Steps(ShowAfter)) showDragons();
        if (_age == StepRepeat.Steps(LifeSeconds)) dead();
    }

    public void dead() => GameObject.Destroy();

    public void showDragons()
    {
        Galaxy(true);
        dragons?.SetActive(true);
    }

    private void Galaxy(bool on)
    {
        if (galaxy?.GetComponent<AreaEffector2D>() is { } push) push.Enabled = on;
    }
}
