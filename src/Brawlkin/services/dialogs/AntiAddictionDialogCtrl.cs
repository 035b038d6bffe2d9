using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The real-name form: a name and an identity number, which only have to be filled in; the check itself is the
/// channel's (<see cref="OppoSDK.Verify"/>), and nothing typed is passed on, logged or stored. A check that
/// passes closes the form; one that fails keeps it open and says so. Only the answer to the latest submit
/// counts, and an answer that comes after the form has gone is left alone. Nothing in the game opens the
/// form; the debug panel does.
/// </summary>
public sealed class AntiAddictionDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "AntiAddictionDialog";
    public const string TemplatePath = "Prefabs/UI/" + TemplateName;
    public const int NameLimit = 20;
    public const int IdCardLimit = 18;
    public const string NameEmptyKey = "UI/NameLimit";
    public const string IdCardEmptyKey = "UI/IdCardLimit";
    public const string FailedKey = "RealName/Failed";

    private int _ticket;

    public InputField? nameTf;
    public InputField? idCardTf;
    public Button? submitBtn;
    public Button? cancelBtn;

    public static AntiAddictionDialogCtrl? show(Transform parent) => ServiceDialog.Show<AntiAddictionDialogCtrl>(TemplateName, parent);

    public static AntiAddictionDialogCtrl? show() => ServiceDialog.Show<AntiAddictionDialogCtrl>(TemplateName, null);

    /// <summary>A submit's check is on its way.</summary>
    public bool Checking => _ticket > OppoSDK.VerificationsAnswered;

    protected override void Awake()
    {
        ServiceDialog.OnPress(submitBtn, submit);
        ServiceDialog.OnPress(cancelBtn, Hide);
    }

    public void submit()
    {
        if (ServiceDialog.Gone(this)) return;
        if (Blank(nameTf))
        {
            NoticeMessage.showNotices(NameEmptyKey);
            return;
        }
        if (Blank(idCardTf))
        {
            NoticeMessage.showNotices(IdCardEmptyKey);
            return;
        }
        OppoSDK.Verify(OnVerifiedSuccess, OnVerifiedFailed);
        _ticket = OppoSDK.VerificationsAsked;
    }

    public void Hide()
    {
        nameTf?.SetTextWithoutNotify("");
        idCardTf?.SetTextWithoutNotify("");
        ServiceDialog.Close(this);
    }

    public void CancelByEscape() => Hide();

    private void OnVerifiedSuccess(string msg)
    {
        if (!ForThisSubmit()) return;
        Log.Info("实名认证成功回调 - " + msg);
        Hide();
    }

    private void OnVerifiedFailed(string msg, int code)
    {
        if (!ForThisSubmit()) return;
        Log.Info("实名认证失败回调 - " + msg + ", code - " + code);
        NoticeMessage.showNotices(FailedKey);
    }

    /// <summary>The answer now taken up is the one to this form's latest submit, and the form is still there.</summary>
    private bool ForThisSubmit()
    {
        if (ServiceDialog.Gone(this)) return false;
        if (OppoSDK.VerificationsAnswered == _ticket) return true;
        Log.Info("AntiAddictionDialogCtrl - an answer to an earlier check is left alone");
        return false;
    }

    private static bool Blank(InputField? field) => string.IsNullOrWhiteSpace(field?.Text);
}
