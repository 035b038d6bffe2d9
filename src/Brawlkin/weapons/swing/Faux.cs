using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Sickle (weapon 17), steered by a lagging force. Its special throws out a field
/// (<see cref="ObjectEnvoi"/>, a circle of radius 15 that pulls the other fighter in) which follows the
/// sickle and shrinks by 0.16 a step, and turns its fighter into a ghost for 50 steps: see-through, on
/// the ghost layer, with the sickle itself still striking. The field is switched off once it has shrunk
/// to nothing, so that it never lingers for the rest of the round.
/// <para>The field's look (the field's children) is drawn at radius 1 and scaled with the field.</para>
/// </summary>
public sealed class Faux : WeaponScript
{
    public const int CoolDown = 370;
    public const float FieldRadius = 15f;
    public const float Shrink = 0.16f;
    public const float GhostAlpha = 0.35f;

    /// <summary>The field shrinks while the cool-down is above this (100 steps, the special's own included).</summary>
    public const int ShrinkUntil = 270;

    /// <summary>The ghost ends when the cool-down reaches this (50 steps after the special).</summary>
    public const int GhostEndsAt = 320;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? symboleUlt;

    /// <summary>The field the special throws.</summary>
    public GameObject? ObjectEnvoi;

    /// <summary>The fighter's root.</summary>
    public GameObject? PlayerParent;

    private CircleCollider2D? _field;

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;

    protected override void Setup()
    {
        _field = ObjectEnvoi?.GetComponent<CircleCollider2D>();
        Paint(symboleUlt, SideColor);
    }

    protected override void PaintIndicator(bool ready)
    {
        if (ready) Paint(symboleUlt, SideColor);
    }

    protected override void Special()
    {
        Play(PowerAbility);
        if (ObjectEnvoi is not null)
        {
            Placement.Show(ObjectEnvoi, Transform.Position, Transform.Rotation);
            Radius(FieldRadius);
        }
        Paint(symboleUlt, Rgb(0f, 0f, 0f));
        if (PlayerParent is not null) MakeGhost(PlayerParent, GhostAlpha, Duel.KnockBack.Weapon);
    }

    protected override void WeaponStep()
    {
        base.WeaponStep();
        if (Cooldown > ShrinkUntil) Follow();
        if (Cooldown == GhostEndsAt) EndGhost();
    }

    // A field that has shrunk to nothing acts on nothing: it goes, rather than stay out all round.
    private void Follow()
    {
        if (ObjectEnvoi is not { ActiveSelf: true } || _field is null) return;
        Radius(MathF.Max(0f, _field.Radius - Shrink));
        ObjectEnvoi.Transform.Position = Transform.Position;
        if (_field.Radius <= 0f) ObjectEnvoi.SetActive(false);
    }

    private void Radius(float r)
    {
        if (_field is not null) _field.Radius = r;
        var field = ObjectEnvoi!.Transform;
        for (var i = 0; i < field.ChildCount; i++) field.GetChild(i)!.LocalScale = new Vector2(r, r);
    }
}
