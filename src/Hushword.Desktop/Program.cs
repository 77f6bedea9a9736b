namespace Hushword.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Hushword");
        return 0;
    }
}
