namespace Orbin.ContentBaker;

/// <summary>Everything the baker makes, in memory, so the tool and the tests share one path.</summary>
public static class Baker
{
    public const string SpriteMetaPath = "sprites/sprites.json";

    public static IReadOnlyList<SpriteRecipe> Sprites => SpriteBook.All;

    public static IReadOnlyList<SoundRecipe> Sounds => SoundBook.All;

    public static BakedFile Bake(SpriteRecipe recipe) => new(recipe.RelativePath, PngEncoder.Bake(recipe));

    public static BakedFile Bake(SoundRecipe recipe) => new(recipe.RelativePath, SoundMastering.Bake(recipe));

    public static BakedFile BakeSpriteMeta() => new(SpriteMetaPath, SpriteMetaWriter.Write(Sprites));

    /// <summary>Bakes everything in parallel; the order of the result is the order of the books.</summary>
    public static IReadOnlyList<BakedFile> BakeAll()
    {
        var jobs = new List<Func<BakedFile>>();
        jobs.AddRange(Sprites.Select(r => (Func<BakedFile>)(() => Bake(r))));
        jobs.AddRange(Sounds.Select(r => (Func<BakedFile>)(() => Bake(r))));
        jobs.Add(BakeSpriteMeta);
        var results = new BakedFile[jobs.Count];
        Parallel.For(0, jobs.Count, i => results[i] = jobs[i]());
        return results;
    }

    /// <summary>Writes the files and removes stale PNG and WAV files that no recipe makes any more.</summary>
    public static void WriteAll(string contentRoot, IReadOnlyList<BakedFile> files)
    {
        var made = new HashSet<string>(files.Select(f => Path.GetFullPath(Path.Combine(contentRoot, f.RelativePath))));
        foreach (var folder in files.Select(f => Path.GetDirectoryName(f.RelativePath)!).Distinct())
        {
            var dir = Path.Combine(contentRoot, folder);
            Directory.CreateDirectory(dir);
            foreach (var stale in Directory.EnumerateFiles(dir).Where(p => p.EndsWith(".png") || p.EndsWith(".wav")))
                if (!made.Contains(Path.GetFullPath(stale))) File.Delete(stale);
        }
        foreach (var f in files)
        {
            var path = Path.Combine(contentRoot, f.RelativePath);
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(f.Bytes)) continue;
            File.WriteAllBytes(path, f.Bytes);
        }
    }
}
