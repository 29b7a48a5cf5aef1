using quenmoor.Platform;

namespace quenmoor;

/// <summary>Reports milestones, each known only by its token.</summary>
public sealed class QMAttribution
{
    private QMAttribution() { }

    public static QMAttribution Instance => Runtime.Current.Held(() => new QMAttribution());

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
