/*
 * Answers account SDK callbacks that the game does not act on by logging one error for each. They
 * belong to the same object that the constructor registers with QMAccount, so a call here changes
 * no login state and starts no retry. Signing in and out runs through GuestLoginAsync,
 * OnLoginSuccess, OnLoginError and OnLogout instead.
 */
using System.Runtime.CompilerServices;
using quenmoor;

namespace ProjectRuntime.Sdk;

// Callbacks of SDK features that the game never starts.
public sealed partial class QmAccountManager
{
    public void OnResetPasswordSuccess() => ReportUnsupported();

    public void OnResetPasswordError(QMError error) => ReportUnsupported();

    public void OnBindAccountSuccess() => ReportUnsupported();

    public void OnBindAccountError(QMError error) => ReportUnsupported();

    public void OnBindOrLoginWithAgainConfirm() => ReportUnsupported();

    public void OnBindOrLoginSuccess() => ReportUnsupported();

    public void OnBindOrLoginError(QMError error) => ReportUnsupported();

    public void OnCloseUserCenter() => ReportUnsupported();

    public void OnGetBindInfoSuccess() => ReportUnsupported();

    public void OnGetBindInfoError(QMError error) => ReportUnsupported();

    public void OnResetMobilePasswordSuccess() => ReportUnsupported();

    public void OnResetMobilePasswordError(QMError error) => ReportUnsupported();

    public void OnSendSmsCodeSuccess() => ReportUnsupported();

    public void OnSendSmsCodeError(QMError error) => ReportUnsupported();

    public void OnCountryCallingCodeSuccess() => ReportUnsupported();

    public void OnCountryCallingCodeError(QMError error) => ReportUnsupported();

    public void OnSwitchPGSAccountStatus() => ReportUnsupported();

    public void OnOpenUserCenterErrorWithDeletedUser(QMError error) => ReportUnsupported();

    public void OnUserCenterOpenFailed(QMError error) => ReportUnsupported();

    public void OnNeedVIPMAllAuthorization() => ReportUnsupported();

    public void OnAuthorizeVipMallUserCallback() => ReportUnsupported();

    /// <summary>
    /// CallerMemberName makes the compiler fill in the calling method's name, so a call from
    /// OnCloseUserCenter logs "OnCloseUserCenter is not supported." Callers must pass no argument,
    /// or that text replaces the name.
    /// </summary>
    private static void ReportUnsupported([CallerMemberName] string callback = "") =>
        Log.Error($"{callback} is not supported.");
}
