/*
 * Draws two 900 x 1400 cards that share one layout and differ by variant in sea colours,
 * centrepiece and the numbers given to the scenery and the random source. Card works from back to
 * front inside a rounded clip: sea, bubble cluster, fish or starred bubble, then the play button.
 * The rim comes last, outside the clip. The recipes go to the ads folder and keep the default
 * metadata, so sprites.json does not list them.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>House ad cards for the local stand-in of the ad providers; pictures only, so they bake the same everywhere.</summary>
public static class AdArt
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("ad_card_0", 900, 1400, c => Card(c, 0)) { Folder = "ads" };
        yield return new SpriteRecipe("ad_card_1", 900, 1400, c => Card(c, 1)) { Folder = "ads" };
    }

    private static void Card(SKCanvas c, int variant)
    {
        var card = new SKRoundRect(SKRect.Create(0, 0, 900, 1400), 60);
        c.Save();
        c.ClipRoundRect(card, SKClipOperation.Intersect, true);
        if (variant == 0)
            SeaScenery.Gradient(c, 900, 1400, new SKColor(0x8C, 0xE4, 0xF0), new SKColor(0x2C, 0x9C, 0xC8), new SKColor(0x10, 0x50, 0x90));
        else
            SeaScenery.Gradient(c, 900, 1400, new SKColor(0x3C, 0x70, 0xB8), new SKColor(0x1C, 0x3C, 0x7C), new SKColor(0x0A, 0x18, 0x40));
        SeaScenery.LightRays(c, 900, 1000, 5, 0.2f, 70 + variant);
        SeaScenery.Bubbles(c, SKRect.Create(0, 0, 900, 1400), 26, 0.3f, 72 + variant);
        SKColor[] hues = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple];
        var rng = Shapes.Seeded(90 + variant);
        // A hanging cluster of bubbles in offset rows, as on the board.
        for (int row = 0; row < 5; row++)
        {
            // Seven bubbles from x = 90 to 810, then six from 150 to 750. The row step of 104 is
            // 120 x 0.866, which keeps diagonal neighbours as close as those in a row; radius 58
            // leaves 4 px between them.
            int count = row % 2 == 0 ? 7 : 6;
            for (int col = 0; col < count; col++)
            {
                // Only the two lowest rows get gaps. Rows 0 to 2 skip the draw altogether, so
                // changing the 3 also changes the hues that follow.
                if (row >= 3 && rng.NextDouble() < 0.35) continue;
                float x = 90 + col * 120 + (row % 2) * 60;
                float y = 120 + row * 104;
                BubbleArt.Glossy(c, x, y, 58, hues[rng.Next(hues.Length)]);
            }
        }
        if (variant == 0) FishArt.Fish(c, 450, 880, 3.2f, 1f, 1f);
        else
        {
            BubbleArt.Glossy(c, 450, 860, 150, Palette.Purple);
            using var star = Shapes.Rounded(Shapes.Star(450, 870, 80, 34), 8f);
            using var f = Ink.Fill(SKColors.White);
            Ink.Outlined(c, star, f, Palette.Alpha(Palette.Ink, 0.6f), 10f);
        }
        // The call to action: a big play button.
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.4f), 8f)) c.DrawRoundRect(200, 1150, 500, 150, 75, 75, shadow);
        // The lip reaches down to 1300 and the face only to 1274, so 26 px of dark green show
        // below it and the button looks raised.
        using (var lip = Ink.Fill(new SKColor(0x17, 0x6A, 0x1A))) c.DrawRoundRect(200, 1150, 500, 150, 75, 75, lip);
        using (var face = Ink.Shaded(Ink.Vertical(1134, 1280, new SKColor(0x9C, 0xF0, 0x5C), new SKColor(0x36, 0xB8, 0x2C)))) c.DrawRoundRect(200, 1134, 500, 140, 70, 70, face);
        // 1204 is the middle of the face (1134 + 70), not of the lip.
        using var play = Shapes.Rounded(Shapes.Polygon(460, 1204, 48, 3, 0f), 6f);
        using var white = Ink.Fill(SKColors.White);
        Ink.Outlined(c, play, white, new SKColor(0x17, 0x6A, 0x1A), 8f);
        c.Restore();
        // An 8 px stroke centred 4 px inside the edge covers exactly the outer 8 px, and radius 56
        // is the card's 60 less that inset. Drawn after Restore, it hides the clipped edge of the
        // art.
        using var rim = Ink.Stroke(new SKColor(0x06, 0x24, 0x48), 8f);
        c.DrawRoundRect(SKRect.Create(4, 4, 892, 1392), 56, 56, rim);
    }
}
