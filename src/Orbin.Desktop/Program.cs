namespace Orbin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine($"{GameInfo.Title}: the window host is not built yet.");
        return 0;
    }
}
