namespace Brawlkin.Tools.AudioGen;

/// <summary>The clips the game plays by name, each a recipe.</summary>
public static class Clips
{
    public static readonly (string Name, Func<float[]> Render)[] All =
    {
        ("click", Click),
        ("Error", Error),
        ("MainBackgroundSong", MainBackgroundSong),
        ("BattleSong", BattleSong),
        ("PowerJump", PowerJump),
        ("PowerBlock", PowerBlock),
        ("CoupArme", () => Clash(1250, 0.16f)),
        ("CoupArme2", () => Clash(1480, 0.14f)),
        ("CoupArme3", () => Clash(1080, 0.18f)),
        ("CoupBrawlkin1", () => Thud(150, 0.12f)),
        ("CoupBrawlkin2", () => Thud(120, 0.14f)),
        ("CoupBrawlkin3", () => Thud(185, 0.10f)),
        ("PowerAbility", PowerAbility),
        ("GunShot", GunShot),
        ("GunBigShot", GunBigShot),
        ("BulletImpact", BulletImpact),
        ("Blast", Blast),
        ("Explosion", Explosion),
        ("SniperShot", SniperShot),
        ("SniperBigShot", SniperBigShot),
        ("RocketLaunch", () => RocketLaunch(1f)),
        ("RocketBigLaunch", () => RocketLaunch(1.6f)),
        ("RocketBlast", RocketBlast),
        ("BombThrow", BombThrow),
        ("BowDraw", BowDraw),
        ("ArrowHit", ArrowHit),
        ("CardThrow", CardThrow),
        ("CardHit", CardHit),
        ("ShurikenThrow", ShurikenThrow),
        ("StarHit", StarHit),
        ("ShurikenDash", ShurikenDash),
        ("TimeBombBlast", TimeBombBlast),
        ("MineArm", MineArm),
        ("ElectricField", ElectricField),
        ("GrapnelShot", GrapnelShot),
        ("BoomerangThrow", BoomerangThrow),
        ("RocketPunch", RocketPunch),
        ("PunchImpact", PunchImpact),
        ("InkShot", InkShot),
        ("InkLink", InkLink),
        ("InkSolid", InkSolid),
        ("InkBox", InkBox),
        ("PortalShot1", () => PortalShot(1.0f)),
        ("PortalShot2", () => PortalShot(0.78f)),
        ("PortalPass", PortalPass),
        ("KnifeSlice", KnifeSlice),
        ("LanceThrust", LanceThrust),
        ("SpearThrow", SpearThrow),
        ("BootJump", BootJump),
        ("BootBlast", BootBlast),
        ("ShieldCharge", ShieldCharge),
        ("ShieldWave", ShieldWave),
        ("FlailBlast", FlailBlast),
        ("IceCreamPop", IceCreamPop),
        ("ScoopSplat", ScoopSplat),
        ("KatanaFire", KatanaFire),
        ("SawStretch", SawStretch),
        ("AxeShock", AxeShock),
        ("SickleReap", SickleReap),
        ("SaberSwitch", SaberSwitch),
        ("SaberLightning", SaberLightning),
        ("SaberPunch", SaberPunch),
        ("ScepterBolt", ScepterBolt),
        ("ScepterCrate", ScepterCrate),
        ("ScepterOrb", ScepterOrb),
        ("GauntletPower", GauntletPower),
        ("IronFire", IronFire),
        ("IronFly", IronFly),
        ("IronLaser", IronLaser),
        ("PickaxeDig", PickaxeDig),
        ("GuitarLaser", GuitarLaser),
        ("GuitarBlow", GuitarBlow),
        ("GuitarNotes", GuitarNotes),
        ("TuLongSwing", TuLongSwing),
        ("FireLancerDragons", FireLancerDragons),
    };

    /// <summary>A rifle shot: a hard crack and a long rolling tail.</summary>
    private static float[] SniperShot()
    {
        var b = Synth.Buffer(0.7f);
        Synth.Note(b, 0, 0.03f, 0, Wave.Noise, 1f, 0.0005f, 0.025f, 0.1f, 0.05f, wrap: false);
        Synth.Note(b, 0.02f, 0.35f, 0, Wave.Noise, 0.35f, 0.01f, 0.2f, 0.3f, 0.25f, wrap: false);
        Synth.LowPass(b, 2600, 0.02f);
        Synth.Note(b, 0, 0.14f, 140, Wave.Sine, 0.8f, 0.001f, 0.08f, 0.2f, 0.12f, slide: -1.4f, wrap: false);
        Synth.Note(b, 0, 0.01f, 3200, Wave.Square, 0.3f, 0.0005f, 0.008f, 0f, 0.01f, wrap: false);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>The rifle's heavy shot: a crack over a deep boom and a ringing whine.</summary>
    private static float[] SniperBigShot()
    {
        var b = Synth.Buffer(0.9f);
        Synth.Note(b, 0, 0.05f, 0, Wave.Noise, 1f, 0.0005f, 0.04f, 0.2f, 0.08f, wrap: false);
        Synth.Note(b, 0.03f, 0.45f, 0, Wave.Noise, 0.4f, 0.01f, 0.25f, 0.3f, 0.3f, wrap: false);
        Synth.LowPass(b, 1800);
        Synth.Note(b, 0, 0.3f, 95, Wave.Sine, 1f, 0.002f, 0.15f, 0.3f, 0.25f, slide: -1.3f, wrap: false);
        Synth.Note(b, 0.02f, 0.5f, 2100, Wave.Sine, 0.12f, 0.02f, 0.2f, 0.3f, 0.2f, slide: -0.4f, wrap: false);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>A rocket leaving the tube: a thump and a hissing rush that falls away (longer and deeper with <paramref name="size"/>).</summary>
    private static float[] RocketLaunch(float size)
    {
        var b = Synth.Buffer(0.5f * size + 0.2f);
        Synth.Note(b, 0, 0.45f * size, 0, Wave.Noise, 0.7f, 0.01f, 0.15f, 0.5f, 0.2f, wrap: false);
        Synth.LowPass(b, 2400 / size);
        Synth.Note(b, 0, 0.12f * size, 110 / size, Wave.Sine, 0.9f, 0.002f, 0.06f, 0.3f, 0.1f, slide: -1.2f, wrap: false);
        Synth.Note(b, 0.02f, 0.4f * size, 600 / size, Wave.Saw, 0.18f, 0.02f, 0.1f, 0.4f, 0.15f, slide: -0.8f, wrap: false);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>A rocket bursting: a sharp bang over a rumble.</summary>
    private static float[] RocketBlast()
    {
        var b = Synth.Buffer(0.8f);
        Synth.Note(b, 0, 0.3f, 0, Wave.Noise, 1f, 0.001f, 0.12f, 0.35f, 0.35f, wrap: false);
        Synth.LowPass(b, 1100);
        Synth.Note(b, 0, 0.35f, 75, Wave.Sine, 1f, 0.002f, 0.15f, 0.3f, 0.3f, slide: -1.1f, wrap: false);
        Synth.Note(b, 0, 0.02f, 2500, Wave.Noise, 0.4f, 0.0005f, 0.015f, 0f, 0.01f, wrap: false);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>A bomb tossed: a soft swish and a fuse that hisses.</summary>
    private static float[] BombThrow()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Note(b, 0, 0.18f, 0, Wave.Noise, 0.5f, 0.03f, 0.08f, 0.4f, 0.08f, wrap: false);
        Synth.LowPass(b, 1500, 0f, 0.26f);
        Synth.Note(b, 0.12f, 0.25f, 0, Wave.Noise, 0.25f, 0.01f, 0.05f, 0.6f, 0.06f, wrap: false);
        Synth.Note(b, 0, 0.16f, 300, Wave.Triangle, 0.25f, 0.01f, 0.08f, 0.3f, 0.06f, slide: 0.8f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A bow drawn: a creak of wood rising under the string's tension.</summary>
    private static float[] BowDraw()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Note(b, 0, 0.35f, 95, Wave.Saw, 0.35f, 0.05f, 0.1f, 0.7f, 0.08f, slide: 0.6f, wrap: false);
        Synth.Note(b, 0, 0.35f, 190, Wave.Square, 0.1f, 0.05f, 0.1f, 0.6f, 0.08f, slide: 0.6f, wrap: false);
        Synth.Note(b, 0.3f, 0.05f, 1400, Wave.Triangle, 0.3f, 0.002f, 0.03f, 0.2f, 0.06f, slide: -0.5f, wrap: false);
        return Synth.Normalize(b, 0.55f);
    }

    /// <summary>An arrow striking home: a dull wooden thunk with a twang.</summary>
    private static float[] ArrowHit()
    {
        var b = Synth.Buffer(0.3f);
        Synth.Note(b, 0, 0.05f, 0, Wave.Noise, 0.5f, 0.001f, 0.03f, 0f, 0.03f, wrap: false);
        Synth.LowPass(b, 1800);
        Synth.Note(b, 0, 0.08f, 220, Wave.Triangle, 0.7f, 0.001f, 0.05f, 0.2f, 0.06f, slide: -0.8f, wrap: false);
        Synth.Note(b, 0.01f, 0.18f, 330, Wave.Sine, 0.2f, 0.002f, 0.1f, 0.3f, 0.06f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A card flicked: a short papery whip.</summary>
    private static float[] CardThrow()
    {
        var b = Synth.Buffer(0.2f);
        Synth.Note(b, 0, 0.1f, 0, Wave.Noise, 0.6f, 0.005f, 0.05f, 0.3f, 0.05f, wrap: false);
        Synth.LowPass(b, 4200);
        Synth.Note(b, 0, 0.08f, 1200, Wave.Triangle, 0.2f, 0.002f, 0.04f, 0.2f, 0.03f, slide: 0.8f, wrap: false);
        return Synth.Normalize(b, 0.55f);
    }

    /// <summary>A card striking: a crisp slap.</summary>
    private static float[] CardHit()
    {
        var b = Synth.Buffer(0.15f);
        Synth.Note(b, 0, 0.03f, 0, Wave.Noise, 0.7f, 0.0005f, 0.02f, 0f, 0.03f, wrap: false);
        Synth.LowPass(b, 3000);
        Synth.Note(b, 0, 0.04f, 520, Wave.Sine, 0.4f, 0.001f, 0.03f, 0.1f, 0.03f, slide: -1f, wrap: false);
        return Synth.Normalize(b, 0.55f);
    }

    /// <summary>A star thrown: a thin metal whirr that spins away.</summary>
    private static float[] ShurikenThrow()
    {
        var b = Synth.Buffer(0.35f);
        for (var i = 0; i < 6; i++) Synth.Note(b, i * 0.045f, 0.025f, 2600 - i * 180, Wave.Triangle, 0.3f, 0.002f, 0.015f, 0.2f, 0.02f, wrap: false);
        Synth.Note(b, 0, 0.25f, 0, Wave.Noise, 0.2f, 0.01f, 0.1f, 0.3f, 0.08f, wrap: false);
        Synth.LowPass(b, 5000);
        return Synth.Normalize(b, 0.55f);
    }

    /// <summary>A star striking: a bright metal tink.</summary>
    private static float[] StarHit()
    {
        var b = Synth.Buffer(0.25f);
        Synth.Note(b, 0, 0.12f, 1900, Wave.Sine, 0.5f, 0.0005f, 0.05f, 0.3f, 0.1f, wrap: false);
        Synth.Note(b, 0, 0.12f, 4700, Wave.Sine, 0.25f, 0.0005f, 0.04f, 0.2f, 0.08f, wrap: false);
        Synth.Note(b, 0, 0.015f, 6000, Wave.Noise, 0.3f, 0.0005f, 0.01f, 0f, 0.01f, wrap: false);
        return Synth.Normalize(b, 0.55f);
    }

    /// <summary>The shuriken's dash: a roaring whoosh of fire.</summary>
    private static float[] ShurikenDash()
    {
        var b = Synth.Buffer(0.75f);
        Synth.Note(b, 0, 0.6f, 0, Wave.Noise, 0.8f, 0.05f, 0.2f, 0.5f, 0.15f, wrap: false);
        Synth.LowPass(b, 1300);
        Synth.Note(b, 0, 0.55f, 140, Wave.Saw, 0.3f, 0.03f, 0.15f, 0.5f, 0.15f, slide: 1.2f, wrap: false);
        Synth.Note(b, 0.05f, 0.45f, 700, Wave.Sine, 0.12f, 0.05f, 0.15f, 0.4f, 0.1f, slide: 1f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The countdown bomb going off: a huge bang and a long, deep rumble.</summary>
    private static float[] TimeBombBlast()
    {
        var b = Synth.Buffer(1.6f);
        Synth.Note(b, 0, 0.02f, 0, Wave.Noise, 1f, 0.0005f, 0.015f, 0f, 0.02f, wrap: false);
        Synth.Note(b, 0.01f, 0.7f, 0, Wave.Noise, 1f, 0.004f, 0.3f, 0.45f, 0.7f, wrap: false);
        Synth.LowPass(b, 700, 0.01f);
        Synth.Note(b, 0, 0.7f, 55, Wave.Sine, 1f, 0.004f, 0.3f, 0.4f, 0.6f, slide: -1f, wrap: false);
        Synth.Note(b, 0, 0.5f, 38, Wave.Saw, 0.45f, 0.004f, 0.25f, 0.3f, 0.4f, slide: -0.5f, wrap: false);
        return Synth.Normalize(b, 0.9f);
    }

    // The arena props' clips draw no noise, so that they leave the noise of every clip after them as it was.

    /// <summary>A mine arming: two quick high beeps.</summary>
    private static float[] MineArm()
    {
        var b = Synth.Buffer(0.24f);
        Synth.Note(b, 0, 0.06f, 1760, Wave.Square, 0.4f, 0.002f, 0.02f, 0.6f, 0.02f, wrap: false);
        Synth.Note(b, 0.1f, 0.06f, 2093, Wave.Square, 0.4f, 0.002f, 0.02f, 0.6f, 0.02f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A live current: a harsh low buzz crackling in short bright bursts.</summary>
    private static float[] ElectricField()
    {
        var b = Synth.Buffer(0.5f);
        Synth.Note(b, 0, 0.4f, 110, Wave.Saw, 0.5f, 0.005f, 0.1f, 0.6f, 0.08f, wrap: false);
        Synth.Note(b, 0, 0.4f, 163, Wave.Square, 0.25f, 0.005f, 0.1f, 0.5f, 0.08f, wrap: false);
        for (var i = 0; i < 8; i++)
            Synth.Note(b, i * 0.05f, 0.022f, 2400 + 300 * (i % 3), Wave.Square, 0.25f, 0.001f, 0.01f, 0.3f, 0.01f, slide: -0.5f, wrap: false);
        return Synth.Normalize(b, 0.65f);
    }

    /// <summary>The grapnel's hook let fly: a metallic clank and the rope's rising hiss.</summary>
    private static float[] GrapnelShot()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Note(b, 0, 0.05f, 1650, Wave.Square, 0.3f, 0.001f, 0.03f, 0.2f, 0.06f, slide: -0.3f, wrap: false);
        Synth.Note(b, 0, 0.05f, 2900, Wave.Sine, 0.25f, 0.001f, 0.04f, 0.2f, 0.08f, wrap: false);
        Synth.Note(b, 0.02f, 0.34f, 0, Wave.Noise, 0.35f, 0.02f, 0.1f, 0.5f, 0.06f, wrap: false);
        Synth.LowPass(b, 4200, 0.02f);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A boomerang thrown: a whirring wobble of air.</summary>
    private static float[] BoomerangThrow()
    {
        var b = Synth.Buffer(0.5f);
        for (var i = 0; i < 6; i++) Synth.Note(b, i * 0.065f, 0.05f, 0, Wave.Noise, 0.5f - i * 0.05f, 0.01f, 0.03f, 0.3f, 0.03f, wrap: false);
        Synth.LowPass(b, 1800);
        Synth.Note(b, 0, 0.4f, 320, Wave.Triangle, 0.25f, 0.02f, 0.1f, 0.5f, 0.08f, slide: 0.4f, wrap: false);
        return Synth.Normalize(b, 0.65f);
    }

    /// <summary>The gauntlet's rockets: a roaring burst that climbs.</summary>
    private static float[] RocketPunch()
    {
        var b = Synth.Buffer(0.7f);
        Synth.Note(b, 0, 0.6f, 0, Wave.Noise, 0.8f, 0.03f, 0.15f, 0.6f, 0.1f, wrap: false);
        Synth.LowPass(b, 2200);
        Synth.Note(b, 0, 0.55f, 110, Wave.Saw, 0.4f, 0.02f, 0.1f, 0.6f, 0.1f, slide: 1.4f, wrap: false);
        Synth.Note(b, 0, 0.5f, 220, Wave.Square, 0.12f, 0.02f, 0.1f, 0.5f, 0.1f, slide: 1.4f, wrap: false);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>A fist landing: a heavy thump with a slap on top.</summary>
    private static float[] PunchImpact()
    {
        var b = Synth.Buffer(0.3f);
        Synth.Note(b, 0, 0.12f, 95, Wave.Sine, 0.9f, 0.001f, 0.06f, 0.3f, 0.1f, slide: -1f, wrap: false);
        Synth.Note(b, 0, 0.03f, 0, Wave.Noise, 0.6f, 0.001f, 0.02f, 0.1f, 0.03f, wrap: false);
        Synth.LowPass(b, 3000);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>The brush flicking ink: a wet, falling splat.</summary>
    private static float[] InkShot()
    {
        var b = Synth.Buffer(0.35f);
        Synth.Note(b, 0, 0.18f, 700, Wave.Sine, 0.6f, 0.005f, 0.06f, 0.4f, 0.08f, slide: -1.8f, wrap: false);
        Synth.Note(b, 0, 0.08f, 0, Wave.Noise, 0.35f, 0.003f, 0.05f, 0.2f, 0.05f, wrap: false);
        Synth.LowPass(b, 2600);
        return Synth.Normalize(b, 0.65f);
    }

    /// <summary>Ink taking hold: a rubbery stretch that rises.</summary>
    private static float[] InkLink()
    {
        var b = Synth.Buffer(0.4f);
        Synth.Note(b, 0, 0.3f, 180, Wave.Triangle, 0.6f, 0.01f, 0.08f, 0.6f, 0.08f, slide: 1.2f, wrap: false);
        Synth.Note(b, 0, 0.3f, 362, Wave.Sine, 0.3f, 0.01f, 0.08f, 0.5f, 0.08f, slide: 1.2f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>Ink turning to steel: a hard clang that rings.</summary>
    private static float[] InkSolid()
    {
        var b = Synth.Buffer(0.6f);
        Synth.Note(b, 0, 0.4f, 523, Wave.Square, 0.25f, 0.001f, 0.05f, 0.3f, 0.15f, wrap: false);
        Synth.Note(b, 0, 0.45f, 1413, Wave.Sine, 0.3f, 0.001f, 0.1f, 0.3f, 0.2f, wrap: false);
        Synth.Note(b, 0, 0.02f, 0, Wave.Noise, 0.4f, 0.001f, 0.015f, 0f, 0.01f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>Ink setting into a box: a soft, hollow thunk.</summary>
    private static float[] InkBox()
    {
        var b = Synth.Buffer(0.35f);
        Synth.Note(b, 0, 0.16f, 240, Wave.Triangle, 0.7f, 0.002f, 0.06f, 0.3f, 0.1f, slide: -0.5f, wrap: false);
        Synth.Note(b, 0, 0.12f, 480, Wave.Sine, 0.25f, 0.002f, 0.05f, 0.2f, 0.08f, slide: -0.5f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A portal end sent out: a bright shimmering zap, lower for the second end.</summary>
    private static float[] PortalShot(float pitch)
    {
        var b = Synth.Buffer(0.45f);
        Synth.Note(b, 0, 0.3f, 900 * pitch, Wave.Sine, 0.5f, 0.005f, 0.08f, 0.5f, 0.1f, slide: -1.1f, wrap: false);
        Synth.Note(b, 0, 0.3f, 1360 * pitch, Wave.Triangle, 0.3f, 0.005f, 0.08f, 0.4f, 0.1f, slide: -1.1f, wrap: false);
        Synth.Note(b, 0, 0.3f, 453 * pitch, Wave.Square, 0.1f, 0.005f, 0.08f, 0.4f, 0.1f, slide: -1.1f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>Going through a portal: a swell that sweeps down and back up.</summary>
    private static float[] PortalPass()
    {
        var b = Synth.Buffer(0.6f);
        Synth.Note(b, 0, 0.25f, 1200, Wave.Sine, 0.45f, 0.02f, 0.05f, 0.7f, 0.05f, slide: -1.5f, wrap: false);
        Synth.Note(b, 0.25f, 0.25f, 420, Wave.Sine, 0.45f, 0.02f, 0.05f, 0.7f, 0.1f, slide: 1.5f, wrap: false);
        Synth.Note(b, 0, 0.5f, 0, Wave.Noise, 0.12f, 0.05f, 0.1f, 0.4f, 0.1f, wrap: false);
        Synth.LowPass(b, 5000);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>The dagger's slice: a quick high swish.</summary>
    private static float[] KnifeSlice()
    {
        var b = Synth.Buffer(0.25f);
        Synth.Note(b, 0, 0.16f, 0, Wave.Noise, 0.7f, 0.01f, 0.05f, 0.4f, 0.05f, wrap: false);
        Synth.LowPass(b, 7000);
        Synth.Note(b, 0, 0.12f, 2400, Wave.Sine, 0.15f, 0.005f, 0.05f, 0.3f, 0.04f, slide: -0.8f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A lance's forward stroke: a short push of air over a scrape of steel.</summary>
    private static float[] LanceThrust()
    {
        var b = Synth.Buffer(0.22f);
        Synth.Note(b, 0, 0.12f, 0, Wave.Noise, 0.6f, 0.01f, 0.05f, 0.4f, 0.06f, wrap: false);
        Synth.LowPass(b, 2600);
        Synth.Note(b, 0, 0.1f, 1700, Wave.Triangle, 0.25f, 0.002f, 0.04f, 0.3f, 0.05f, slide: 0.4f, wrap: false);
        Synth.Note(b, 0, 0.08f, 220, Wave.Sine, 0.4f, 0.002f, 0.04f, 0.3f, 0.04f, slide: -0.5f, wrap: false);
        return Synth.Normalize(b, 0.65f);
    }

    /// <summary>A spear thrown: a long rush of air that rises and fades.</summary>
    private static float[] SpearThrow()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Note(b, 0, 0.32f, 0, Wave.Noise, 0.7f, 0.04f, 0.1f, 0.5f, 0.1f, wrap: false);
        Synth.LowPass(b, 1800);
        Synth.Note(b, 0, 0.3f, 300, Wave.Triangle, 0.3f, 0.02f, 0.1f, 0.4f, 0.1f, slide: 1.4f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The boot's jump: a springy boing that climbs.</summary>
    private static float[] BootJump()
    {
        var b = Synth.Buffer(0.4f);
        Synth.Note(b, 0, 0.3f, 150, Wave.Triangle, 0.7f, 0.003f, 0.08f, 0.5f, 0.08f, slide: 2f, wrap: false);
        Synth.Note(b, 0, 0.3f, 300, Wave.Sine, 0.3f, 0.003f, 0.08f, 0.4f, 0.08f, slide: 2f, wrap: false);
        Synth.Note(b, 0, 0.03f, 0, Wave.Noise, 0.3f, 0.001f, 0.02f, 0f, 0.02f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The boot's landing blast: a stamp and a deep boom.</summary>
    private static float[] BootBlast()
    {
        var b = Synth.Buffer(0.7f);
        Synth.Note(b, 0, 0.25f, 0, Wave.Noise, 1f, 0.002f, 0.12f, 0.3f, 0.3f, wrap: false);
        Synth.LowPass(b, 1100);
        Synth.Note(b, 0, 0.35f, 95, Wave.Sine, 1f, 0.002f, 0.15f, 0.35f, 0.25f, slide: -1.4f, wrap: false);
        Synth.Note(b, 0, 0.05f, 600, Wave.Square, 0.2f, 0.001f, 0.03f, 0f, 0.03f, slide: -1f, wrap: false);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>The shield's charge: a low rumbling rush.</summary>
    private static float[] ShieldCharge()
    {
        var b = Synth.Buffer(0.6f);
        Synth.Note(b, 0, 0.45f, 0, Wave.Noise, 0.8f, 0.05f, 0.1f, 0.6f, 0.12f, wrap: false);
        Synth.LowPass(b, 700);
        Synth.Note(b, 0, 0.45f, 80, Wave.Saw, 0.5f, 0.03f, 0.1f, 0.6f, 0.12f, slide: 0.6f, wrap: false);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>The shield's shock wave: a deep falling wom with a metal ring.</summary>
    private static float[] ShieldWave()
    {
        var b = Synth.Buffer(0.65f);
        Synth.Note(b, 0, 0.4f, 260, Wave.Sine, 0.9f, 0.005f, 0.15f, 0.4f, 0.2f, slide: -1.6f, wrap: false);
        Synth.Note(b, 0, 0.35f, 1300, Wave.Sine, 0.25f, 0.001f, 0.1f, 0.3f, 0.25f, wrap: false);
        Synth.Note(b, 0, 0.1f, 0, Wave.Noise, 0.3f, 0.002f, 0.06f, 0.2f, 0.08f, wrap: false);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>The flail's blast: a boom with a rattle of chain.</summary>
    private static float[] FlailBlast()
    {
        var b = Synth.Buffer(0.75f);
        Synth.Note(b, 0, 0.3f, 0, Wave.Noise, 1f, 0.002f, 0.15f, 0.3f, 0.3f, wrap: false);
        Synth.LowPass(b, 1300);
        Synth.Note(b, 0, 0.35f, 80, Wave.Sine, 0.9f, 0.003f, 0.15f, 0.3f, 0.25f, slide: -1.2f, wrap: false);
        foreach (var at in new[] { 0.05f, 0.11f, 0.16f, 0.24f }) Synth.Note(b, at, 0.02f, 2400, Wave.Square, 0.12f, 0.001f, 0.015f, 0f, 0.02f, wrap: false);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>A scoop leaving the cone: a round cartoon pop.</summary>
    private static float[] IceCreamPop()
    {
        var b = Synth.Buffer(0.25f);
        Synth.Note(b, 0, 0.12f, 700, Wave.Sine, 0.8f, 0.002f, 0.05f, 0.4f, 0.06f, slide: -1.5f, wrap: false);
        Synth.Note(b, 0, 0.015f, 0, Wave.Noise, 0.3f, 0.001f, 0.01f, 0f, 0.01f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A scoop landing: a soft wet splat.</summary>
    private static float[] ScoopSplat()
    {
        var b = Synth.Buffer(0.25f);
        Synth.Note(b, 0, 0.1f, 0, Wave.Noise, 0.8f, 0.002f, 0.06f, 0.2f, 0.08f, wrap: false);
        Synth.LowPass(b, 900);
        Synth.Note(b, 0, 0.08f, 160, Wave.Sine, 0.5f, 0.002f, 0.05f, 0.2f, 0.05f, slide: -0.8f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>The katana catching fire: a ring of steel over a swelling roar of flame.</summary>
    private static float[] KatanaFire()
    {
        var b = Synth.Buffer(0.8f);
        Synth.Note(b, 0, 0.6f, 0, Wave.Noise, 0.8f, 0.12f, 0.15f, 0.6f, 0.15f, wrap: false);
        Synth.LowPass(b, 1500);
        Synth.Note(b, 0, 0.5f, 2100, Wave.Sine, 0.25f, 0.002f, 0.2f, 0.3f, 0.2f, slide: 0.2f, wrap: false);
        Synth.Note(b, 0, 0.5f, 3150, Wave.Sine, 0.12f, 0.002f, 0.2f, 0.2f, 0.2f, wrap: false);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>The saw's blades stretching: a motor revving up.</summary>
    private static float[] SawStretch()
    {
        var b = Synth.Buffer(0.7f);
        Synth.Note(b, 0, 0.55f, 110, Wave.Saw, 0.6f, 0.02f, 0.1f, 0.7f, 0.12f, slide: 1.5f, wrap: false);
        Synth.Note(b, 0, 0.55f, 220, Wave.Square, 0.2f, 0.02f, 0.1f, 0.6f, 0.12f, slide: 1.5f, wrap: false);
        Synth.Note(b, 0, 0.55f, 0, Wave.Noise, 0.15f, 0.02f, 0.1f, 0.6f, 0.12f, wrap: false);
        return Synth.Normalize(b, 0.65f);
    }

    /// <summary>The axe striking the ground: a heavy crash over a long low boom.</summary>
    private static float[] AxeShock()
    {
        var b = Synth.Buffer(1f);
        Synth.Note(b, 0, 0.35f, 0, Wave.Noise, 1f, 0.002f, 0.2f, 0.4f, 0.4f, wrap: false);
        Synth.LowPass(b, 800);
        Synth.Note(b, 0, 0.5f, 60, Wave.Sine, 1f, 0.003f, 0.25f, 0.4f, 0.35f, slide: -1f, wrap: false);
        Synth.Note(b, 0, 0.06f, 900, Wave.Square, 0.25f, 0.001f, 0.04f, 0f, 0.04f, slide: -1.5f, wrap: false);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>The sickle's reaping: an eerie sweep of two close tones over a breath of air.</summary>
    private static float[] SickleReap()
    {
        var b = Synth.Buffer(0.85f);
        Synth.Note(b, 0, 0.6f, 0, Wave.Noise, 0.4f, 0.1f, 0.2f, 0.4f, 0.2f, wrap: false);
        Synth.LowPass(b, 2200);
        Synth.Note(b, 0, 0.6f, 660, Wave.Sine, 0.35f, 0.05f, 0.2f, 0.5f, 0.2f, slide: -1.2f, wrap: false);
        Synth.Note(b, 0, 0.6f, 680, Wave.Sine, 0.35f, 0.05f, 0.2f, 0.5f, 0.2f, slide: -1.3f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The lightsaber switching its blades: a humming swell that slides.</summary>
    private static float[] SaberSwitch()
    {
        var b = Synth.Buffer(0.5f);
        Synth.Note(b, 0, 0.38f, 90, Wave.Saw, 0.6f, 0.01f, 0.1f, 0.7f, 0.1f, slide: 0.8f, wrap: false);
        Synth.Note(b, 0, 0.38f, 182, Wave.Saw, 0.3f, 0.01f, 0.1f, 0.7f, 0.1f, slide: 0.8f, wrap: false);
        Synth.LowPass(b, 2500);
        Synth.Note(b, 0, 0.3f, 1400, Wave.Sine, 0.12f, 0.01f, 0.1f, 0.4f, 0.1f, slide: 0.3f, wrap: false);
        return Synth.Normalize(b, 0.65f);
    }

    /// <summary>Lightning: bursts of bright crackle.</summary>
    private static float[] SaberLightning()
    {
        var b = Synth.Buffer(0.6f);
        foreach (var at in new[] { 0f, 0.06f, 0.1f, 0.19f, 0.25f, 0.33f, 0.4f })
            Synth.Note(b, at, 0.04f, 0, Wave.Noise, 0.8f, 0.001f, 0.03f, 0.2f, 0.03f, wrap: false);
        Synth.Note(b, 0, 0.45f, 120, Wave.Square, 0.25f, 0.005f, 0.1f, 0.5f, 0.1f, slide: -0.3f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A force punch: a hollow whump of air.</summary>
    private static float[] SaberPunch()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Note(b, 0, 0.2f, 0, Wave.Noise, 0.9f, 0.005f, 0.1f, 0.3f, 0.15f, wrap: false);
        Synth.LowPass(b, 500);
        Synth.Note(b, 0, 0.22f, 140, Wave.Sine, 0.9f, 0.005f, 0.1f, 0.3f, 0.12f, slide: -1.2f, wrap: false);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>The scepter's bolt: a bright zap falling fast over a buzz.</summary>
    private static float[] ScepterBolt()
    {
        var b = Synth.Buffer(0.35f);
        Synth.Note(b, 0, 0.22f, 1700, Wave.Square, 0.35f, 0.002f, 0.05f, 0.4f, 0.08f, slide: -2.2f, wrap: false);
        Synth.Note(b, 0, 0.18f, 880, Wave.Sine, 0.4f, 0.002f, 0.05f, 0.5f, 0.08f, slide: -1.5f, wrap: false);
        Synth.Note(b, 0, 0.04f, 0, Wave.Noise, 0.25f, 0.001f, 0.03f, 0f, 0.02f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The scepter's crate: a chime and a hollow wooden knock.</summary>
    private static float[] ScepterCrate()
    {
        var b = Synth.Buffer(0.5f);
        Synth.Note(b, 0, 0.2f, 660, Wave.Sine, 0.35f, 0.002f, 0.08f, 0.4f, 0.15f, slide: 0.5f, wrap: false);
        Synth.Note(b, 0.05f, 0.2f, 990, Wave.Sine, 0.25f, 0.002f, 0.08f, 0.4f, 0.15f, wrap: false);
        Synth.Note(b, 0.12f, 0.08f, 180, Wave.Triangle, 0.7f, 0.001f, 0.05f, 0.2f, 0.06f, slide: -0.8f, wrap: false);
        Synth.Note(b, 0.12f, 0.03f, 0, Wave.Noise, 0.3f, 0.001f, 0.02f, 0f, 0.02f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The scepter's teleport orb: a warbling rise.</summary>
    private static float[] ScepterOrb()
    {
        var b = Synth.Buffer(0.6f);
        for (var i = 0; i < 6; i++) Synth.Note(b, i * 0.07f, 0.09f, 500 + i * 120, Wave.Sine, 0.35f, 0.005f, 0.03f, 0.6f, 0.06f, slide: 0.6f, wrap: false);
        Synth.Note(b, 0, 0.45f, 250, Wave.Triangle, 0.2f, 0.05f, 0.1f, 0.6f, 0.1f, slide: 1.5f, wrap: false);
        return Synth.Normalize(b, 0.65f);
    }

    /// <summary>The infinity gauntlet: a deep swell under a bright shimmering chord.</summary>
    private static float[] GauntletPower()
    {
        var b = Synth.Buffer(0.8f);
        Synth.Note(b, 0, 0.6f, 110, Wave.Saw, 0.35f, 0.05f, 0.2f, 0.6f, 0.2f, slide: 0.4f, wrap: false);
        foreach (var (f, at) in new[] { (880f, 0.05f), (1109f, 0.1f), (1319f, 0.15f) })
            Synth.Note(b, at, 0.45f, f, Wave.Sine, 0.18f, 0.02f, 0.1f, 0.5f, 0.2f, wrap: false);
        Synth.Note(b, 0, 0.4f, 0, Wave.Noise, 0.08f, 0.1f, 0.2f, 0.3f, 0.1f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The iron hand's flame thrower: a roaring rush of noise.</summary>
    private static float[] IronFire()
    {
        var b = Synth.Buffer(1.2f);
        Synth.Note(b, 0, 1f, 0, Wave.Noise, 0.9f, 0.05f, 0.2f, 0.7f, 0.2f, wrap: false);
        Synth.LowPass(b, 1800);
        Synth.Note(b, 0, 1f, 70, Wave.Saw, 0.25f, 0.05f, 0.2f, 0.6f, 0.2f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The iron hand's thruster: a rising jet hiss over a hum.</summary>
    private static float[] IronFly()
    {
        var b = Synth.Buffer(1.1f);
        Synth.Note(b, 0, 0.9f, 0, Wave.Noise, 0.7f, 0.1f, 0.2f, 0.7f, 0.2f, wrap: false);
        Synth.LowPass(b, 3500);
        Synth.Note(b, 0, 0.9f, 160, Wave.Square, 0.2f, 0.1f, 0.2f, 0.6f, 0.2f, slide: 0.8f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The iron hand's laser: a high sweeping pew.</summary>
    private static float[] IronLaser()
    {
        var b = Synth.Buffer(0.35f);
        Synth.Note(b, 0, 0.25f, 2600, Wave.Square, 0.3f, 0.001f, 0.05f, 0.5f, 0.06f, slide: -2.5f, wrap: false);
        Synth.Note(b, 0, 0.25f, 1300, Wave.Sine, 0.35f, 0.001f, 0.05f, 0.5f, 0.06f, slide: -2f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The pickaxe: a pick striking stone, a clink over a thud.</summary>
    private static float[] PickaxeDig()
    {
        var b = Synth.Buffer(0.4f);
        Synth.Note(b, 0, 0.05f, 0, Wave.Noise, 0.6f, 0.001f, 0.04f, 0f, 0.04f, wrap: false);
        Synth.LowPass(b, 2500);
        Synth.Note(b, 0, 0.15f, 2100, Wave.Triangle, 0.35f, 0.001f, 0.05f, 0.2f, 0.1f, wrap: false);
        Synth.Note(b, 0, 0.12f, 110, Wave.Sine, 0.7f, 0.001f, 0.05f, 0.3f, 0.08f, slide: -0.7f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The guitar's sound laser: a distorted power chord.</summary>
    private static float[] GuitarLaser()
    {
        var b = Synth.Buffer(1f);
        foreach (var n in new[] { 40, 47, 52 }) Synth.Note(b, 0, 0.8f, Synth.Frequency(n), Wave.Square, 0.3f, 0.005f, 0.2f, 0.7f, 0.15f, wrap: false);
        Synth.Note(b, 0, 0.8f, Synth.Frequency(64), Wave.Saw, 0.15f, 0.005f, 0.2f, 0.6f, 0.15f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The guitar's up-blow: a strum sliding up.</summary>
    private static float[] GuitarBlow()
    {
        var b = Synth.Buffer(0.8f);
        var notes = new[] { 52, 56, 59, 64, 68 };
        for (var i = 0; i < notes.Length; i++) Synth.Note(b, i * 0.03f, 0.5f, Synth.Frequency(notes[i]), Wave.Triangle, 0.25f, 0.002f, 0.15f, 0.4f, 0.15f, slide: 0.5f, wrap: false);
        Synth.Note(b, 0, 0.5f, 0, Wave.Noise, 0.15f, 0.05f, 0.2f, 0.3f, 0.1f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The guitar's notes: a quick plucked riff.</summary>
    private static float[] GuitarNotes()
    {
        var b = Synth.Buffer(0.7f);
        var notes = new[] { 64, 67, 71, 74 };
        for (var i = 0; i < notes.Length; i++) Synth.Note(b, i * 0.12f, 0.1f, Synth.Frequency(notes[i]), Wave.Triangle, 0.45f, 0.002f, 0.07f, 0.3f, 0.08f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The TuLong's skill: a heavy whoosh with a ringing blade.</summary>
    private static float[] TuLongSwing()
    {
        var b = Synth.Buffer(0.9f);
        Synth.Note(b, 0, 0.6f, 900, Wave.Noise, 0.6f, 0.05f, 0.2f, 0.6f, 0.2f, wrap: false);
        Synth.LowPass(b, 2200);
        Synth.Note(b, 0, 0.7f, 620, Wave.Sine, 0.25f, 0.002f, 0.2f, 0.4f, 0.2f, slide: 0.1f, wrap: false);
        Synth.Note(b, 0, 0.7f, 1675, Wave.Sine, 0.12f, 0.002f, 0.2f, 0.3f, 0.2f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The fire lance's dragons: a roar over a crackle of fire.</summary>
    private static float[] FireLancerDragons()
    {
        var b = Synth.Buffer(1.2f);
        Synth.Note(b, 0, 0.9f, 0, Wave.Noise, 0.6f, 0.05f, 0.2f, 0.6f, 0.2f, wrap: false);
        Synth.LowPass(b, 1200);
        Synth.Note(b, 0, 0.7f, 95, Wave.Saw, 0.5f, 0.05f, 0.3f, 0.6f, 0.2f, slide: -0.4f, wrap: false);
        Synth.Note(b, 0.05f, 0.6f, 190, Wave.Square, 0.2f, 0.05f, 0.3f, 0.5f, 0.2f, slide: -0.5f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A pistol shot: a sharp crack of noise over a short falling thump.</summary>
    private static float[] GunShot()
    {
        var b = Synth.Buffer(0.28f);
        Synth.Note(b, 0, 0.05f, 0, Wave.Noise, 0.9f, 0.001f, 0.04f, 0.1f, 0.08f, wrap: false);
        Synth.LowPass(b, 5000);
        Synth.Note(b, 0, 0.1f, 190, Wave.Sine, 0.8f, 0.001f, 0.06f, 0.2f, 0.08f, slide: -1.2f, wrap: false);
        Synth.Note(b, 0, 0.015f, 2400, Wave.Square, 0.25f, 0.001f, 0.01f, 0f, 0.01f, wrap: false);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>The gun's special: three cracks close together over a deep boom.</summary>
    private static float[] GunBigShot()
    {
        var b = Synth.Buffer(0.6f);
        foreach (var at in new[] { 0f, 0.035f, 0.07f }) Synth.Note(b, at, 0.05f, 0, Wave.Noise, 0.8f, 0.001f, 0.04f, 0.15f, 0.1f, wrap: false);
        Synth.LowPass(b, 3500);
        Synth.Note(b, 0, 0.25f, 120, Wave.Sine, 0.9f, 0.002f, 0.12f, 0.3f, 0.2f, slide: -1.5f, wrap: false);
        Synth.Note(b, 0, 0.2f, 60, Wave.Saw, 0.35f, 0.002f, 0.1f, 0.2f, 0.15f, slide: -0.6f, wrap: false);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>A bullet landing: a small bright tick.</summary>
    private static float[] BulletImpact()
    {
        var b = Synth.Buffer(0.14f);
        Synth.Note(b, 0, 0.02f, 0, Wave.Noise, 0.6f, 0.001f, 0.015f, 0f, 0.03f, wrap: false);
        Synth.LowPass(b, 6000);
        Synth.Note(b, 0, 0.05f, 900, Wave.Triangle, 0.5f, 0.001f, 0.03f, 0.2f, 0.04f, slide: -1.5f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A small blast: a dull puff of noise over a low falling boom.</summary>
    private static float[] Blast()
    {
        var b = Synth.Buffer(0.55f);
        Synth.Note(b, 0, 0.18f, 0, Wave.Noise, 0.9f, 0.002f, 0.1f, 0.3f, 0.25f, wrap: false);
        Synth.LowPass(b, 1400);
        Synth.Note(b, 0, 0.3f, 85, Wave.Sine, 0.9f, 0.003f, 0.15f, 0.3f, 0.2f, slide: -1f, wrap: false);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>A bomb going off: a long rumbling roar over a deep boom.</summary>
    private static float[] Explosion()
    {
        var b = Synth.Buffer(1.1f);
        Synth.Note(b, 0, 0.45f, 0, Wave.Noise, 1f, 0.003f, 0.2f, 0.4f, 0.5f, wrap: false);
        Synth.LowPass(b, 900);
        Synth.Note(b, 0, 0.5f, 70, Wave.Sine, 1f, 0.004f, 0.25f, 0.35f, 0.4f, slide: -1.2f, wrap: false);
        Synth.Note(b, 0, 0.4f, 45, Wave.Saw, 0.4f, 0.004f, 0.2f, 0.3f, 0.3f, slide: -0.5f, wrap: false);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>A charged blade let loose: a rising rush of air over a bright swell.</summary>
    private static float[] PowerAbility()
    {
        var b = Synth.Buffer(0.5f);
        Synth.Note(b, 0, 0.42f, 1800, Wave.Noise, 0.45f, 0.03f, 0.1f, 0.5f, 0.2f, slide: 1.2f, wrap: false);
        Synth.Note(b, 0, 0.35f, 180, Wave.Saw, 0.35f, 0.02f, 0.08f, 0.4f, 0.15f, slide: 1.8f, wrap: false);
        Synth.Note(b, 0.05f, 0.3f, 880, Wave.Sine, 0.2f, 0.02f, 0.08f, 0.3f, 0.12f, slide: 0.5f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A fighter's jump: a quick rising whoosh.</summary>
    private static float[] PowerJump()
    {
        var b = Synth.Buffer(0.3f);
        Synth.Note(b, 0, 0.26f, 260, Wave.Triangle, 0.6f, 0.005f, 0.08f, 0.4f, 0.12f, slide: 1.6f, wrap: false);
        Synth.Note(b, 0, 0.2f, 2500, Wave.Noise, 0.2f, 0.01f, 0.1f, 0.2f, 0.08f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The shield bubble: a bright shimmering hum.</summary>
    private static float[] PowerBlock()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Note(b, 0, 0.4f, 523, Wave.Sine, 0.5f, 0.01f, 0.1f, 0.6f, 0.25f, slide: 0.3f, wrap: false);
        Synth.Note(b, 0, 0.4f, 784, Wave.Sine, 0.35f, 0.02f, 0.1f, 0.5f, 0.25f, slide: 0.3f, wrap: false);
        Synth.Note(b, 0.02f, 0.3f, 1568, Wave.Triangle, 0.15f, 0.01f, 0.1f, 0.3f, 0.15f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>Two blades meeting: a short metallic ring over a click of noise.</summary>
    private static float[] Clash(float pitch, float length)
    {
        var b = Synth.Buffer(length + 0.12f);
        Synth.Note(b, 0, length, pitch, Wave.Square, 0.35f, 0.001f, 0.03f, 0.3f, 0.1f, slide: -0.1f, wrap: false);
        Synth.Note(b, 0, length, pitch * 2.7f, Wave.Sine, 0.3f, 0.001f, 0.05f, 0.2f, 0.1f, wrap: false);
        Synth.Note(b, 0, 0.03f, 6000, Wave.Noise, 0.4f, 0.001f, 0.02f, 0.0f, 0.01f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A blow landing on a body: a low falling thump.</summary>
    private static float[] Thud(float pitch, float length)
    {
        var b = Synth.Buffer(length + 0.08f);
        Synth.Note(b, 0, length, pitch, Wave.Sine, 0.8f, 0.001f, 0.04f, 0.3f, 0.06f, slide: -0.6f, wrap: false);
        Synth.Note(b, 0, 0.04f, 900, Wave.Noise, 0.3f, 0.001f, 0.03f, 0.0f, 0.01f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A short bright tick for button presses.</summary>
    private static float[] Click()
    {
        var b = Synth.Buffer(0.09f);
        Synth.Note(b, 0, 0.03f, 1800, Wave.Sine, 0.7f, 0.001f, 0.02f, 0.2f, 0.04f, slide: -0.5f, wrap: false);
        Synth.Note(b, 0, 0.01f, 4000, Wave.Noise, 0.15f, 0.001f, 0.008f, 0.0f, 0.005f, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>Two low falling buzzes: the action was refused.</summary>
    private static float[] Error()
    {
        var b = Synth.Buffer(0.36f);
        Synth.Note(b, 0.00f, 0.11f, 220, Wave.Square, 0.5f, 0.004f, 0.04f, 0.7f, 0.03f, slide: -0.15f, wrap: false);
        Synth.Note(b, 0.16f, 0.14f, 175, Wave.Square, 0.5f, 0.004f, 0.04f, 0.7f, 0.05f, slide: -0.2f, wrap: false);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A calm loop in C major at 100 bpm: 4 bars of pads, bass and a small bell melody.</summary>
    private static float[] MainBackgroundSong()
    {
        const float beat = 60f / 100f;
        var b = Synth.Buffer(beat * 16);
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        int[] bass = { 36, 33, 29, 31 };
        int[] melody = { 72, 76, 79, 76, 74, 72, 69, 72, 77, 76, 74, 72, 71, 74, 79, 74 };
        for (var bar = 0; bar < 4; bar++)
        {
            var at = bar * 4 * beat;
            foreach (var n in chords[bar]) Synth.Note(b, at, 4 * beat - 0.1f, Synth.Frequency(n), Wave.Triangle, 0.12f, 0.3f, 0.5f, 0.7f, 0.3f);
            for (var q = 0; q < 4; q++) Synth.Note(b, at + q * beat, beat * 0.8f, Synth.Frequency(bass[bar]), Wave.Sine, 0.35f, 0.01f, 0.2f, 0.5f, 0.1f);
        }
        for (var i = 0; i < melody.Length; i++)
            Synth.Note(b, i * beat, beat * 0.6f, Synth.Frequency(melody[i]), Wave.Sine, 0.22f, 0.005f, 0.25f, 0.2f, 0.3f);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A driving loop in A minor at 150 bpm: 4 bars of kick, snare, hats, a saw bass and a square lead.</summary>
    private static float[] BattleSong()
    {
        const float beat = 60f / 150f;
        var b = Synth.Buffer(beat * 16);
        int[] roots = { 45, 41, 43, 40 };
        int[] lead = { 69, 72, 76, 74, 72, 69, 67, 69, 65, 69, 72, 71, 67, 71, 74, 76 };
        for (var q = 0; q < 16; q++)
        {
            var at = q * beat;
            Synth.Note(b, at, 0.08f, 90, Wave.Sine, 0.9f, 0.001f, 0.06f, 0.0f, 0.05f, slide: -1.5f);
            if (q % 2 == 1) Synth.Note(b, at, 0.06f, 1000, Wave.Noise, 0.35f, 0.001f, 0.05f, 0.1f, 0.08f);
            Synth.Note(b, at + beat / 2, 0.02f, 8000, Wave.Noise, 0.12f, 0.001f, 0.015f, 0.0f, 0.01f);
            var root = roots[q / 4];
            Synth.Note(b, at, beat / 2 - 0.02f, Synth.Frequency(root), Wave.Saw, 0.3f, 0.005f, 0.05f, 0.7f, 0.03f);
            Synth.Note(b, at + beat / 2, beat / 2 - 0.02f, Synth.Frequency(root + 12), Wave.Saw, 0.22f, 0.005f, 0.05f, 0.7f, 0.03f);
            Synth.Note(b, at, beat * 0.8f, Synth.Frequency(lead[q]), Wave.Square, 0.14f, 0.005f, 0.1f, 0.5f, 0.05f);
        }
        return Synth.Normalize(b, 0.7f);
    }
}
