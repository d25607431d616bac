using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>Holds unpooled copies made by <see cref="WorldUIPoolService.CreateUnique"/> as its children.</summary>
public sealed class UniqueObjectPool : SceneComponent
{
    /// <summary>
    /// Destroys every child object. Destruction lands at the end of the frame, so every child present
    /// at the call goes, and the children read as destroyed at once.
    /// </summary>
    public void Clear()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.Destroy();
        }
    }
}
