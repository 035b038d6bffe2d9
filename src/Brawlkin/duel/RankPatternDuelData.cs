using System.Text.Json.Serialization;

namespace Brawlkin.Duel;

/// <summary>The rank setup, kept in the settings record; rank weapons come from the rank weapon set.</summary>
public sealed class RankPatternDuelData : IDuelData
{
    [JsonInclude] internal List<int> _weapons = new();
    [JsonInclude] internal Suit _player1Suit = new(0, 0, 4);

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

    public bool IsResumeArchive() => false;
    public int getPlayer1Weapon() => 0;
    public int getPlayer2Weapon() => 0;
    public List<int> getPlayer1Weapons() => _weapons;
    public List<int> getPlayer2Weapons() => new() { 0 };
    public Suit getPlayer1Suit() => _player1Suit;
    public Suit? getPlayer2Suit() => null;
}
