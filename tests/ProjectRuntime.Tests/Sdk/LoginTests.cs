using ProjectRuntime.Managers;
using ProjectRuntime.Sdk;
using quenmoor;
using quenmoor.Offline;
using quenmoor.Platform;

namespace ProjectRuntime.Tests.Sdk;

public sealed class LoginTests : SdkTestBase
{
    [Fact]
    public void A_guest_is_created_once_and_its_session_key_is_neither_logged_nor_stored()
    {
        QMSdkSettings.IsDebug = true;
        var guest = LogIn();
        var key = QMAccount.Instance.GetSession()!.SessionKey;

        Assert.Equal(new QMUserInfo(guest, guest, guest, "1", "0"), Core.User);
        Assert.Equal([AnalyticsManager.GUEST_LOGIN], Tracking.AttributionTokens);
        Assert.False(Engine.HasLogged(key));
        Assert.All(Directory.GetFiles(Engine.DataPath), file => Assert.DoesNotContain(key, File.ReadAllText(file)));

        Engine.Restart();
        Assert.Equal(guest, LogIn());
        Assert.Empty(Tracking.AttributionTokens);
    }

    [Fact]
    public void Without_an_install_the_login_gives_up_after_ten_seconds()
    {
        var login = QmAccountManager.Instance.GuestLoginAsync();

        Engine.RunFor(9.9f);
        Assert.False(login.IsCompleted);
        Engine.RunFor(0.2f);

        Assert.True(login.IsCompletedSuccessfully);
        Assert.Equal((false, ""), (QmAccountManager.Instance.IsLoggedIn, QmAccountManager.Instance.QmId));
    }

    [Fact]
    public void A_login_error_logs_out_and_starts_again()
    {
        var first = LogIn();

        ((OfflineAccount)QMPlatform.Account).Answer("OnLoginError", ("error", """{"errorCode":5}"""));
        Engine.Step(3);

        Assert.True(Core.IsGameServerOpen);
        Assert.DoesNotContain(QmAccountManager.Instance.QmId, new[] { first, "" });
    }

    [Fact]
    public void Callbacks_wait_for_a_frame_and_those_they_cause_for_the_next()
    {
        Clock.TimeScale = 0;
        var sdk = QMSdk.Instance;
        var order = "";
        sdk.RunOnMainThread(() => throw new Exception("broken"));
        sdk.RunOnMainThread(() =>
        {
            order += "a";
            sdk.RunOnMainThread(() => order += "b");
        });
        Assert.Equal("", order);

        Engine.Step();
        Assert.Equal("a", order);
        Engine.Step();
        Assert.Equal("ab", order);
        Engine.ExpectError("broken");
    }

    [Theory]
    [InlineData("""{"errorCode":7,"extra":"why","paymentError":"{\"product_id\":\"gems\"}"}""", 7, "why", "gems")]
    [InlineData("""{"extra":"why"}""", 9999, null, null)]
    [InlineData("nonsense", 9999, null, null)]
    public void Errors_are_read_from_their_json(string json, long code, string? extra, string? product)
    {
        var error = QMError.FromMessage(json);

        Assert.Equal((code, extra, product), (error.GetErrorCode(), error.GetExtra(), error.paymentError?.ProductId));
    }

    private string LogIn()
    {
        StartSdk();
        QmAccountManager.Instance.GuestLoginAsync().Forget();
        Engine.RunUntil(() => Core.IsGameServerOpen);
        return QmAccountManager.Instance.QmId;
    }
}
