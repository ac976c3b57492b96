/*
 * Decides whether a freshly deserialized catalogue is usable, and fills small gaps in it on the
 * way. GameDataLoader runs Check right after reading the file and drops the catalogue when the
 * answer is false. Check first replaces null values and refuses over-long lists, then walks the
 * three kind lists through CheckKinds, and last tests for the kinds play needs. Wrong ids and
 * missing pictures or sounds go to loader.Report without changing the answer.
 */
using Orbin.Engine;

namespace Orbin.Data;

/// <summary>
/// Checks a freshly read catalogue: ids in list order, pictures and sounds the content has, and the kinds the
/// game cannot do without. Answers false when the catalogue cannot be played with at all.
/// </summary>
internal sealed class CatalogueChecker
{
    private readonly GameDataLoader loader;
    private readonly string file;
    private readonly bool checkPictures;
    private readonly bool checkSounds;

    public CatalogueChecker(GameDataLoader loader, string file)
    {
        this.loader = loader;
        this.file = file;
        // The folders are looked up once here; when one is absent its names go unchecked, since
        // each would otherwise be reported as missing.
        checkPictures = loader.HasFolder("sprites");
        checkSounds = loader.HasFolder("sounds");
        if (!checkPictures) Log.Info($"{file}: no sprites folder, picture names not checked");
        if (!checkSounds) Log.Info($"{file}: no sounds folder, sound names not checked");
    }

    public bool Check(GameObjectsSet set)
    {
        // A hand-written file may say null where a list belongs.
        set.BackGroundNames ??= [];
        set.emptyObject ??= set.CreateEmptyObject();
        foreach (var (count, list) in new[] { (set.BackGroundNames.Length, "backGrounds"), (set.mainObjects?.Count ?? 0, "mainObjects"),
                     (set.overlayObjects?.Count ?? 0, "overlayObjects"), (set.boosterObjects?.Count ?? 0, "boosterObjects") })
        {
            // Sizes are tested before any entry is walked, with null entries still counted: 1000
            // entries pass, 1001 end the check here.
            if (DataLimits.TooLong(count, DataLimits.MaxKinds, "entries") is not { } tooLong) continue;
            loader.Report(file, list, tooLong + "; the catalogue cannot be used");
            return false;
        }
        CheckKinds(set.mainObjects, "mainObjects", GameObjectsSet.FirstMainId);
        CheckKinds(set.overlayObjects, "overlayObjects", GameObjectsSet.FirstOverlayId);
        CheckKinds(set.boosterObjects, "boosterObjects", GameObjectsSet.FirstBoosterId);

        for (int i = 0; i < set.BackGroundNames.Length; i++) Picture($"backGrounds[{i}]", set.BackGroundNames[i]);
        Picture("selector", set.SelectorName);
        Picture("gridCellSprite", set.GridCellSpriteName);
        Picture("gridCellEmptySprite", set.GridCellEmptySpriteName);
        if (set.BackGroundsCount == 0) loader.Report(file, "backGrounds", "no backgrounds; levels show none");

        if (set.RegularLength == 0)
        {
            loader.Report(file, "mainObjects", "no bubble kinds; the catalogue cannot be used");
            return false;
        }
        if (!set.MainObjects.Any(k => k.canUseAsShootBubbles))
        {
            loader.Report(file, "mainObjects", "no kind has canUseAsShootBubbles; the shooter would have nothing to load");
            return false;
        }
        return true;
    }

    /// <summary>
    /// With a firstId of 100, the third entry left in the list is expected to have id 102; a
    /// mismatch is reported and the id stays as read.
    /// </summary>
    private void CheckKinds<T>(List<T>? kinds, string list, int firstId) where T : BaseObjectData
    {
        if (kinds == null) return;
        // Runs before the ids are compared, because removal shifts the later entries: in [a, null,
        // b], b is then checked and reported as index 1, not 2.
        if (kinds.RemoveAll(k => k == null) > 0) loader.Report(file, list, "empty entries (null) are left out");
        for (int i = 0; i < kinds.Count; i++)
        {
            var k = kinds[i];
            var at = $"{list}[{i}]";
            // Layouts store these numbers, so an id out of order would silently swap kinds on the board.
            if (k.id != firstId + i) loader.Report(file, at + ".id", $"{k.id} does not follow list order (expected {firstId + i})");
            Picture(at + ".ObjectImage", k.ObjectImageName);
            Picture(at + ".GuiImage", k.GuiImageName);
            Picture(at + ".GuiImageHover", k.GuiImageHoverName);
            Picture(at + ".IconSprite", k.IconSpriteName);
            Picture(at + ".ColourBlindImage", k.ColourBlindImageName);
            Sound(at + ".privateClip", k.PrivateClipName);
            if (k is MainObjectData m)
            {
                // The empty array replaces null in the record itself, so the loop below can read
                // its length.
                m.ProtectionStateImageNames ??= [];
                for (int p = 0; p < m.ProtectionStateImageNames.Length; p++)
                    Picture($"{at}.protectionStateImages[{p}]", m.ProtectionStateImageNames[p]);
            }
        }
    }

    /// <summary>
    /// A null or empty name counts as no picture and passes; any other is looked up as name.png
    /// under sprites.
    /// </summary>
    private void Picture(string field, string? name)
    {
        if (checkPictures && !string.IsNullOrEmpty(name) && !loader.HasPicture(name))
            loader.Report(file, field, $"picture '{ContentFile.Printable(name)}' is not in sprites");
    }

    /// <summary>
    /// Passes when either a .wav or an .ogg of that name exists in sounds.
    /// </summary>
    private void Sound(string field, string? name)
    {
        if (checkSounds && !string.IsNullOrEmpty(name) && !loader.HasSound(name))
            loader.Report(file, field, $"sound '{ContentFile.Printable(name)}' is not in sounds");
    }
}
