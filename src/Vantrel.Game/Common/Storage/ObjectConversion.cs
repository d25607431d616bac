using System.Globalization;

namespace Vantrel.Common;

/// <summary>Converts a held object entry to the type a reader asks for, the way <see cref="IStorageService.GetObject{T}(string, T)"/> promises.</summary>
internal static class ObjectConversion
{
    /// <summary>
    /// The value itself when it is a <typeparamref name="T"/>; otherwise a conversion between numeric
    /// kinds or to and from text (invariant culture). False for null and for any failed conversion.
    /// </summary>
    public static bool TryConvert<T>(object? value, out T result)
    {
        if (value is T same)
        {
            result = same;
            return true;
        }

        result = default!;
        if (value is not IConvertible)
        {
            return false;
        }

        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        try
        {
            result = (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return false;
        }
    }
}
