namespace Spire.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("英雄登塔");
        return 0;
    }
}
