using System.Globalization;
using System.Text;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Integer lists as log text.</summary>
public static class DumpUtil
{
    /// <summary>"[" then every entry followed by ", ", then "]": [1, 2, ] and [] for an empty list.</summary>
    public static string DumpList(IEnumerable<int> list, bool dump)
    {
        var text = new StringBuilder("[");
        foreach (var value in list) text.Append(value.ToString(CultureInfo.InvariantCulture)).Append(", ");
        text.Append(']');
        var result = text.ToString();
        if (dump) Log.Info(result);
        return result;
    }
}
