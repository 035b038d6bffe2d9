using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Duel;

/// <summary>
/// A weapon's striking collider: touching the other fighter it takes HP from their bar and knocks the
/// part hit away; touching another weapon it stuns its own arm and knocks the other weapon away.
/// Damage waits 5 steps and knock-back 10 steps after each knock-back; any contact that gets through the
/// filter re-arms them, scenery too. On a body it answers for the colliders of its parts, but for those
/// that carry contact damage of their own.
/// </summary>
public sealed class CollisionWeapon : Component, ICollisionHandler2D
{
    /// <summary>Raised once a contact with another weapon has knocked it (and the clash sounds played), for counting.</summary>
    public static event Action<CollisionWeapon>? Clashed;

    public GameObject? bloodEffect;
    public bool AttackOnlyEnnemy;
    public bool BlueObject;
    public bool RedObject;

    /// <summary>The spark shown at a weapon clash.</summary>
    public GameObject? collision;

    /// <summary>The spark also shows where a blow lands on a body (the tutorial shows each hit).</summary>
    public bool sparkOnBodyHits;

    public Rigidbody2D? rbAutreCollider;
    public Rigidbody2D? Membre;
    public float chocpowerWeapon;
    public float chocpowerTete;
    public float chocpowerMember;
    public float chocpowerSmallMember;
    public float TimeReCollision;
    public GameObject? PlayerBout;
    public Rigidbody2D? CorpsDeAutreStick;
    public barre? AutreJoueur;
    public float DAMAGE;
    public int TimeCollision;
    public string CoupArme = "CoupArme";
    public string CoupArme2 = "CoupArme2";
    public string CoupArme3 = "CoupArme3";
    public string CoupBrawlkin1 = "CoupBrawlkin1";
    public string CoupBrawlkin2 = "CoupBrawlkin2";
    public string CoupBrawlkin3 = "CoupBrawlkin3";
    public GameManager? gManag;

    protected override void Start()
    {
        TakeOwn();
        bloodEffect = GameObject.Find("Effect")?.Transform.Find("BloodEffect")?.GameObject;
    }

    protected override void OnEnable()
    {
        TakeOwn();
        TimeReCollision = -1;
        TimeCollision = -1;
    }

    private void TakeOwn()
    {
        Membre = GetComponent<Rigidbody2D>() ?? GameObject.GetComponentInParent<Rigidbody2D>();
        gManag = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
    }

    protected override void FixedUpdate()
    {
        TimeReCollision -= 1;
        TimeCollision -= 1;
    }

    /// <summary>Whether a weapon kept to the enemy's layer may act on an object of <paramref name="layer"/>.</summary>
    public static bool Passes(bool onlyEnemy, bool blue, bool red, int layer)
    {
        if (!onlyEnemy) return true;
        if (blue) return layer == Layers.Player2Body || (red && layer == Layers.Player1Body);
        return red && layer == Layers.Player1Body;
    }

    public void OnCollisionEnter2D(Collision2D contact)
    {
        var other = contact.GameObject;
        if (!Answers(contact.OtherCollider) || !Passes(AttackOnlyEnnemy, BlueObject, RedObject, other.Layer)) return;
        var v = Membre?.Velocity.Length() ?? 0f;
        if (TimeCollision < 0 && AutreJoueur is not null) AutreJoueur.Hp -= KnockBack.Damage(other.Tag, DAMAGE);
        if (TimeReCollision >= 0) return;
        var a = KnockBack.Start(v);
        for (var i = 0; i < contact.ContactCount; i++) a = Knock(other, contact.Rigidbody, contact.GetContact(i).Point, a);
        TimeReCollision = 10;
        TimeCollision = 5;
        if (contact.ContactCount > 0 && other.CompareTag(KnockBack.Weapon)) Clashed?.Invoke(this);
    }

    /// <summary>Its own collider, or a part's that has no contact damage of its own.</summary>
    private bool Answers(Collider2D own) => own.GameObject == GameObject || own.GetComponent<CollisionWeapon>() is null;

    private float Knock(GameObject other, Rigidbody2D? body, Vector2 point, float a)
    {
        var offset = point - Transform.Position;
        switch (other.Tag)
        {
            case KnockBack.Weapon:
                return Clash(body, point, offset, a);
            case KnockBack.WeakPoint:
                HitSound();
                a = KnockBack.Hit(KnockBack.WeakPoint, a);
                BodySpark(point, a);
                Push(body, offset * a * chocpowerSmallMember);
                return a;
            case KnockBack.Limb:
                HitSound();
                a = KnockBack.Hit(KnockBack.Limb, a);
                BodySpark(point, a);
                Push(body, offset * a * chocpowerMember);
                if (gManag is not { TwoPlayerSurvival: true } && CorpsDeAutreStick is not null)
                    CorpsDeAutreStick.AddForce(offset * a * chocpowerMember * 1.5f);
                return a;
            case KnockBack.Head:
                HitSound();
                a = KnockBack.Hit(KnockBack.Head, a);
                BodySpark(point, a);
                Push(body, offset * a * chocpowerTete);
                return a;
            default:
                return a;
        }
    }

    private float Clash(Rigidbody2D? body, Vector2 point, Vector2 offset, float a)
    {
        var (strength, armStun, spark) = KnockBack.Clash(a);
        if (PlayerBout?.GetComponent<PlayerDirection>() is { } arm) arm.stunBras = armStun;
        if (spark && collision is { ActiveSelf: false } sparkObject)
        {
            sparkObject.Transform.Position = point;
            sparkObject.SetActive(true);
        }
        Push(body, WeaponScript.Normalised(offset) * strength * chocpowerWeapon);
        FighterSounds.PlayOneOf(CoupArme, CoupArme2, CoupArme3);
        return strength;
    }

    /// <summary>A body hit's spark, when they are shown: at the contact, unless the spark is still out.</summary>
    private void BodySpark(Vector2 point, float a)
    {
        if (!sparkOnBodyHits || a <= 5f || collision is not { ActiveSelf: false } spark) return;
        spark.SetActive(false);
        spark.Transform.Position = point;
        spark.SetActive(true);
    }

    private void Push(Rigidbody2D? body, Vector2 force)
    {
        if (body is null) return;
        rbAutreCollider = body;
        body.AddForce(force);
    }

    private void HitSound() => FighterSounds.PlayOneOf(CoupBrawlkin1, CoupBrawlkin2, CoupBrawlkin3);
}
