using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Economy;

/// <summary>
/// An item's tip: its name in its colour and its description on a small board above the item. A tap anywhere
/// takes it away, so it never stands in front of what the player reaches for next.
/// </summary>
public sealed class ItemTipsCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "ItemTips";

    public Label? txtTitle;
    public Label? txtDesc;

    /// <summary>The board the texts sit on; its bottom edge goes to the point it is shown at.</summary>
    public RectTransform? board;

    public static ItemTipsCtrl show(Vector2 pos, string title, Color titleColor, string desc) =>
        show(ToastLayer.Get(), pos, title, titleColor, desc);

    public static ItemTipsCtrl show(Transform parent, Vector2 pos, string title, Color titleColor, string desc)
    {
        var tips = ScreenTemplate.Open<ItemTipsCtrl>(ItemTipsView.TemplatePath, parent);
        if (tips.txtTitle is not null)
        {
            tips.txtTitle.Text = title;
            tips.txtTitle.Color = titleColor;
        }
        if (tips.txtDesc is not null) tips.txtDesc.Text = desc;
        tips.PlaceAt(pos);
        return tips;
    }

    public void hide() => GameObject.Destroy();

    public void CancelByEscape() => hide();

    /// <summary>Above the point, kept inside the screen.</summary>
    private void PlaceAt(Vector2 world)
    {
        if (board is null) return;
        var area = RectTransform.Of(GameObject);
        var local = area.Transform.InverseTransformPoint(world);
        var half = area.Size / 2;
        var size = board.Size;
        var x = Math.Clamp(local.X, -half.X + size.X / 2 + 10, half.X - size.X / 2 - 10);
        var y = Math.Clamp(local.Y + size.Y / 2, -half.Y + size.Y / 2 + 10, half.Y - size.Y / 2 - 10);
        board.AnchoredPosition = new Vector2(x, y);
    }
}
