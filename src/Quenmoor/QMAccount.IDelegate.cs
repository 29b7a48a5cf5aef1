namespace quenmoor;

public sealed partial class QMAccount
{
    /// <summary>The account's callbacks. A callback's JSON names the method to call.</summary>
    public interface IDelegate
    {
        void OnLoginSuccess(QMSession session);
        void OnLoginError(QMError error);
        void OnResetPasswordSuccess();
        void OnResetPasswordError(QMError error);
        void OnLogout();
        void OnBindAccountSuccess();
        void OnBindAccountError(QMError error);
        void OnBindOrLoginWithAgainConfirm();
        void OnBindOrLoginSuccess();
        void OnBindOrLoginError(QMError error);
        void OnCloseUserCenter();
        void OnGetBindInfoSuccess();
        void OnGetBindInfoError(QMError error);
        void OnResetMobilePasswordSuccess();
        void OnResetMobilePasswordError(QMError error);
        void OnSendSmsCodeSuccess();
        void OnSendSmsCodeError(QMError error);
        void OnCountryCallingCodeSuccess();
        void OnCountryCallingCodeError(QMError error);
        void OnSwitchPGSAccountStatus();
        void OnOpenUserCenterErrorWithDeletedUser(QMError error);
        void OnUserCenterOpenFailed(QMError error);
    }

    private static Action? FindPlainCallback(IDelegate target, string? name) =>
        name switch
        {
            nameof(target.OnResetPasswordSuccess) => target.OnResetPasswordSuccess,
            nameof(target.OnLogout) => target.OnLogout,
            nameof(target.OnBindAccountSuccess) => target.OnBindAccountSuccess,
            nameof(target.OnBindOrLoginWithAgainConfirm) => target.OnBindOrLoginWithAgainConfirm,
            nameof(target.OnBindOrLoginSuccess) => target.OnBindOrLoginSuccess,
            nameof(target.OnCloseUserCenter) => target.OnCloseUserCenter,
            nameof(target.OnGetBindInfoSuccess) => target.OnGetBindInfoSuccess,
            nameof(target.OnResetMobilePasswordSuccess) => target.OnResetMobilePasswordSuccess,
            nameof(target.OnSendSmsCodeSuccess) => target.OnSendSmsCodeSuccess,
            nameof(target.OnCountryCallingCodeSuccess) => target.OnCountryCallingCodeSuccess,
            nameof(target.OnSwitchPGSAccountStatus) => target.OnSwitchPGSAccountStatus,
            _ => null,
        };

    private static Action<QMError>? FindErrorCallback(IDelegate target, string? name) =>
        name switch
        {
            nameof(target.OnLoginError) => target.OnLoginError,
            nameof(target.OnResetPasswordError) => target.OnResetPasswordError,
            nameof(target.OnBindAccountError) => target.OnBindAccountError,
            nameof(target.OnBindOrLoginError) => target.OnBindOrLoginError,
            nameof(target.OnGetBindInfoError) => target.OnGetBindInfoError,
            nameof(target.OnResetMobilePasswordError) => target.OnResetMobilePasswordError,
            nameof(target.OnSendSmsCodeError) => target.OnSendSmsCodeError,
            nameof(target.OnCountryCallingCodeError) => target.OnCountryCallingCodeError,
            nameof(target.OnOpenUserCenterErrorWithDeletedUser) => target.OnOpenUserCenterErrorWithDeletedUser,
            nameof(target.OnUserCenterOpenFailed) => target.OnUserCenterOpenFailed,
            _ => null,
        };
}
