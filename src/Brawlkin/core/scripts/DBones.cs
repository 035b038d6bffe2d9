using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Animated controls whose caption is drawn into the animation: the armature and its animation are named by
/// the action followed by the current language's suffix.
/// </summary>
public static class DBones
{
    /// <summary>The suffix of a language's armatures: "English" "yingwen", "Traditional" "fanti", "Japanese" "riwen", any other "jianti".</summary>
    public static string LanguageSuffix(string language) => language switch
    {
        "English" => "yingwen",
        "Traditional" => "fanti",
        "Japanese" => "riwen",
        _ => "jianti",
    };

    /// <summary>Builds on <paramref name="target"/> the armature of <paramref name="actName"/> in the current language and plays it <paramref name="count"/> times.</summary>
    public static Armature GoButtonShow(string actName, string skeName, GameObject target, int count)
    {
        var name = actName + LanguageSuffix(VexloLocalization.CurrentLanguage);
        return Armature.Show(target, skeName, name, name, count);
    }
}
