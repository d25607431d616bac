using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Hands out instances of templates and takes them back instead of building and destroying them each
/// time. Each template has one pool, made at its first hand-out or prewarm, that lives as long as the
/// service's container. A component that hands out copies of something names its template (a
/// template registered in the <see cref="TemplateRegistry"/>, as configuration names one) rather than
/// copying a live object of the scene: the pool builds every instance from that template.
/// </summary>
/// <remarks>
/// A handed-out instance is active and a child of its pool's object (unless its user moves it); an idle
/// one is inactive and queued, oldest first. Every component of an instance and of its descendants
/// that are active in the hierarchy receives the message <see cref="ObjectPool.START"/> on each
/// hand-out and <see cref="ObjectPool.DESTROY"/> on each return, synchronously inside the call; a
/// component without a receiver of that name is skipped. Main thread only.
/// </remarks>
public interface IObjectPoolService
{
    /// <summary>Hands out an instance of <paramref name="template"/> at a position and rotation (an idle one first, else a new one).</summary>
    SceneObject Create(Template template, Vector3 position, Quaternion rotation);

    /// <summary>Hands out an instance of <paramref name="template"/> at the origin with no rotation.</summary>
    SceneObject Create(Template template);

    /// <summary>Hands out an instance of the template registered as <paramref name="templateName"/> at a position and rotation.</summary>
    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    SceneObject Create(string templateName, Vector3 position, Quaternion rotation);

    /// <summary>Hands out an instance of the template registered as <paramref name="templateName"/> at the origin with no rotation.</summary>
    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    SceneObject Create(string templateName);

    /// <summary>
    /// Returns an instance to the pool that handed it out, also when that pool belongs to the other
    /// service; an object that no pool made is destroyed through the engine. Returning an instance
    /// that is already idle is ignored with a warning.
    /// </summary>
    void Destroy(SceneObject obj);

    /// <summary>Makes idle instances of <paramref name="template"/> ahead of use (how many stay idle depends on the service).</summary>
    void Prewarm(Template template, int count);

    /// <summary>Prewarms the template registered as <paramref name="templateName"/>, as <see cref="Prewarm(Template, int)"/>.</summary>
    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    void Prewarm(string templateName, int count);

    /// <summary>Prewarms every entry of <paramref name="prewarmConfig"/>, in list order.</summary>
    void Prewarm(PrewarmConfig prewarmConfig);

    /// <summary>Destroys every idle instance of every pool; handed-out instances stay where they are.</summary>
    void Clear();

    /// <summary>Returns every handed-out instance that is still a direct child of its pool's object.</summary>
    void Clean();
}
