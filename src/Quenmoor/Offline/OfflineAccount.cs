/*
 * Answers logins without a server, by making up a guest id and a session and reporting them
 * through Answer. The id in the preferences is the whole login state: Login fills it, Logout
 * empties it, and IsUserLoggedIn checks its length.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using quenmoor.Platform;
using Velmora.Engine.Platform;

namespace quenmoor.Offline;

/// <summary>Guest accounts. The guest's id is cached in the preferences; a session's key is kept nowhere.</summary>
public sealed class OfflineAccount : OfflineService, IQMAccountWrapper
{
    private const string GuestIdKey = "qm.guest_id";
    private const int SessionDays = 30;

    private static string CachedGuestId
    {
        get => Preferences.GetString(GuestIdKey, "");
        set => Preferences.SetString(GuestIdKey, value);
    }

    public bool IsUserLoggedIn() => CachedGuestId.Length > 0;

    public void Login(QMAccountType type)
    {
        var isCached = type == QMAccountType.QmAccountTypeCache && IsUserLoggedIn();
        // Only a cache login with an id at hand keeps the guest. Any other login replaces the id,
        // even if one was stored, and is reported as "express".
        if (!isCached)
            CachedGuestId = RandomNumberGenerator.GetHexString(16, lowercase: true);

        var session = new JsonObject
        {
            ["qmid"] = CachedGuestId,
            ["session_key"] = RandomNumberGenerator.GetHexString(64, lowercase: true),
            ["account_type"] = isCached ? "cache" : "express",
            ["expire_on"] = new DateTimeOffset(
                Clock.UtcNow.AddWithinCalendar(TimeSpan.FromDays(SessionDays))
            ).ToUnixTimeSeconds(),
        };
        Answer("OnLoginSuccess", ("session", session.ToJsonString()));
    }

    public void Logout()
    {
        // Cleared before the answer, so a listener already sees the user as logged out.
        CachedGuestId = "";
        Answer("OnLogout");
    }
}
