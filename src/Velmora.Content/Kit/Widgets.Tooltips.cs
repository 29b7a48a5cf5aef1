using Velmora.Content.Icons;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

public static partial class Widgets
{
    /// <summary>The card of a tooltip, as large as its content, with the arrow that the tooltip aims.</summary>
    public static UiRect Bubble(out UiRect tip, params IEnumerable<Component> content) =>
        Column([Picture(Skins.Rounded(26)).Named("Face").Tinted(Theme.Panel).Fill(6), .. content])
            .Named("Tooltip")
            .Background(Skins.Rounded(32), Theme.Bright)
            .Blocking()
            .Padding(36, 30)
            .Gap(8)
            .At(Anchor.Center)
            .Holding(Picture(IconsContent.Get("ui/tooltip_tip")).Named("Tip").At(Anchor.Center).AsRect(out tip))
            .Animated(Motions.FadeIn(seconds: 0.1f));
}
