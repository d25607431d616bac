using Vantrel.Injection.Bindings;

namespace Vantrel.Injection;

public sealed partial class InjectionContainer : IDisposable
{
    private bool _disposed;

    /// <summary>
    /// Ends the container's life: every single it constructed itself (bound to a type, not given as an
    /// instance or made by a factory) that is <see cref="IDisposable"/> is disposed, in the reverse order of the bindings.
    /// Objects it was handed, and the singles of its parent, are left alone: their owners end them. A
    /// single whose disposal throws does not keep the others from being disposed; the first failure is
    /// rethrown at the end. Disposing twice does nothing the second time.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Exception? firstFailure = null;
        for (var i = _bindings.Count - 1; i >= 0; i--)
        {
            var binding = _bindings[i];
            if (binding.Source != BindingSource.Type || !binding.HasSingleInstance || binding.SingleInstance is not IDisposable owned)
            {
                continue;
            }

            try
            {
                owned.Dispose();
            }
            catch (Exception e)
            {
                firstFailure ??= e;
            }
        }

        if (firstFailure is not null)
        {
            throw new InvalidOperationException("A single of the container failed to dispose.", firstFailure);
        }
    }
}
