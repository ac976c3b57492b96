namespace Orbin.Autoplay;

/// <summary>The repository's own content folder, so written levels are the ones played without a rebuild.</summary>
internal static class RepoContent
{
    public static string? Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var content = Path.Combine(d.FullName, "content");
            if (File.Exists(Path.Combine(d.FullName, "Orbin.sln")) && Directory.Exists(content)) return content;
        }
        return null;
    }
}
