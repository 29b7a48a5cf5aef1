/*
 * Checks guest login, recovery from login errors, main-thread callbacks and error parsing against
 * the offline SDK. SdkRig supplies the engine, and its LogIn adds the SDK object and runs frames
 * until the game server is open. Answers are handled on frames, so tests step the rig before
 * reading the outcome.
 */
using ProjectRuntime.Sdk;
using quenmoor;
using quenmoor.Offline;
using quenmoor.Platform;
using Velmora.Engine.Platform;

namespace ProjectRuntime.Tests.Sdk;

public sealed class LoginTests
{
    [Fact]
    public void A_guest_is_created_once_and_its_session_key_is_neither_logged_nor_stored()
    {
        using var rig = new SdkRig();
        // Switched on before the login, so the log check also covers what is written in debug
        // mode.
        QMSdkSettings.IsDebug = true;
        var guest = rig.LogIn();
        var key = QMAccount.Instance.GetSession()!.SessionKey;

        Assert.Equal(new QMUserInfo(guest, guest, guest, "1", "0"), rig.Core.User);
        Assert.Equal([AnalyticsManager.GUEST_LOGIN], rig.Tracking.AttributionTokens);
        Assert.False(rig.HasLogged(key));
        // Finishes the queued writes first; otherwise a file could still receive the key after it
        // was searched.
        DiskWriter.Drain();
        Assert.All(Directory.GetFiles(rig.DataPath), file => Assert.DoesNotContain(key, File.ReadAllText(file)));

        // The same guest comes back after a restart, so no second guest login milestone is
        // reported.
        rig.Restart();
        Assert.Equal(guest, rig.LogIn());
        Assert.Empty(rig.Tracking.AttributionTokens);
    }

    [Fact]
    public void Without_an_install_the_login_gives_up_after_ten_seconds()
    {
        using var rig = new SdkRig();
        // Called without rig.LogIn, so no SDK object exists to complete the install. The login is
        // still waiting at 9.9 seconds and has ended by 10.1, without an exception but not logged
        // in.
        var login = QmAccountManager.Instance.GuestLoginAsync();

        rig.RunFor(9.9f);
        Assert.False(login.IsCompleted);
        rig.RunFor(0.2f);

        Assert.True(login.IsCompletedSuccessfully);
        Assert.Equal((false, ""), (QmAccountManager.Instance.IsLoggedIn, QmAccountManager.Instance.QmId));
    }

    [Fact]
    public void A_login_error_logs_out_and_starts_again()
    {
        using var rig = new SdkRig();
        var first = rig.LogIn();

        ((OfflineAccount)QMPlatform.Account).Answer("OnLoginError", ("error", """{"errorCode":5}"""));
        rig.Step(3);

        Assert.True(rig.Core.IsGameServerOpen);
        // Neither the old id nor an empty one: the player has been signed in again as a different
        // guest.
        Assert.DoesNotContain(QmAccountManager.Instance.QmId, new[] { first, "" });
    }

    [Fact]
    public void Callbacks_wait_for_a_frame_and_those_they_cause_for_the_next()
    {
        using var rig = new SdkRig();
        // Frames still run at time scale 0, so callbacks must arrive while the game is paused.
        Clock.TimeScale = 0;
        var sdk = QMSdk.Instance;
        var order = "";
        // Queued first, to show that a throwing callback is logged and does not keep the next one
        // from running.
        sdk.RunOnMainThread(() => throw new Exception("broken"));
        sdk.RunOnMainThread(() =>
        {
            order += "a";
            sdk.RunOnMainThread(() => order += "b");
        });
        Assert.Equal("", order);

        rig.Step();
        Assert.Equal("a", order);
        rig.Step();
        Assert.Equal("ab", order);
        rig.ExpectError("broken");
    }

    /// <summary>
    /// paymentError is JSON inside a JSON string, so it is parsed a second time. Without an
    /// errorCode the extra is dropped as well, and the code is 9999, just as for unreadable text.
    /// </summary>
    [Theory]
    [InlineData("""{"errorCode":7,"extra":"why","paymentError":"{\"product_id\":\"gems\"}"}""", 7, "why", "gems")]
    [InlineData("""{"extra":"why"}""", 9999, null, null)]
    [InlineData("nonsense", 9999, null, null)]
    public void Errors_are_read_from_their_json(string json, long code, string? extra, string? product)
    {
        using var rig = new SdkRig();
        var error = QMError.FromMessage(json);

        Assert.Equal((code, extra, product), (error.GetErrorCode(), error.GetExtra(), error.paymentError?.ProductId));
    }
}
