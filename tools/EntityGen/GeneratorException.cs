namespace Vantrel.EntityGen;

/// <summary>A declaration the generator cannot turn into a layer; the message names the file and the class.</summary>
public sealed class GeneratorException : Exception
{
    public GeneratorException(string message)
        : base(message)
    {
    }
}
