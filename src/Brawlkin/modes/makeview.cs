using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A gentle pulse of an object's size, one step a fixed step, between a tenth above and a tenth below the size it
/// starts at; it may also mirror the object and flatten its height (as a "new" badge does).
/// </summary>
public sealed class makeview : Component
{
    public float taille;
    public float normaltaille;
    public float Maxtaille;
    public float Mintaille;
    public bool grow;

    /// <summary>Flatten the height to half the size and a little.</summary>
    public bool newButtonGrwo;

    /// <summary>Mirror left to right.</summary>
    public bool flipX;

    private bool _measured;

    protected override void OnEnable()
    {
        if (_measured) return;
        _measured = true;
        taille = normaltaille = MathF.Abs(Transform.LocalScale.X);
        Maxtaille = taille * 1.1f;
        Mintaille = taille / 1.1f;
    }

    protected override void FixedUpdate()
    {
        Transform.LocalScale = new Vector2(taille * (flipX ? -1 : 1), newButtonGrwo ? taille * 0.5f + 0.1f : taille);
        var c = normaltaille / 150f;
        if (grow)
        {
            taille += c;
            if (taille > Maxtaille) grow = false;
        }
        else
        {
            taille -= c;
            if (taille < Mintaille) grow = true;
        }
    }
}
