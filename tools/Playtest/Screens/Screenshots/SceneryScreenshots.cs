/*
 * Pictures the scenery of each world twice, once as a battlefield from the battle camera's place
 * and once as the home backdrop, without starting a battle or going home.
 */
using Velmora.Content.Maps;
using Velmora.Engine.Assets;

namespace Playtest.Screens.Screenshots;

/// <summary>Each world's empty battlefield and home backdrop.</summary>
internal sealed class SceneryScreenshots : IScreenshotList
{
    /// <summary>
    /// Numbers are padded to two digits, so world 3 gives "scenery-03" and "backdrop-03".
    /// </summary>
    public IEnumerable<Screenshot> Screenshots =>
        Enumerable
            .Range(1, Scenery.WorldCount)
            .SelectMany(world =>
                new Screenshot[]
                {
                    new($"scenery-{world:00}", game => Battlefield(game, world), HasText: false),
                    new($"backdrop-{world:00}", game => Backdrop(game, world), HasText: false),
                }
            );

    private static void Battlefield(TestGame game, int world)
    {
        var map = Template.Build(() =>
        {
            var root = new SceneObject("Map");
            return (Root: root, Scenery: Scenery.Build(world, root));
        });
        map.Root.Clone();
        // The effects are cloned as children of the new camera, so they keep their place relative
        // to the view.
        map.Scenery.CameraEnvironmentalVfx.Clone(Studio.BattleView().Transform);
        game.RunFor(2);
    }

    private static void Backdrop(TestGame game, int world)
    {
        AssetStore.Load<SceneObject>($"home/backdrop_{world}.prefab")!.Clone();
        Studio.AddCamera(new Vector3(4.2f, 4, -13.5f), Quaternion.Euler(12, -17, 0), fieldOfView: 50);
        game.RunFor(2);
    }
}
