using System.Globalization;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>A board's progress: how many of its weapons or looks are owned, as a filled bar and "owned/all".</summary>
public sealed class PackUnlockBar : Component
{
    public Image? bar;
    public Label? text;

    public void refresh(int curr, int max)
    {
        if (bar is not null) bar.FillAmount = max > 0 ? curr / (float)max : 0f;
        if (text is not null)
            text.Text = string.Format(CultureInfo.InvariantCulture, "<color=#0C5095>{0}</color>/<color=#69006D>{1}</color>", curr, max);
    }
}
