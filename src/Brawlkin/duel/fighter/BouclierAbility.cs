using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// The shield bubble: from each activation it grows toward <see cref="sizeMax"/>; once nearly full it
/// absorbs weapon hits, each of which shrinks it by one (it grows back).
/// </summary>
public sealed class BouclierAbility : Component, ICollisionHandler2D
{
    public float sizeMax = 6f;
    public float size;
    public float growFactor;
    public float baseSize;
    public bool attackedShield;
    public bool reachMaxSize;

    // Taken before the first activation, so that the first bubble also starts from the resting size.
    protected override void Awake() => baseSize = Transform.LocalScale.X;

    protected override void OnEnable()
    {
        size = baseSize;
        SetScale(baseSize);
        attackedShield = false;
        reachMaxSize = false;
    }

    protected override void FixedUpdate()
    {
        if (size < sizeMax && !attackedShield)
        {
            size += growFactor;
            SetScale(size);
        }
        if (size > sizeMax / 1.2f) reachMaxSize = true;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(KnockBack.Weapon) || !reachMaxSize || size <= 0) return;
        size -= 1;
        SetScale(size);
    }

    private void SetScale(float s) => Transform.LocalScale = new Vector2(s, s);
}
