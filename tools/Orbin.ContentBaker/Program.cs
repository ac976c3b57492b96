using Orbin.ContentBaker;

// Bakes every sprite and sound into content/. Options: --out DIR (content folder), --contact-sheet FILE,
// --board-preview FILE (a mock-up of a board, FILE gets the background number and symbol flag appended),
// --map-preview FILE (every biome stacked at a quarter size), --only PREFIX,... (contact sheet of those sprites only),
// --desktop-icons DIR (the app icon at the icon theme's sizes, as DIR/NxN/apps/orbin.png).
string? outDir = null;
string? sheet = null;
string? preview = null;
string? mapPreview = null;
string[]? only = null;
string? desktopIcons = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--contact-sheet" when i + 1 < args.Length: sheet = args[++i]; break;
        case "--board-preview" when i + 1 < args.Length: preview = args[++i]; break;
        case "--map-preview" when i + 1 < args.Length: mapPreview = args[++i]; break;
        case "--only" when i + 1 < args.Length: only = args[++i].Split(','); break;
        case "--desktop-icons" when i + 1 < args.Length: desktopIcons = args[++i]; break;
        default:
            Console.Error.WriteLine($"unknown argument '{args[i]}'; usage: [--out CONTENT_DIR] [--contact-sheet FILE] [--board-preview FILE] [--map-preview FILE] [--only PREFIX,...] [--desktop-icons DIR]");
            return 2;
    }
}

outDir ??= Path.Combine(RepoRoot.Find(), "content");
var files = Baker.BakeAll();
Baker.WriteAll(outDir, files);
Console.WriteLine($"baked {files.Count} files into {outDir}");
if (sheet is not null)
{
    var shown = only is null ? Baker.Sprites : Baker.Sprites.Where(r => only.Any(p => r.Name.StartsWith(p, StringComparison.Ordinal))).ToList();
    File.WriteAllBytes(sheet, ContactSheet.Make(shown));
    Console.WriteLine($"contact sheet: {sheet}");
}
if (preview is not null)
{
    var stem = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(preview))!, Path.GetFileNameWithoutExtension(preview));
    for (int b = 0; b < 6; b++)
    {
        var full = BoardPreview.Make(b, b % 2 == 1);
        File.WriteAllBytes($"{stem}_{b}{(b % 2 == 1 ? "_symbols" : "")}.png", full);
        // The smallest window the game opens with, to check nothing turns into hairlines there.
        using var big = SkiaSharp.SKBitmap.Decode(full);
        using var half = big.Resize(new SkiaSharp.SKImageInfo(540, 960), new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear, SkiaSharp.SKMipmapMode.Linear));
        using var data = half.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes($"{stem}_{b}_half.png", data.ToArray());
    }
    Console.WriteLine($"board previews: {stem}_*.png");
}
if (mapPreview is not null)
{
    File.WriteAllBytes(mapPreview, MapPreview.Make(0.25f));
    for (int k = 0; k < MapArt.BiomeCount - 1; k++) File.WriteAllBytes(Path.ChangeExtension(mapPreview, null) + $"_seam{k}.png", MapPreview.Seam(k));
    Console.WriteLine($"map preview: {mapPreview}");
}
if (desktopIcons is not null)
{
    foreach (int size in AppIconArt.DesktopSizes)
    {
        var dir = Path.Combine(desktopIcons, $"{size}x{size}", "apps");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "orbin.png"), PngEncoder.Bake(AppIconArt.AtSize(size)));
    }
    Console.WriteLine($"desktop icons: {desktopIcons}");
}
return 0;
