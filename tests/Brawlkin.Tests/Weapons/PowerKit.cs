using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// A weapon of the game built from its file onto one of the two fighters of <see cref="WeaponKit"/>
/// (standing in the air, no arena), switched on, and fired as a player would: the side's stick held
/// off-centre until the special is armed, then let go.
/// </summary>
internal sealed class PowerKit : IDisposable
{
    public PowerKit(int id, bool player2 = false)
    {
        Kit = new WeaponKit();
        (Left, Right) = Kit.Fighters();
        Side = player2 ? Right : Left;
        Weapon = WeaponRegistry.Build(id, Side);
        foreach (var go in Weapon.Objects) go.SetActive(true);
        Stick = player2 ? Kit.Right : Kit.Left;
    }

    public WeaponKit Kit { get; }
    public WeaponSide Left { get; }
    public WeaponSide Right { get; }
    public WeaponSide Side { get; }
    public WeaponObjects Weapon { get; }
    public Joystick Stick { get; }

    public T Script<T>() where T : WeaponScript => Assert.IsType<T>(Weapon.Script);

    /// <summary>Holds the stick along <paramref name="aim"/> until the special is armed (after the lock and any cool-down), then lets go for one step.</summary>
    public void Fire(Vector2? aim = null, Action? beforeRelease = null)
    {
        var script = Weapon.Script!;
        Kit.Hold(Stick, (aim ?? Vector2.UnitX) * 0.25f);
        for (var i = 0; i < 600 && !script.PowerhitReady; i++) Kit.Steps(1);
        Assert.True(script.PowerhitReady, "the special never armed");
        beforeRelease?.Invoke();
        Kit.LetGo(Stick);
        Kit.Steps(1);
    }

    public void Steps(int count) => Kit.Steps(count);

    /// <summary>The other fighter's HP bar.</summary>
    public barre OtherBar => Side.OtherBar!;

    /// <summary>This fighter's own HP bar.</summary>
    public barre OwnBar => GameObject.Find(Side.Player2 ? barre.RightName : barre.LeftName)!.GetComponent<barre>()!;

    public void Dispose() => Kit.Dispose();
}
