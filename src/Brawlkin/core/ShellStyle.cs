/*
 * Fixed colours for the shell's screens, each given as red, green, blue and alpha from 0 to 255;
 * the values are independent, so changing one leaves the others as they are.
 */
using Raylib_cs;

namespace Brawlkin.Core;

/// <summary>
/// The colours of the shell's screens (home, toolbar, pages, settings, debug panel), taken from the duel's
/// arenas and fighters so the menus look like the same game.
/// </summary>
internal static class ShellStyle
{
    /// <summary>
    /// Alpha 220 lets about 14% of what lies behind show through; Bar and ToolButton are
    /// see-through too, while the other colours here are opaque at 255.
    /// </summary>
    public static readonly Color Cloud = new(240, 248, 255, 220);
    public static readonly Color Grass = new(96, 168, 92, 255);
    public static readonly Color LavaGlow = new(255, 176, 64, 255);
    public static readonly Color Ink = new(24, 26, 32, 255);
    public static readonly Color Bar = new(18, 24, 44, 150);
    public static readonly Color PageBackground = new(34, 46, 78, 255);
    public static readonly Color PageStripe = new(44, 60, 100, 255);
    /// <summary>
    /// ToolEdge holds the same value in a field of its own, so a new title yellow has to be set
    /// there as well if the two are to keep matching.
    /// </summary>
    public static readonly Color Title = new(255, 214, 64, 255);
    public static readonly Color TitleEdge = new(96, 44, 8, 255);
    public static readonly Color Primary = new(255, 176, 40, 255);
    public static readonly Color Blue = new(58, 128, 214, 255);
    public static readonly Color BlueEdge = new(22, 54, 110, 255);
    public static readonly Color Green = new(70, 176, 90, 255);
    public static readonly Color Locked = new(112, 120, 138, 255);
    public static readonly Color LockedEdge = new(52, 56, 70, 255);
    public static readonly Color ToolButton = new(40, 52, 86, 235);
    public static readonly Color ToolEdge = new(255, 214, 64, 255);
    public static readonly Color Soft = new(214, 222, 238, 255);
    public static readonly Color Gold = new(255, 206, 64, 255);
    public static readonly Color Wood = new(150, 92, 48, 255);
    public static readonly Color Red = new(214, 70, 64, 255);
}
