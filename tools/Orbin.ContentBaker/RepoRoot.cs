namespace Orbin.ContentBaker;

/// <summary>Finds the repository root (the folder holding Orbin.sln) from the working folder or the tool's own.</summary>
public static class RepoRoot
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Orbin.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Orbin.sln not found above the working folder; pass --out");
    }
}
