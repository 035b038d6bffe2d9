using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>What the two settle pages fill alike: the chapter's name, its arena's picture and the stamp.</summary>
internal static class SettlePageParts
{
    public static void Name(Label? label, int chapterId)
    {
        if (label is not null) label.Text = LocalizedText.Format(ChapterKeys.ChapterNum, chapterId);
    }

    /// <summary>The arena's picture; 0, or an arena without one, shows the random arena's.</summary>
    public static void Picture(Image? image, int mapId)
    {
        if (image is null) return;
        image.Sprite = (mapId > 0 ? MapPickerCtrl.PreviewOf(mapId) : null) ?? Game.UI.Sprites.Get(MapPickerCtrl.RandomPreview);
    }

    /// <summary>The stamp comes down, once.</summary>
    public static void Stamp(Armature? stamp)
    {
        if (stamp is null) return;
        stamp.GameObject.SetActive(true);
        stamp.Play(ChapterSuccessSettlePageCtrl.StampClip);
    }
}
