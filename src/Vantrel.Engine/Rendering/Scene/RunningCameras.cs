namespace Vantrel.Engine.Rendering;

/// <summary>
/// The cameras of one runtime between their enable and disable, so that finding the main camera
/// (which world-space canvases do on every conversion, several times a frame) looks at a short list
/// instead of walking every object of the loaded scenes. Kept in the order the cameras started.
/// </summary>
internal sealed class RunningCameras
{
    private readonly List<Camera> _cameras = [];

    public IReadOnlyList<Camera> All => _cameras;

    public void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    public void Remove(Camera camera) => _cameras.Remove(camera);
}
