namespace Vantrel.Common;

/// <summary>
/// A configuration class that checks its own values. The loader calls <see cref="Validate"/> on every
/// object of the class it reads (assets and objects written inline in them) once every asset is read and
/// every reference resolved, so references may be followed; each problem reported stops start-up.
/// </summary>
public interface IValidatedConfig
{
    /// <summary>Reports what is wrong through <paramref name="check"/>; an exception thrown here is reported as a problem too.</summary>
    void Validate(ConfigValidator check);
}
