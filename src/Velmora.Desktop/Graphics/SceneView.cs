using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>What every pass of one camera's picture needs to know.</summary>
/// <param name="ShadowMatrix">From the world to the shadow map's clip space; null without shadows.</param>
internal readonly record struct SceneView(Camera Camera, Atmosphere Atmosphere, Matrix4x4? ShadowMatrix);
