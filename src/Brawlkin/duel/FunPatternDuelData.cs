using System.Text.Json.Serialization;

namespace Brawlkin.Duel;

/// <summary>The free-duel setup (against the computer or a second player), kept in the settings record.</summary>
public sealed class FunPatternDuelData : IDuelData
{
    [JsonInclude] internal int _player1Weapon;
    [JsonInclude] internal int _player2Weapon;
    [JsonInclude] internal int _aiLevel = 4;
    [JsonInclude] internal int _map;
    [JsonInclude] internal bool _isMirrorMode;
    [JsonInclude] internal bool _isLeftCtrl;
    [JsonInclude] internal Suit _player1Suit = new(0, 0, 4);
    [JsonInclude] internal Suit _player2Suit = new(0, 0, 6);

    public int player1Weapon
    {
        get => _player1Weapon;
        set => _player1Weapon = value;
    }

    public int player2Weapon
    {
        get => _player2Weapon;
        set => _player2Weapon = value;
    }

    public int aiLevel
    {
        get => _aiLevel;
        set => _aiLevel = value;
    }

    /// <summary>Arena id; 0 = a random unlocked arena each round.</summary>
    public int map
    {
        get => _map;
        set => _map = value;
    }

    /// <summary>Both fighters get the same random weapon.</summary>
    public bool isMirrorMode
    {
        get => _isMirrorMode;
        set => _isMirrorMode = value;
    }

    public bool isLeftCtrl
    {
        get => _isLeftCtrl;
        set => _isLeftCtrl = value;
    }

    public Suit player1Suit
    {
        get => _player1Suit;
        set => _player1Suit = value;
    }

    /// <summary>Read-only: the pages change the suit in place.</summary>
    public Suit player2Suit => _player2Suit;

    public bool IsResumeArchive() => false;
    public int getPlayer1Weapon() => _player1Weapon;
    public int getPlayer2Weapon() => _player2Weapon;
    public List<int> getPlayer1Weapons() => new() { _player1Weapon };
    public List<int> getPlayer2Weapons() => new() { _player2Weapon };
    public Suit getPlayer1Suit() => _player1Suit;
    public Suit? getPlayer2Suit() => _player2Suit;
}
