/*
 * Looks up the text keys that the resource gives for its name and description and sizes the box to
 * them through SetTexts, so Init has to run before Show places the box by its size.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Tooltip;

public sealed class ResourceTooltip : BaseTooltip
{
    public const string Address = "TooltipResource.prefab";

    public required Label ResourceNameText { get; init; }
    public required Label ResourceDescText { get; init; }

    public void Init(ResourceStruct resource)
    {
        var texts = LocalizationManager.Instance;
        SetTexts(
            ResourceNameText,
            texts[resource.GetDisplayName()],
            ResourceDescText,
            texts[resource.GetDisplayDescription()]
        );
    }
}
