using System.Text.Json.Serialization;

namespace Brawlkin.Duel;

/// <summary>The chapter setup, kept in the settings record. Its resume flag is stored without an underscore.</summary>
public sealed class LevelPatternDuelData : IDuelData
{
    [JsonInclude] internal int _chapterId = 1;
    [JsonInclude] internal List<int> _weapons = new();
    [JsonInclude] internal Suit _player1Suit = new(0, 0, 4);

    /// <summary>Set by the chapter resume dialog; cleared when the resumed round starts.</summary>
    public bool isResumeArchive;

    public int chapterId
    {
        get => _chapterId;
        set => _chapterId = value;
    }

    public List<int> weapons
    {
        get => _weapons;
        set => _weapons = value;
    }

    public Suit player1Suit
    {
        get => _player1Suit;
        set => _player1Suit = value;
    }

    public bool IsResumeArchive() => isResumeArchive;
    public int getPlayer1Weapon() => 0;
    public int getPlayer2Weapon() => 0;
    public List<int> getPlayer1Weapons() => _weapons;
    public List<int> getPlayer2Weapons() => new() { 0 };
    public Suit getPlayer1Suit() => _player1Suit;
    public Suit? getPlayer2Suit() => null;
}
