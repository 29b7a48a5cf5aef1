namespace quenmoor;

public sealed partial class QMSdk
{
    /// <summary>The core's callbacks. Those of features that a game may leave unused do nothing by default.</summary>
    public interface IDelegate
    {
        void OnSdkInstallSuccess(string config);
        void OnSdkInstallError(QMError error);
        void OnNotificationAuthorizationStatus(bool isGranted) { }
        void OnGetNotificationAuthorizationStatus(bool isGranted) { }
        void OnReceiveNotificationMessage(string message) { }
        void OnPushNotificationClickBack(string message) { }
        void OnRequestIDFATrackingAuthorization(string result) { }
        void OnSdkPushRegisterReadyMessage(string message) { }
        void OnReceiveMarketingMessage(string message) { }
        void OnRequestPermissionResult(string result) { }
        void clipPhotoPathSuccess(string path) { }
        void clipPhotoPathFailed(QMError error) { }
        void compressedPictureResult(string result) { }
        void showPictureCallback(string result) { }
        void openGalleryCallback(string result) { }
        void OnQueryDeviceLevelSuccess(string level) { }
        void OnQueryDeviceLevelFail(QMError error) { }
        void OnFetchCountryCodeResult(string result) { }
        void OnRequestIosCameraAuthorizationResult(string result) { }
    }
}
