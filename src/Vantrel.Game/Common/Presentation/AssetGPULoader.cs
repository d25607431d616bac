using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The scene singleton that would draw an object once off screen so that its meshes and textures
/// reach the graphics memory before first use. The renderer draws shapes made in code and keeps
/// nothing to upload ahead, so <see cref="PreLoadObject"/> has nothing to do.
/// </summary>
public sealed class AssetGPULoader : Manager<AssetGPULoader>
{
    public void PreLoadObject(SceneObject obj) => ArgumentNullException.ThrowIfNull(obj);
}
