using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// The VS banner that opens each round: both fighters' heads and colours and the score before the last
/// round, then, after 0.5 s of game time, the last winner's point; 1.5 s later it hides itself and the
/// toolbar's stamina display.
/// </summary>
public sealed class BattleVS : Component
{
    public const string ObjectName = "Battle VS";
    public const string Go321Path = "Canvas/Centre/321Go_0";
    public const float AddDelay = 0.5f;
    public const float HideDelay = 1.5f;

    /// <summary>Player 1's side, then player 2's.</summary>
    public List<BattleInfoVS> lor = new() { new BattleInfoVS(), new BattleInfoVS() };

    /// <summary>The top toolbar, whose stamina display the banner hides with itself.</summary>
    public GameObject? topToolbar;

    /// <summary>The scoring side's new score.</summary>
    public int add;

    public bool isLeftAdd;
    public GameObject? go321;

    private static GameManager? Hub => GameManager.HasInstance ? GameManager.Instance : null;

    /// <summary>Each side's colours and head.</summary>
    public void init()
    {
        var hub = Hub;
        Tint(lor[0], SuitColors.Skin(hub?.player1Suit, false));
        Tint(lor[1], SuitColors.Skin(hub?.player2Suit, true));
        changeByIndex(hub?.player1Suit.avatarIndex ?? 0, lor[0].headIcon, false);
        changeByIndex(hub?.player2Suit.avatarIndex ?? 0, lor[1].headIcon, false);
    }

    private static void Tint(BattleInfoVS side, Raylib_cs.Color colour)
    {
        if (side.man is not null) side.man.Color = colour;
        if (side.barUp is not null) side.barUp.Color = colour;
        if (side.barDown is not null) side.barDown.Color = colour;
    }

    /// <summary>A head picture: index 0 hides it.</summary>
    public void changeByIndex(int index, Image? icon, bool isLeft)
    {
        if (icon is null) return;
        if (index == 0)
        {
            icon.GameObject.SetActive(false);
            return;
        }
        icon.GameObject.SetActive(true);
        icon.Sprite = Runtime.UI.Sprites.Get(HeadIcon.PathOf(index));
    }

    /// <summary>The round start: colours and heads, then the score before the last round with its point to come.</summary>
    public void initByGameBegin()
    {
        init();
        var hub = Hub;
        if (hub is not null && (hub.GaucheVictory != 0 || hub.DroiteVictory != 0))
        {
            var l = hub.GaucheVictory - (hub.isLeftWin ? 1 : 0);
            var r = hub.DroiteVictory - (hub.isLeftWin ? 0 : 1);
            refreshScore(l, r, hub.isLeftWin, 1);
        }
        else refreshScore(0, 0, false, 0);
        go321 = GameObject.Find(Go321Path);
    }

    public void refreshScore(int l, int r, bool isLeft, int add)
    {
        SetScore(lor[0], l);
        SetScore(lor[1], r);
        isLeftAdd = isLeft;
        this.add = add + (isLeft ? l : r);
        Invoke(addScore, AddDelay);
    }

    public void addScore()
    {
        SetScore(lor[isLeftAdd ? 0 : 1], add);
        Invoke(readyGo, HideDelay);
    }

    public void readyGo()
    {
        GameObject.SetActive(false);
        topToolbar?.GetComponent<TopToolbarCtrl>()?.sp?.SetActive(false);
    }

    /// <summary>Shows or hides both scores (hidden in chapter duels).</summary>
    public void setScoreActive(bool actived)
    {
        foreach (var side in lor) side.score?.GameObject.SetActive(actived);
    }

    private static void SetScore(BattleInfoVS side, int value)
    {
        if (side.score is not null) side.score.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
