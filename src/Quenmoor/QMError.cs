using System.Text.Json;

namespace quenmoor;

/// <summary>An error reported by the SDK.</summary>
public sealed record QMError(long ErrorCode)
{
    public const long UnreadableErrorCode = 9999;

    public string? extra { get; init; }
    public QMPaymentError? paymentError { get; init; }
    public long uniErrorCode { get; init; }
    public string? uniMsg { get; init; }
    public string? uniContext { get; init; }
    public string? uniCause { get; init; }

    public long GetErrorCode() => ErrorCode;

    public string? GetExtra() => extra;

    /// <summary>Reads an error's JSON. What cannot be read gives <see cref="UnreadableErrorCode"/>.</summary>
    public static QMError FromMessage(string? message)
    {
        QMSdkUtils.LogWarning($"QMError message: {message}");
        try
        {
            var json = QMMessage.Parse(message);
            return new QMError(json.Number("errorCode") ?? throw new JsonException("There is no errorCode."))
            {
                extra = json.Text("extra"),
                paymentError = QMPaymentError.FromMessage(json.Text("paymentError")),
                uniErrorCode = json.Number("uniCode") ?? 0,
                uniMsg = json.Text("uniMsg"),
                uniContext = json.Text("uniContext"),
                uniCause = json.Text("uniCause"),
            };
        }
        catch (JsonException error)
        {
            QMSdkUtils.LogError($"JSON parse error: {error.Message}");
            return new QMError(UnreadableErrorCode);
        }
    }
}

/// <summary>The purchase that a <see cref="QMError"/> concerns.</summary>
public sealed record QMPaymentError(
    string? ProductId,
    string? ThroughCargo,
    string? ProviderOrderId,
    string? OriginalResponse,
    string? NotMatchUid
)
{
    internal static QMPaymentError? FromMessage(string? message) =>
        message is not null && QMMessage.ParseOrNull(message) is { } json
            ? new QMPaymentError(
                json.Text("product_id"),
                json.Text("through_cargo"),
                json.Text("provider_order_id"),
                json.Text("original_response"),
                json.Text("not_match_uid")
            )
            : null;
}
