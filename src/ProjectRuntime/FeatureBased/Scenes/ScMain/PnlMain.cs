using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.FeatureBased.Scenes.ScMain;

/// <summary>The splash that the boot scene shows. It is placed in the scene, not opened through the panel stack.</summary>
public sealed class PnlMain : BasePanel
{
    /// <summary>The picture, which keeps its aspect ratio on any screen.</summary>
    public required Image Offset { get; init; }
}
