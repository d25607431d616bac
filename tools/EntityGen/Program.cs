namespace Vantrel.EntityGen;

/// <summary>Regenerates the typed entity layer from the component declarations.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("EntityGen: nothing to generate yet.");
        return 0;
    }
}
