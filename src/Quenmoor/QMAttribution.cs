using quenmoor.Platform;

namespace quenmoor;

/// <summary>Reports milestones, each known only by its token.</summary>
public sealed class QMAttribution
{
    private static readonly Lazy<QMAttribution> s_lazy = new(() => new QMAttribution());

    private QMAttribution() { }

    public static QMAttribution Instance => s_lazy.Value;

    public void trackEvent(string? eventToken)
    {
        if (string.IsNullOrEmpty(eventToken))
        {
            QMSdkUtils.LogError("trackEvent `eventToken` must not be empty.");
            return;
        }

        QMSdkUtils.LogDebug("Tracking an attribution event.");
        QMPlatform.Tracking.AttributionTrackEvent(eventToken);
    }
}
