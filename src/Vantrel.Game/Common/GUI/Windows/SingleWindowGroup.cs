using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Keeps at most one of its member windows open: the windows that are direct children of its object.
/// Opening a member closes the others (only the visible ones raise their closing event). Windows
/// deeper down are not members.
/// </summary>
public sealed class SingleWindowGroup : SceneComponent
{
    private readonly List<Window> _windows = [];
    private readonly Action<Window> _onWindowOpened;

    public SingleWindowGroup() => _onWindowOpened = OnWindowOpened;

    /// <summary>The member windows in hierarchy order.</summary>
    public IReadOnlyList<Window> Windows => _windows;

    protected override void OnCreate()
    {
        foreach (var window in SceneObject.GetComponentsInChildren<Window>(includeInactive: true))
        {
            if (ReferenceEquals(window.Transform.Parent, Transform))
            {
                _windows.Add(window);
                window.Opened.Add(_onWindowOpened);
            }
        }
    }

    /// <summary>Closes every member other than <paramref name="window"/>, in list order.</summary>
    public void OnWindowOpened(Window window)
    {
        foreach (var member in _windows)
        {
            if (!ReferenceEquals(member, window))
            {
                member.Close();
            }
        }
    }
}
