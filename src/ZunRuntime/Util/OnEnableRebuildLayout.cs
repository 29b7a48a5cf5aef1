/*
 * Rebuilds its own rectangle's layout at once whenever it is enabled.
 */
using Velmora.Engine.Ui;

namespace ZunRuntime.Util;

public class OnEnableRebuildLayout : UiComponent
{
    protected override void OnEnable() => Layout.RebuildNow(Rect);
}
