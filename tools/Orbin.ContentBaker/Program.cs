using Orbin.ContentBaker;

// Bakes every sprite and sound into content/. Options: --out DIR (content folder), --contact-sheet FILE.
string? outDir = null;
string? sheet = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--contact-sheet" when i + 1 < args.Length: sheet = args[++i]; break;
        default:
            Console.Error.WriteLine($"unknown argument '{args[i]}'; usage: [--out CONTENT_DIR] [--contact-sheet FILE]");
            return 2;
    }
}

outDir ??= Path.Combine(RepoRoot.Find(), "content");
var files = Baker.BakeAll();
Baker.WriteAll(outDir, files);
Console.WriteLine($"baked {files.Count} files into {outDir}");
if (sheet is not null)
{
    File.WriteAllBytes(sheet, ContactSheet.Make(Baker.Sprites));
    Console.WriteLine($"contact sheet: {sheet}");
}
return 0;
