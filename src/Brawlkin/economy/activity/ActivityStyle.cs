using Raylib_cs;

namespace Brawlkin.Economy;

/// <summary>
/// The colours of the two activity pages and their entrances: the shell's navy pages and yellow titles, with
/// warm parchment panels for the missions and the tabs' own colours.
/// </summary>
internal static class ActivityStyle
{
    public static readonly Color Panel = new(255, 236, 190, 255);
    public static readonly Color PanelEdge = new(150, 92, 48, 255);
    public static readonly Color Card = new(255, 251, 242, 255);
    public static readonly Color CardEdge = new(214, 176, 118, 255);
    public static readonly Color CardTitle = new(120, 52, 22, 255);
    public static readonly Color CardText = new(70, 64, 84, 255);
    public static readonly Color IconWell = new(246, 226, 184, 255);

    /// <summary>A day tab: pressed it is gold with a brown title, otherwise light blue with a teal one.</summary>
    public static readonly Color TabOn = new(255, 222, 140, 255);
    public static readonly Color TabOff = new(170, 212, 232, 255);
    public static readonly Color TabTitleOn = new(163, 74, 42, 255);
    public static readonly Color TabTitleOff = new(18, 90, 114, 255);

    /// <summary>The collect button and its label colours: ready, and collected.</summary>
    public static readonly Color Collect = new(255, 206, 64, 255);
    public static readonly Color CollectLabel = new(192, 78, 23, 255);
    public static readonly Color Collected = new(196, 196, 200, 255);
    public static readonly Color CollectedLabel = new(63, 63, 63, 255);
    public static readonly Color Go = new(58, 128, 214, 255);
    public static readonly Color Video = new(70, 176, 90, 255);
    public static readonly Color VideoOff = new(150, 156, 170, 255);

    public static readonly Color RedDot = new(232, 48, 48, 255);
    public static readonly Color Mask = new(24, 28, 44, 170);
    public static readonly Color Plate = new(22, 28, 48, 235);
    public static readonly Color BarTrack = new(18, 24, 44, 220);
    public static readonly Color BarFill = new(255, 176, 40, 255);
    public static readonly Color Bubble = new(240, 248, 255, 255);
    public static readonly Color BubbleEdge = new(255, 206, 64, 255);
    public static readonly Color BubbleGlow = new(255, 236, 120, 150);
    public static readonly Color BubbleLight = new(255, 255, 255, 150);
    public static readonly Color Point = new(255, 206, 64, 255);

    /// <summary>CardMaster rows: a card table's green under the shell's navy.</summary>
    public static readonly Color Row = new(32, 92, 78, 255);
    public static readonly Color RowEdge = new(255, 206, 64, 255);
    public static readonly Color RowText = new(240, 246, 240, 255);
    public static readonly Color RowSoft = new(176, 214, 196, 255);
}
