namespace Orbin.Autoplay;

internal static class LevelGenerator
{
    public static int WriteAll(string contentRoot, TextWriter o) => 0;
}
