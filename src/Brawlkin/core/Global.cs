using System.Numerics;
using Brawlkin.Modes;

namespace Brawlkin.Core;

/// <summary>
/// Values and tables built once on first use and never changed: package and version, weapon names,
/// colour tables (red, green, blue, alpha between 0 and 1) and the rank constants.
/// </summary>
public static class Global
{
    public const string PKG_NAME = "com.ostrelworks.brawlkin";
    public const int VER_CODE = 5030;
    public const string VER_NAME = "5.0.3";

    public static class WeaponConfig
    {
        /// <summary>Checks between two video-weapon offers.</summary>
        public const int WEAPON_VIDEO_CD = 5;

        /// <summary>Weapon number to name; 0 (a random weapon) has no entry.</summary>
        public static readonly IReadOnlyDictionary<int, string> WEAPON_NAME = new Dictionary<int, string>
        {
            [1] = "Sword", [2] = "Hammer", [3] = "Grapnel", [4] = "Gun", [5] = "Scepter", [6] = "Flail",
            [7] = "Bow", [8] = "Boomerang", [9] = "Gauntlet", [10] = "IceCream", [11] = "Boot", [12] = "Dagger",
            [13] = "Guitar", [14] = "Katana", [15] = "Bomb", [16] = "PortalGun", [17] = "Sickle",
            [18] = "CircularSaw", [19] = "Axe", [20] = "Lance", [21] = "Sniper", [22] = "Shield",
            [23] = "InfinityGauntlet", [24] = "Spear", [25] = "Lightsaber", [26] = "Bazooka", [27] = "Pickaxe",
            [28] = "Shuriken", [29] = "IronHand", [30] = "PaintBrush", [31] = "TuLong", [32] = "FireLancer",
            [33] = "Card",
        };
    }

    public static class ColorConfig
    {
        /// <summary>The 16 fighter body colours by skin index.</summary>
        public static readonly IReadOnlyList<Vector4> skinColors = new[]
        {
            Rgb(0f, 0.3882353f, 0.8784314f), Rgb(0.8f, 0.8f, 0.8f), Rgb(0.1f, 0.2f, 0.5f), Rgb(0.4f, 0f, 0f),
            Rgb(0f, 1f, 1f), Rgb(1f, 0.7f, 0f), Rgb(1f, 1f, 0f), Rgb(0.5f, 1f, 0.5f),
            Rgb(1f, 0.7f, 1f), Rgb(1f, 0f, 0f), Rgb(0f, 1f, 0f), Rgb(0f, 0f, 1f),
            Rgb(0.5f, 0f, 0.5f), Rgb(1f, 0f, 1f), Rgb(0.7803922f, 0.7803922f, 0.7803922f),
            Rgb(0.1176471f, 0.2156863f, 0.6196079f),
        };

        /// <summary>Item frames by quality 0 to 4.</summary>
        public static readonly IReadOnlyList<Vector4> qualityColors = new[]
        {
            Rgb(1f, 1f, 1f), Rgb(0.3647059f, 0.8784314f, 0.5843138f), Rgb(0.4352941f, 0.7921569f, 1f),
            Rgb(0.4862745f, 0.4862745f, 0.9960784f), Rgb(1f, 0.8235294f, 0.1098039f),
        };

        /// <summary>Item names by quality 0 to 4.</summary>
        public static readonly IReadOnlyList<Vector4> qualityTextColors = new[]
        {
            Rgb(1f, 1f, 1f), Rgb(0.3647059f, 0.8784314f, 0.5843138f), Rgb(0.3803922f, 1f, 0.9921569f),
            Rgb(0.4666667f, 0.3215686f, 1f), Rgb(1f, 0.8235294f, 0.1098039f),
        };

        private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
    }

    public static class RankConfig
    {
        /// <summary>New rank buffs run out by time.</summary>
        public const RankBuffCountType RANK_BUFF_COUNT_TYPE = RankBuffCountType.Time;

        /// <summary>Localization keys of the division tiers by tier number; tier 0 is no division.</summary>
        public static readonly IReadOnlyList<string> RANK_NAME_KEY = new[]
        {
            "", "Division/Bronze", "Division/Silver", "Division/Gold", "Division/Platnum", "Division/Diamond",
            "Division/Master", "Division/Challenger",
        };
    }
}
