using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;

namespace Playtest.Screens;

/// <summary>Cameras and a plain floor for pictures of models, effects and scenery on their own.</summary>
internal static class Studio
{
    /// <summary>Looks at a point from the front right and a little above, over a floor in daylight.</summary>
    public static void Frame(Vector3 target, float distance, float yaw = 215, float pitch = 24)
    {
        var rotation = Quaternion.Euler(pitch, yaw, 0);
        AddCamera(target - rotation * Vector3.Forward * distance, rotation, fieldOfView: 40);

        var stage = new SceneObject("Studio");
        var toSun = Quaternion.Euler(0, yaw, 0) * Atmosphere.Daylight.ToSun;
        stage.Add(
            new SceneLighting
            {
                Atmosphere = Atmosphere.Daylight with
                {
                    ToSun = toSun,
                    ShadowDistance = distance * 2,
                    FogStart = distance * 2,
                },
            }
        );
        stage.AddPart("Floor", Shapes.Plate(2000, 2000).Paint("#B9A27E").ToMesh());
    }

    /// <summary>Stands where the battle's camera does.</summary>
    public static Camera BattleView() =>
        AddCamera(new Vector3(0, 12, -16), Quaternion.Euler(19, 0, 0), fieldOfView: 60);

    public static Camera AddCamera(Vector3 position, Quaternion rotation, float fieldOfView)
    {
        var eye = new SceneObject("Camera") { Tag = Camera.MainTag };
        eye.Transform.SetPose(position, rotation);
        return eye.Add(new Camera { FieldOfView = fieldOfView, RendererIndex = 1 });
    }
}
