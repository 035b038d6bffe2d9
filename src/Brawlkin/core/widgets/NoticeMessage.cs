using System.Globalization;
using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The toast: a short message that rises to the middle of the screen in one second on real time (so it
/// also runs while the game is paused) and then goes away. Several may be up at once.
/// </summary>
public sealed class NoticeMessage : Component
{
    public const string TemplateName = "NoticeMessage";
    public const string TemplatePath = "Prefabs/UI/" + TemplateName;
    public const float RiseSeconds = 1f;

    private bool _risen;

    public Label? content { get; set; }

    /// <summary>The toast of a key's text in the current language, under the toast layer.</summary>
    public static NoticeMessage showNotices(string localiztionKey) =>
        showNotices(ToastLayer.Get(), VexloLocalization.GetTranslationText(localiztionKey));

    /// <summary>The key's text, or <paramref name="defaultValue"/> when it has none, as a format filled with <paramref name="paramList"/>.</summary>
    public static NoticeMessage showNotices(string localiztionKey, string defaultValue, params object?[] paramList)
    {
        var format = VexloLocalization.GetTranslationText(localiztionKey, defaultValue);
        return showNotices(ToastLayer.Get(), Format(format, paramList));
    }

    public static NoticeMessage showNotices(Transform parent, string content)
    {
        var go = GameRuntime.Current.Templates.Instantiate(TemplateName, parent);
        go.Transform.LocalScale = Vector2.One;
        go.Transform.SetAsLastSibling(); // drawn over the screens beside it, as the depth in front does on the phone
        var notice = go.GetComponent<NoticeMessage>() ?? throw new InvalidOperationException($"\"{TemplateName}\" has no {nameof(NoticeMessage)}");
        notice.setMessage(content);
        return notice;
    }

    public void setMessage(string msg)
    {
        if (content is not null) content.Text = msg;
    }

    protected override void OnEnable()
    {
        if (_risen) return;
        _risen = true;
        RectTransform.Of(GameObject).AnchorPosYTo(0f, RiseSeconds).SetEase(Ease.OutQuint).SetRealTime()
            .OnComplete(GameObject.Destroy);
    }

    /// <summary>A format with holes the parameters do not fill is shown as it stands rather than failing.</summary>
    private static string Format(string format, object?[] paramList)
    {
        if (paramList.Length == 0) return format;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, paramList);
        }
        catch (FormatException ex)
        {
            Log.Error($"NoticeMessage: the format \"{format}\" does not fit its {paramList.Length} values: {ex.Message}");
            return format;
        }
    }
}
