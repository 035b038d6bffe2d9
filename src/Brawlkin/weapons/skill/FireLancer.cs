using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The FireLancer (weapon 32), a lance: arming shows the fire at its point; the release summons a flight
/// of fire dragons from the point (<see cref="FireLancerDragons"/>, a fresh copy of the template
/// registered as "Prefabs/Duel/Weapons/FireLancer/FireLanceDragon") that burns the other fighter for 4 s.
/// The lance's frame has its +x out of the hand.
/// </summary>
public sealed class FireLancer : SkillWeapon
{
    public const string DragonsPath = "Prefabs/Duel/Weapons/FireLancer/FireLanceDragon";

    /// <summary>The fire shown while the skill is armed.</summary>
    public GameObject? fireEffect;

    public Rigidbody2D? leftHand;
    public Rigidbody2D? rightHand;

    /// <summary>The dragons' template, loaded at creation.</summary>
    public WeaponTemplate? fld;

    /// <summary>Player 2's arm controller.</summary>
    public PlayerDirection? dirPlayer => DirPlayer;

    protected override void Setup()
    {
        fireEffect?.SetActive(false);
        fld = WeaponAssets.Load(this, DragonsPath);
    }

    public override void presetSkill(Vector2 direction)
    {
        skillReady = true;
        currSkillCount = skillCD;
        fireEffect?.SetActive(true);
    }

    public override void presetAttack()
    {
        if (!skillReady) return;
        Play(PowerAbility);
        skillReady = false;
        if (fld?.Instantiate() is { } copy)
        {
            copy.GetComponent<FireLancerDragons>()?.init(Transform, isLeftCtrl);
            copy.Transform.SetParent(Transform.Parent, worldPositionStays: false);
        }
        fireEffect?.SetActive(false);
    }
}
