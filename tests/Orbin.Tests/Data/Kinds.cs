/*
 * Builds a catalogue from counts alone for tests that need no files. The records are made without
 * ids, and Enumerate numbers them at the end, so bubbles start at 10, overlays at 100000 and
 * boosters at 300000.
 */
using Orbin.Data;

namespace Orbin.Tests.Data;

/// <summary>Small catalogues built in code, numbered the way a save numbers them.</summary>
internal static class Kinds
{
    /// <summary>
    /// Each bubble can be shot, but only the first overlay is a target, so the target list is
    /// shorter than the overlay list once there are two overlays. Tests rely on that difference.
    /// </summary>
    public static GameObjectsSet Catalogue(int bubbles = 3, int overlays = 2, int boosters = 1, int backgrounds = 3)
    {
        var set = new GameObjectsSet
        {
            Name = "test",
            GridCellEmptySpriteName = "cell_empty",
            BackGroundNames = Enumerable.Range(0, backgrounds).Select(i => "background_" + i).ToArray(),
            mainObjects = Enumerable.Range(0, bubbles).Select(i => new MainObjectData { ObjectImageName = "bubble_" + i, canUseAsShootBubbles = true }).ToList(),
            overlayObjects = Enumerable.Range(0, overlays).Select(i => new OverlayObjectData { ObjectImageName = "overlay_" + i, canUseAsTarget = i == 0 }).ToList(),
            boosterObjects = Enumerable.Range(0, boosters).Select(i => new BoosterObjectData { ObjectImageName = "booster_" + i }).ToList(),
        };
        set.Enumerate();
        return set;
    }
}
