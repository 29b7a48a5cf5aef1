namespace quenmoor;

/// <summary>A signed-in account. It holds secrets, so it is not a record: printing it must not show them.</summary>
public sealed class QMSession
{
    public QMAccountType AccountType { get; init; }

    /// <summary>The SDK's user id.</summary>
    public string Qmid { get; init; } = "";
    public string SessionKey { get; init; } = "";
    public string? Email { get; init; }
    public string? Mobile { get; init; }
    public string? SnsPlatform { get; init; }
    public string? SnsId { get; init; }
    public string? SnsAccessToken { get; init; }
    public string? SnsName { get; init; }
    public long ExpireOn { get; init; }

    public static QMSession FromMessage(string? message)
    {
        var json = QMMessage.Parse(message);
        foreach (var expected in (ReadOnlySpan<string>)["account_type", "expire_on"])
        {
            if (json.Text(expected) is null)
                QMSdkUtils.LogWarning($" Lack of the `{expected}` field in session.");
        }

        return new QMSession
        {
            AccountType = ParseAccountType(json.Text("account_type")),
            Qmid = json.Text("qmid") ?? "",
            SessionKey = json.Text("session_key") ?? "",
            Email = json.Text("email"),
            Mobile = json.Text("mobile"),
            SnsPlatform = json.Text("sns_platform"),
            SnsId = json.Text("sns_id"),
            SnsAccessToken = json.Text("sns_access_token"),
            SnsName = json.Text("sns_name"),
            ExpireOn = json.Number("expire_on") ?? 0,
        };
    }

    private static QMAccountType ParseAccountType(string? name) =>
        name switch
        {
            "express" => QMAccountType.QmAccountTypeExpress,
            "cache" => QMAccountType.QmAccountTypeCache,
            "email" => QMAccountType.QmAccountTypeEmail,
            "social" => QMAccountType.QmAccountTypeSocial,
            "mobile" => QMAccountType.QmAccountTypeMobile,
            "platform" => QMAccountType.QmAccountTypePlatform,
            "other" => QMAccountType.QmAccountTypeOther,
            _ => QMAccountType.QmAccountTypeUnknown,
        };
}
