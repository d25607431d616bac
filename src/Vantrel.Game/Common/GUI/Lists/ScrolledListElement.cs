using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// The view of one item of a scrolled list. A concrete element overrides <see cref="SetData"/> or
/// <see cref="UpdateData"/> to show its item (calling the base, which keeps it in
/// <see cref="DataCache"/>), and <see cref="Click"/> for the buttons on it.
/// </summary>
public abstract class ScrolledListElement<T> : SceneComponent
{
    private Transform? _transform;

    /// <summary>The item shown.</summary>
    public T? DataCache { get; private set; }

    /// <summary>Keeps the element's own transform; called by injection.</summary>
    [Injected]
    public void Init() => _transform = Transform;

    /// <summary>Puts the element under <paramref name="parentTransform"/> (its local placement kept) if it is elsewhere, and shows <paramref name="data"/>.</summary>
    public virtual void SetData(T data, Transform parentTransform)
    {
        ArgumentNullException.ThrowIfNull(parentTransform);
        var own = _transform ??= Transform;
        if (own.Parent != parentTransform)
        {
            own.SetParent(parentTransform, keepWorldPlacement: false);
        }

        DataCache = data;
    }

    /// <summary>Shows <paramref name="data"/> in place.</summary>
    public virtual void UpdateData(T data) => DataCache = data;

    /// <summary>Does nothing; element buttons call it.</summary>
    public virtual void Click()
    {
    }
}
