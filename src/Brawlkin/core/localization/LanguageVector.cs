using System.Numerics;

namespace Brawlkin.Core;

/// <summary>Picks one of four per-language values; any other language, or none, takes the Chinese one.</summary>
public static class LanguageVector
{
    public static Vector2 Pick(string language, Vector2 chinese, Vector2 english, Vector2 traditional, Vector2 japanese) => language switch
    {
        "English" => english,
        "Traditional" => traditional,
        "Japanese" => japanese,
        _ => chinese,
    };
}
