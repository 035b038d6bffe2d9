using Brawlkin.Duel;

namespace Brawlkin.Core;

/// <summary>Settings and the last duel setup of each mode.</summary>
public sealed class SettingSaveData
{
    public FunPatternDuelData funDuelData = new();
    public LevelPatternDuelData levelDuelData = new();
    public RankPatternDuelData rankDuelData = new();

    /// <summary>The rate-the-game prompt may be offered.</summary>
    public bool canComment;

    /// <summary>The prompt has been answered.</summary>
    public bool hasCommented;

    /// <summary>Sound effects on.</summary>
    public bool audioOn = true;

    /// <summary>Music on.</summary>
    public bool bgmOn = true;

    /// <summary>The settings layer's ad switch.</summary>
    public bool adsOn = true;

    /// <summary>"Chinese", "Traditional", "English" or "Japanese"; empty: follow the system.</summary>
    public string language = "";

    /// <summary>Left-hand controls.</summary>
    public bool isLeftCtrl;

    /// <summary>Player name typed on the mode pages.</summary>
    public string name = "";
}
