namespace Vantrel.Engine;

public abstract partial class SceneComponent
{
    /// <summary>Called once, after injection, when the object is first active in the hierarchy.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Called each time the component becomes enabled on an active object, after <see cref="OnCreate"/>.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>
    /// Called once, in the start pass of the frame after the component was first enabled, before its
    /// first per-frame callback. An <c>async void</c> override resumes on the main thread.
    /// </summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Called each time the component stops being enabled on an active object, and before <see cref="OnDestroy"/>.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once at the end of the frame in which the component or its object was destroyed (only if it was created).</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The application was paused (true: minimised) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The application window gained (true) or lost (false) the focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>The application is about to quit; raised once, at the end of the frame in which quitting was requested.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }
}
