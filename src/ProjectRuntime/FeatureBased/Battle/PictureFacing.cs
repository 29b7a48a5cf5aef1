namespace ProjectRuntime.FeatureBased.Battle;

internal static class PictureFacing
{
    /// <summary>Mirrors a flat picture to face the sign of <paramref name="dx"/>; 0 leaves it as it is.</summary>
    public static void FaceAlongX(this Transform picture, float dx, bool isDrawnFacingLeft)
    {
        if (dx != 0)
            picture.LocalScale = new Vector3((dx > 0) != isDrawnFacingLeft ? 1 : -1, 1, 1);
    }
}
