using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// A fighter preview with its label: player 1's name, typed by the player and kept in the settings (every mode
/// page shows it); the fixed "Player 2"; or the computer's level button, LV1 to LV9.
/// </summary>
public sealed class PlayerShowCtrl : Component
{
    public const int MinAiLevel = 1;
    public const int MaxAiLevel = 9;

    /// <summary>The longest name the label shows.</summary>
    public const int NameLimit = 12;

    public const string Player1Key = "UI/Player1";
    public const string Player2Key = "UI/Player2";

    /// <summary>Told the new level after a press of the level button.</summary>
    public Action<int>? onAiLevelChanged;

    public PlayerType playerType = PlayerType.Player1;

    /// <summary>The preview ("ModelShow").</summary>
    public ModelShowCtrl? modelShowCtrl;

    /// <summary>The level button's text ("AIText/Button/Text").</summary>
    public Label? aiText;

    /// <summary>The name field ("Name").</summary>
    public InputField? playerName;

    /// <summary>The level button ("AIText").</summary>
    public GameObject? aiButton;

    public int aiLevel = 4;

    private bool _mirrored;

    private static SettingSaveData Settings => SaveData.getInstance().settingSaveData;

    protected override void Start()
    {
        playerName?.OnEndEdit.AddListener(_ => inputNameEnd());
        changePlayerType();
    }

    // Each showing reads the stored name again: another page may have changed it.
    protected override void OnEnable() => refreshPlayerName();

    public ModelShowCtrl? getModel() => modelShowCtrl;

    public int getAiLevel() => aiLevel;

    /// <summary>The label's kind, drawn at once (a page turns player 2 between the second player and the computer).</summary>
    public void setPlayerType(PlayerType t)
    {
        playerType = t;
        changePlayerType();
    }

    /// <summary>
    /// Draws the label for its kind: player 1's name field, player 2's fixed name, or the level button. Any label
    /// but player 1's faces left, towards player 1.
    /// </summary>
    public void changePlayerType()
    {
        if (playerType != PlayerType.Player1 && !_mirrored)
        {
            modelShowCtrl?.changeDirection();
            _mirrored = true;
        }
        var field = playerName;
        switch (playerType)
        {
            case PlayerType.Player1:
                field?.GameObject.SetActive(true);
                if (field is not null)
                {
                    field.Interactable = true;
                    Background(field, true);
                    Placeholder(field, Player1Key);
                }
                aiButton?.SetActive(false);
                refreshPlayerName();
                break;
            case PlayerType.Player2:
                field?.GameObject.SetActive(true);
                if (field is not null)
                {
                    field.Interactable = false;
                    Background(field, false);
                    field.SetTextWithoutNotify("");
                    Placeholder(field, Player2Key);
                }
                aiButton?.SetActive(false);
                break;
            default:
                field?.GameObject.SetActive(false);
                aiButton?.SetActive(true);
                ShowLevel();
                break;
        }
    }

    /// <summary>Player 1's field shows the stored name; while there is none it reads "Player 1" in the player's language.</summary>
    public void refreshPlayerName()
    {
        if (playerType != PlayerType.Player1 || playerName is null) return;
        playerName.SetTextWithoutNotify(Settings.name);
    }

    /// <summary>The end of editing the name: stored at once.</summary>
    public void inputNameEnd()
    {
        if (playerType != PlayerType.Player1 || playerName is null) return;
        var name = playerName.Text.Trim();
        if (name == Settings.name) return;
        Settings.name = name;
        SaveData.getInstance().save();
        playerName.SetTextWithoutNotify(name);
    }

    /// <summary>The level button: one level up, from 9 back to 1.</summary>
    public void changeAiLevel()
    {
        aiLevel = aiLevel >= MaxAiLevel ? MinAiLevel : aiLevel + 1;
        ShowLevel();
        AudioManager.PlayEffect("click");
        onAiLevelChanged?.Invoke(aiLevel);
    }

    /// <summary>Shows a stored level; only the computer's label has one.</summary>
    public void updateAiLevel(int level)
    {
        if (playerType != PlayerType.AI) return;
        aiLevel = Math.Clamp(level, MinAiLevel, MaxAiLevel);
        ShowLevel();
    }

    public void setSkinColorChanged(Action<int>? callback)
    {
        if (modelShowCtrl is not null) modelShowCtrl.onColorChanged = callback;
    }

    public void updateSkinColor(int skinColorId) => modelShowCtrl?.updateSkinColor(skinColorId);

    public void updateSkinColor(Color color) => modelShowCtrl?.updateSkinColor(color);

    public void updateWeapon(int weaponNum) => modelShowCtrl?.updateWeapon(weaponNum);

    public void updateHeaderImage(int headerImage) => modelShowCtrl?.updateHeaderImage(headerImage);

    public void updateBattleSuit(int suitId) => modelShowCtrl?.updateBattleSuit(suitId);

    private void ShowLevel()
    {
        if (aiText is not null) aiText.Text = "LV" + aiLevel.ToString(CultureInfo.InvariantCulture);
    }

    private static void Background(InputField field, bool on)
    {
        if (field.GetComponent<Image>() is { } image) image.Enabled = on;
    }

    private static void Placeholder(InputField field, string key)
    {
        if (field.Placeholder?.GetComponent<VexloLocalizedText>() is { } text) text.translationName = key;
    }
}
