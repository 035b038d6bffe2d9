/*
 * Builds a page with two columns of buttons, a row of language buttons and the gold display; each
 * column button opens a reward dialog with sample content. The weapon and skin buttons first
 * search the configs for something the profile has not unlocked, and show a notice when nothing is
 * left. The list and summary dialogs hand their rewards back through a callback to Pay, which
 * credits the wallet and the key counts. Captions are passed as translation keys, not as text.
 */
using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Dev;

/// <summary>
/// A development scene for the reward screens: buttons that open the new-weapon dialog in both styles (a video
/// weapon and a box weapon), the new-skin dialog, the get-item dialog in its list and owned forms, the summary
/// reward, the gold-by-video dialog and the gold dialog, with the wallet on screen and the four languages.
/// What the dialogs pay is paid for real into the profile in use.
/// </summary>
public static class RewardDialogsDemo
{
    public const string Name = "rewards-demo";

    private static readonly Vector2 ButtonSize = new(560, 100);

    public static void Build(Scene scene)
    {
        LocalizationSetup.Ensure();
        var screen = ScreenCanvas.Create();
        var root = screen.Root;
        UIBuilder.Image(root, "Background", Vector2.Zero, Vector2.Zero, ShellStyle.PageBackground).RectTransform.Stretch();
        Text(root, "Title", "Dev/RewardsTitle", new Vector2(0, 460), 64, ShellStyle.Title);
        GoldDisplayView.Build(root, new Vector2(700, 460));

        var left = new (string Key, Action Open)[]
        {
            ("Dev/WeaponVideo", () => WeaponDialog(FirstLocked(WeaponSource.VIDEO), WeaponDialogStyle.Two)),
            ("Dev/WeaponTrial", () => WeaponDialog(FirstLocked(WeaponSource.VIDEO), WeaponDialogStyle.One)),
            ("Dev/WeaponBox", () => WeaponDialog(FirstLocked(WeaponSource.SLIVER_TREASURE_BOX), WeaponDialogStyle.Two)),
            ("Dev/SkinVideo", () => SkinDialog(3)),
            ("Dev/SkinBox", () => SkinDialog(NewSkinDialogCtrl.SilverBoxPosition)),
        };
        var right = new (string Key, Action Open)[]
        {
            ("Dev/ItemList", ItemList),
            ("Dev/ItemOwned", ItemOwned),
            ("Dev/Summary", Summary),
            ("Dev/BuyGold", () => BuyGoldCtrl.Show()),
            ("Dev/GoldDialog", () => GetGoldDialogCtrl.show(200, null, true)),
        };
        // Rows step down 130 units from y = 300, so the fifth button sits at -220, and buttons 100
        // units high leave a gap of 30.
        for (var i = 0; i < left.Length; i++) Button(root, "Left" + i, left[i].Key, new Vector2(-330, 300 - i * 130), left[i].Open);
        for (var i = 0; i < right.Length; i++) Button(root, "Right" + i, right[i].Key, new Vector2(330, 300 - i * 130), right[i].Open);

        new GameObject("Keys").AddComponent<BackKey>();
        var languages = new[] { "Chinese", "Traditional", "English", "Japanese" };
        for (var i = 0; i < languages.Length; i++)
        {
            // The click handler must capture this copy: a for loop shares one i between its
            // closures, and after the loop i is 4, past the end of the array.
            var language = languages[i];
            Button(root, "Language" + language, "Language/" + language, new Vector2(-690 + i * 460, -440), () => VexloLocalization.CurrentLanguage = language, new Vector2(420, 90));
        }
    }

    /// <summary>The first weapon of the source the player does not own yet (0 when there is none).</summary>
    private static int FirstLocked(WeaponSource source)
    {
        // Takes the first match in config order. FirstOrDefault gives 0 when nothing matches, and
        // the id > 0 test keeps 0 free for that meaning, which WeaponDialog checks.
        var weapons = WeaponManager.getInstance();
        return ConfigsManager.getInstance().weaponConfig.weapons.Select(w => w.id)
            .FirstOrDefault(id => id > 0 && weapons.isLocked(id) && weapons.getWeaponSource(id) == source);
    }

    private static void WeaponDialog(int weaponNum, WeaponDialogStyle style)
    {
        if (weaponNum <= 0)
        {
            NoticeMessage.showNotices("Dev/NothingLocked");
            return;
        }
        // The style goes in twice, as a flag for style One here and through changeStyle below, so
        // both must come from the same argument.
        var dialog = NewWeaponDialogCtrl.showDialog(weaponNum, null, style == WeaponDialogStyle.One, null, null, null);
        dialog.changeStyle(style);
        if (style == WeaponDialogStyle.Two) dialog.showGetTips();
    }

    private static void SkinDialog(int position)
    {
        var skins = SkinManager.getInstance();
        // Here the search yields the config entry itself, so "nothing left" is null and not 0; the
        // id and the quality are both read from it below.
        var look = ConfigsManager.getInstance().avatarConfig.avatars.FirstOrDefault(a => a.id > 0 && a.position == position && !skins.checkSkinIsUnlock(a.id));
        if (look is null)
        {
            NoticeMessage.showNotices("Dev/NothingLocked");
            return;
        }
        var dialog = NewSkinDialogCtrl.Create();
        dialog.changeStyle(SkinDialogStyle.Two);
        dialog.init(0, Suit.createByTmpUnionID(look.id), look.quality);
        dialog.showGetTips();
    }

    /// <summary>
    /// The three sample items carry the ids Pay knows how to pay, 1, 2 and 3. Nothing is credited
    /// until the dialog calls back with its list.
    /// </summary>
    private static void ItemList()
    {
        var items = ItemManager.getInstance();
        var rewards = new List<ItemInfo> { new(items.get(1), 300), new(items.get(2), 1), new(items.get(3), 1) };
        GetItemDialogCtrl.show(rewards, true, "", list => Pay(list));
    }

    private static void ItemOwned()
    {
        var weapons = WeaponManager.getInstance();
        const int sword = 1;
        var item = new ItemInfo(ItemData.generate(weapons.getWeaponSprite(sword), weapons.getWeaponName(sword), weapons.getWeaponQuality(sword)), 1);
        // The price is read once and captured, so the gold the dialog is given and the gold the
        // callback adds are the same amount.
        var gold = weapons.getWeaponPrice(sword);
        GetItemDialogCtrl.showOwned(item, gold, true, "", _ => GoldManager.getInstance().addGold(gold), null);
    }

    private static void Summary()
    {
        var gold = ItemManager.getInstance().get(1);
        // Two separate ItemInfo objects of 100 gold are passed; what gets paid is the list the
        // dialog hands back, and the callback's second argument is ignored.
        SummaryRewardDialogCtrl.show(new ItemInfo(gold, 100), new ItemInfo(gold, 100), (list, _) => Pay(list));
    }

    /// <summary>Pays a reward list: gold to the wallet, keys to their boxes.</summary>
    private static void Pay(List<ItemInfo> list)
    {
        foreach (var item in list)
        {
            // An entry without item data, or with an id other than these three, matches no case
            // and pays nothing.
            switch (item.itemData?.id)
            {
                case 1: GoldManager.getInstance().addGold(item.count); break;
                case 2: TreasureManager.getInstance().addKeysByBoxType(BoxType.Silver, item.count); break;
                case 3: TreasureManager.getInstance().addKeysByBoxType(BoxType.Gold, item.count); break;
            }
        }
    }

    private static void Text(RectTransform parent, string name, string key, Vector2 at, float size, Color color)
    {
        // The label starts empty because the text comes from the key on the component added next.
        // The box height follows the font size: 64 gives 94.
        var label = UIBuilder.Label(parent, name, "", at, new Vector2(1200, size + 30), size, color);
        label.GameObject.AddComponent(new VexloLocalizedText { translationName = key });
        label.Outlined(ShellStyle.TitleEdge, oneLine: false);
    }

    /// <summary>
    /// The size is nullable because a default argument must be a compile-time constant, which
    /// ButtonSize is not; null selects ButtonSize.
    /// </summary>
    private static void Button(RectTransform parent, string name, string key, Vector2 at, Action action, Vector2? size = null)
    {
        var button = UIBuilder.Button(parent, name, "", at, size ?? ButtonSize, ShellStyle.Blue, 36);
        // Relies on UIBuilder.Button naming its caption child "Text"; under another name Find
        // would have nothing to return.
        button.Transform.Find("Text")!.GameObject.AddComponent(new VexloLocalizedText { translationName = key });
        button.GameObject.AddComponent<SafeButton>();
        // The action hangs on ButtonRebound's onClick and not on the Button's own OnClick, so look
        // there for what a button does.
        button.GameObject.AddComponent<ButtonRebound>().onClick.AddListener(action);
    }
}
