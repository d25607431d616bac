namespace Vantrel;

/// <summary>Entry point: parses the command line, picks the backend and runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Reelbound: the game is not assembled yet.");
        return 0;
    }
}
