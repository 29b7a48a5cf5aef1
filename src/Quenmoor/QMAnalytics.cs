using System.Text.Json.Nodes;
using quenmoor.Platform;
using Velmora.Engine.Platform;

namespace quenmoor;

/// <summary>Reports named events and the user's properties.</summary>
public sealed class QMAnalytics
{
    private const int DevicePropertiesKind = 1;

    private QMAnalytics() => QMSdk.Instance.RunOnMainThread(() => UserSet(DescribeGraphics(), DevicePropertiesKind));

    public static QMAnalytics Instance => Runtime.Current.Held(() => new QMAnalytics());

    public void TraceEvent(string? eventName, string properties)
    {
        if (string.IsNullOrEmpty(eventName))
            QMSdkUtils.LogError(" `eventName` must not be empty.");
        else
            QMPlatform.Tracking.TraceEvent(eventName, properties);
    }

    public void UserSet(string? paramsJson, int kind)
    {
        if (string.IsNullOrEmpty(paramsJson))
            QMSdkUtils.LogError(" `paramsJson` must not be empty.");
        else
            QMPlatform.Tracking.UserSet(paramsJson, kind);
    }

    private static string DescribeGraphics()
    {
        var graphics = SystemInfo.Current.Graphics;
        return new JsonObject
        {
            ["qm__graphics_shader_level"] = graphics.ShaderLevel,
            ["qm__graphics_device_type"] = graphics.Api,
            ["qm__graphics_api_version"] = graphics.ApiVersion,
            ["qm__graphics_ASTC_4x4"] = graphics.SupportsAstc,
            ["qm__graphics_ASTC_HDR_4x4"] = graphics.SupportsAstcHdr,
            ["qm__graphics_supports_ray_tracing"] = graphics.SupportsRayTracing,
        }.ToJsonString();
    }
}
