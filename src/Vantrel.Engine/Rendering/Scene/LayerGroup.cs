namespace Vantrel.Engine.Rendering;

/// <summary>
/// Puts every sprite renderer and particle emitter in its object's subtree in <see cref="Layer"/> as
/// far as the cameras' culling masks go, whatever the layers of their own objects: what is parented
/// under it (a pooled flight, say) is seen by the cameras of that layer without setting its own.
/// An inner group overrides an outer one.
/// </summary>
public sealed class LayerGroup : SceneComponent
{
    private int _layer;

    /// <summary>The layer index, 0..31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Layers.Checked(value);
    }
}
