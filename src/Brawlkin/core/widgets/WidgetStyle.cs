/*
 * Holds the shared widget colours as red, green, blue and alpha from 0 to 255, so that a change
 * here reaches each template that reads the field.
 */
using Raylib_cs;

namespace Brawlkin.Core;

/// <summary>The colours the shared dialogs, toasts and covers are drawn in.</summary>
internal static class WidgetStyle
{
    /// <summary>
    /// Alpha 150 of 255, about 59 percent, darkens what lies behind but leaves it visible.
    /// </summary>
    public static readonly Color Backdrop = new(0, 0, 0, 150);
    public static readonly Color Panel = new(38, 44, 64, 255);
    public static readonly Color PanelEdge = new(255, 210, 28, 255);
    public static readonly Color Title = new(255, 222, 96, 255);
    public static readonly Color Text = new(236, 238, 245, 255);
    public static readonly Color Shadow = new(0, 0, 0, 170);
    public static readonly Color YesButton = new(62, 170, 92, 255);
    public static readonly Color NoButton = new(120, 128, 148, 255);
    public static readonly Color CloseButton = new(200, 64, 64, 255);
    public static readonly Color Toast = new(16, 18, 26, 220);
    /// <summary>
    /// Fully opaque, so the scene change behind the loading page stays hidden.
    /// </summary>
    public static readonly Color Cover = new(22, 28, 44, 255);
    public static readonly Color Spinner = new(255, 210, 28, 255);
}
