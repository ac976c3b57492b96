/*
 * Checks a parsed layout file and builds a level from the parts that hold up, reporting the rest
 * through the loader. Read first runs the checks that give up the level, then creates the layout,
 * fills it from the drawn rows and the cell lists, and last compares the mission with the cells
 * placed. ReadRows and ReadList both sort ids with Classify and store cells through Place. The
 * layout, the catalogue and the maps of taken cells are fields shared by these steps and the maps
 * are not cleared, so a reader serves one layout.
 */
namespace Orbin.Data;

/// <summary>
/// Turns one layout file into a <see cref="LevelConstructSet"/>. Cells the layout cannot hold or ids the
/// catalogue does not know are reported and left out; only a file that cannot be read as a layout
/// (unreadable, impossible size, rows without a legend, a bad catalogue name) makes the level unplayable.
/// </summary>
internal sealed class LevelReader
{
    private readonly GameDataLoader loader;
    private readonly string path;
    private readonly string file;
    private GameObjectsSet? catalogue;
    /// <summary>
    /// Set in Read once the fatal checks have passed; ReadRows, Place and CheckMission rely on it
    /// and must not run earlier.
    /// </summary>
    private LevelConstructSet layout = null!;
    /// <summary>
    /// Maps (row, column) to the field that filled it, so a clash can name the earlier entry.
    /// Bubbles and overlays have separate maps because one position may hold one of each.
    /// </summary>
    private readonly Dictionary<(int, int), string> mainAt = new();
    private readonly Dictionary<(int, int), string> overlayAt = new();

    public LevelReader(GameDataLoader loader, string path)
    {
        this.loader = loader;
        this.path = path;
        file = loader.Display(path);
    }

    public LevelConstructSet? Read()
    {
        var data = loader.Read<LevelFile>(path);
        return data == null ? null : Read(data);
    }

    /// <summary>A layout from a file already parsed: the level editor checks its work through here.</summary>
    public LevelConstructSet? Read(LevelFile data)
    {
        if (data.vertSize < 1 || data.horSize < 1)
        {
            Error(data.vertSize < 1 ? "vertSize" : "horSize", "the layout needs at least one row and one column");
            return null;
        }
        if (data.vertSize > DataLimits.MaxRows || data.horSize > DataLimits.MaxColumns)
        {
            Error(data.vertSize > DataLimits.MaxRows ? "vertSize" : "horSize",
                $"{data.vertSize} x {data.horSize} is larger than the {DataLimits.MaxRows} rows and {DataLimits.MaxColumns} columns a board can have");
            return null;
        }
        // An absent list has a null count and passes. The chain stops at the first list over its
        // limit, so one such report is made per file.
        if (TooLong(data.legend?.Count, DataLimits.MaxLegendKeys, "legend", "keys")
            || TooLong(data.rows?.Count, DataLimits.MaxRows, "rows", "rows")
            || TooLong(data.featuredCells?.Count, DataLimits.MaxRows * DataLimits.MaxColumns, "featuredCells", "cells")
            || TooLong(data.overlays?.Count, DataLimits.MaxRows * DataLimits.MaxColumns, "overlays", "cells")
            || TooLong(data.levelMission?.Targets.Count, DataLimits.MaxTargets, "levelMission.targets", "targets"))
            return null;
        // Without a mission the level would be lost before the first shot, and a life with it.
        if (data.levelMission == null)
        {
            Error("levelMission", "no mission; the level cannot be played");
            return null;
        }
        // One positive budget is enough: 0 moves with 60 seconds passes, 0 with 0 does not. A
        // negative moves value beside a positive time also passes here and is set to 0 in
        // CheckMission.
        if (data.levelMission.MovesConstrain <= 0 && data.levelMission.TimeConstrain <= 0)
        {
            Error("levelMission.movesConstrain", "a level without a time budget needs a shot budget above 0, or it is lost at once");
            return null;
        }
        if (data.rows != null && data.legend == null)
        {
            Error("legend", "rows need a legend of ids");
            return null;
        }
        // The name is checked before it reaches the loader. It can be null despite the field's
        // default, when the file says so explicitly.
        if (data.mSet == null || !GameDataLoader.IsCatalogueName(data.mSet))
        {
            Error("mSet", $"'{data.mSet}' is not a catalogue name");
            return null;
        }

        // A catalogue that fails to load leaves Matchset empty; the board then reports it as not found.
        catalogue = loader.LoadCatalogue(data.mSet);
        layout = new LevelConstructSet { Name = Path.GetFileNameWithoutExtension(path), Matchset = catalogue };
        // Size must be set before cells are placed: Place tests positions against it, and these
        // setters run Clean, which would drop cells outside the size held at that moment.
        layout.VertSize = data.vertSize;
        layout.HorSize = data.horSize;
        layout.DistX = Ranged("distX", data.distX, 0, 1, 0.15f);
        layout.DistY = Ranged("distY", data.distY, 0, 1, 0.15f);
        layout.Scale = Ranged("scale", data.scale, 0.05f, 4, 1f);
        layout.backGroundNumber = data.backGroundNumber;
        layout.featuredCells = new();
        layout.overlays = new();
        // The number is kept as written, since the catalogue clamps it on lookup: with 3
        // backgrounds, 7 is reported and shows index 2.
        if (catalogue != null && catalogue.BackGroundsCount > 0 && (data.backGroundNumber < 0 || data.backGroundNumber >= catalogue.BackGroundsCount))
            Error("backGroundNumber", $"{data.backGroundNumber} is not a background (0 to {catalogue.BackGroundsCount - 1}); the nearest one is shown");

        // Rows go first, so a cell in the lists replaces one of the same sort drawn at the same
        // position.
        if (data.rows != null) ReadRows(data.rows, data.legend!);
        ReadList(data.featuredCells, "featuredCells", overlay: false);
        ReadList(data.overlays, "overlays", overlay: true);

        layout.levelMission = data.levelMission;
        // The constructor hooked the default mission that was just replaced; without this call,
        // edits to the loaded mission would not mark the layout as changed.
        layout.Enable();
        // Needs the cells in place, because it counts the target kind among them.
        CheckMission(layout.levelMission!);
        // The queue deals only colours standing on the board: without one there is nothing to shoot.
        if (catalogue != null && !layout.featuredCells.Any(c => catalogue.GetMainObject(c.ID) is { canUseAsShootBubbles: true }))
            Error(data.rows != null ? "rows" : "featuredCells", "no bubble the queue can deal is placed; there would be nothing to shoot");
        // Comes last because the setters above and the mission corrections mark the layout as
        // changed, and loading alone should not count as an edit.
        layout.MarkClean();
        return layout;
    }

    private void ReadRows(List<string> rows, Dictionary<string, int> legend)
    {
        // Holds the usable keys, while legend still has the rejected ones too; the token loop
        // needs both to tell a rejected key from an unknown one.
        var kinds = new Dictionary<string, (int id, bool overlay)>(StringComparer.Ordinal);
        foreach (var (key, id) in legend)
        {
            // These characters are row syntax, so such a key could not be matched: "a+b" would be
            // split into "a" and "b".
            if (key.Length == 0 || key == LevelFile.NoCell || key.Contains('+') || key.Any(char.IsWhiteSpace))
                Error($"legend.{key}", "a key must be a word without spaces, '+' or the empty mark '.'");
            else if (Classify(id) is bool overlay) kinds[key] = (id, overlay);
            else Error($"legend.{key}", UnknownId(id));
        }
        // Saving writes rows again with the keys that worked.
        layout.CellLegend = kinds.ToDictionary(k => k.Key, k => k.Value.id, StringComparer.Ordinal);
        // Limits the report for an unknown key to the first place it is used.
        var unknownKeys = new HashSet<string>(StringComparer.Ordinal);

        for (int r = 0; r < rows.Count; r++)
        {
            var field = $"rows[{r}]";
            // A null row yields no tokens and leaves its cells empty; repeated spaces between
            // tokens do not shift columns.
            var tokens = (rows[r] ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (r >= layout.VertSize)
            {
                // Surplus rows made up of empty marks lose nothing, so they pass without a report.
                if (tokens.Any(t => t != LevelFile.NoCell)) Error(field, $"the layout has {layout.VertSize} rows; this row is left out");
                continue;
            }
            // With a width of 11, row 0 holds 11 cells and row 1 holds 10, matching InLayout. A
            // shorter row leaves the remaining cells empty.
            int length = layout.HorSize - (r & 1);
            if (tokens.Length > length) Error(field, $"{tokens.Length} cells, but row {r} holds {length}; the rest is left out");
            for (int c = 0; c < Math.Min(tokens.Length, length); c++)
            {
                if (tokens[c] == LevelFile.NoCell) continue;
                // A bubble key and an overlay key land in separate lists at the same position;
                // with two bubble keys, the second replaces the first in Place.
                foreach (var key in tokens[c].Split('+'))
                {
                    if (!legend.ContainsKey(key))
                    {
                        if (unknownKeys.Add(key)) Error(field, $"key '{key}' is not in the legend");
                        continue;
                    }
                    // A key missing from kinds was already reported with the legend. A key for id
                    // 0 is valid but places nothing.
                    if (!kinds.TryGetValue(key, out var kind) || kind.id == GameObjectsSet.EmptyId) continue;
                    Place(new CellData(kind.id, r, c), kind.overlay, $"{field} column {c}");
                }
            }
        }
    }

    private void ReadList(List<CellData>? cells, string list, bool overlay)
    {
        if (cells == null) return;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var field = $"{list}[{i}]";
            // Id 0 is tested before Classify, which would call it a bubble. An unknown id
            // classifies as null, which differs from both true and false, so it is reported as the
            // wrong kind.
            if (cell == null) Error(field, "empty entry (null)");
            else if (cell.ID == GameObjectsSet.EmptyId) Error(field, "id 0 is the empty kind and is never stored");
            else if (Classify(cell.ID) != overlay) Error(field, overlay ? $"{cell.ID} is not an overlay kind" : $"{cell.ID} is not a bubble kind");
            else Place(cell, overlay, field);
        }
    }

    private void Place(CellData cell, bool overlay, string field)
    {
        if (!layout.InLayout(cell.Row, cell.Column))
        {
            Error(field, $"cell ({cell.Row}, {cell.Column}) is outside the {layout.VertSize} x {layout.HorSize} layout");
            return;
        }
        // Map and list are chosen together and must change together, which keeps at most one
        // bubble and one overlay per position.
        var taken = overlay ? overlayAt : mainAt;
        var list = overlay ? layout.overlays! : layout.featuredCells!;
        if (taken.TryGetValue((cell.Row, cell.Column), out var first))
        {
            Error(field, $"cell ({cell.Row}, {cell.Column}) already holds {(overlay ? "an overlay" : "a bubble")} from {first}; this one replaces it");
            list.RemoveAll(c => c.Row == cell.Row && c.Column == cell.Column);
        }
        // Also overwrites the earlier source, so a third entry for the position names the second
        // one.
        taken[(cell.Row, cell.Column)] = field;
        list.Add(cell);
    }

    /// <summary>False for a bubble kind, true for an overlay kind, none for an id no kind has (0 counts as a bubble: it places nothing).</summary>
    private bool? Classify(int id)
    {
        if (id == GameObjectsSet.EmptyId) return false;
        // Without a catalogue the id ranges decide: 10 to 99999 is a bubble, 100000 to 299999 an
        // overlay, and 5 or 300000 is neither.
        if (catalogue == null)
            return id >= GameObjectsSet.FirstMainId && id < GameObjectsSet.FirstOverlayId ? false
                : id >= GameObjectsSet.FirstOverlayId && id < GameObjectsSet.FirstBoosterId ? true : null;
        if (catalogue.ContainMainID(id)) return false;
        if (catalogue.ContainOverlayID(id)) return true;
        return null;
    }

    private string UnknownId(int id) => catalogue == null
        ? $"id {id} is outside the bubble and overlay ranges"
        : $"id {id} is not a bubble or overlay kind of catalogue '{catalogue.Name}'";

    /// <summary>
    /// Corrects the mission in place: budgets and description first, then the targets one by one,
    /// and finally the first target against the board.
    /// </summary>
    private void CheckMission(MissionConstruct mission)
    {
        if (mission.MovesConstrain < 0)
        {
            Error("levelMission.movesConstrain", "negative; 0 is used");
            mission.SetMovesCount(0);
        }
        else if (mission.MovesConstrain > DataLimits.MaxMoves)
        {
            Error("levelMission.movesConstrain", $"{mission.MovesConstrain} is more than {DataLimits.MaxMoves}; {DataLimits.MaxMoves} is used");
            mission.SetMovesCount(DataLimits.MaxMoves);
        }
        // Read has already required one positive budget, so zeroing a negative one cannot leave
        // the level without any.
        if (mission.TimeConstrain < 0)
        {
            Error("levelMission.timeConstrain", "negative; 0 is used");
            mission.SetTime(0);
        }
        else if (mission.TimeConstrain > DataLimits.MaxSeconds)
        {
            Error("levelMission.timeConstrain", $"{mission.TimeConstrain} s is more than {DataLimits.MaxSeconds}; {DataLimits.MaxSeconds} is used");
            mission.SetTime(DataLimits.MaxSeconds);
        }
        // A null description goes through SetDescription without a report; the cut applies to a
        // text over the limit.
        if (mission.Description == null || mission.Description.Length > DataLimits.MaxDescription)
        {
            if (mission.Description != null) Error("levelMission.description", $"longer than {DataLimits.MaxDescription} characters; cut there");
            mission.SetDescription(mission.Description?[..DataLimits.MaxDescription]);
        }
        // Null entries must go before the loop below, which reads the ID of each target.
        if (mission.Targets.DropEmpty() > 0) Error("levelMission.targets", "empty entries (null) are left out");

        // A count already reported as wrong is not reported again against the fish on the board.
        var badCounts = new HashSet<int>();
        // Walks a copy, because CleanById may remove a target while the loop is running.
        foreach (var target in mission.Targets.ObjectsList.ToList())
        {
            var field = $"levelMission.targets id {target.ID}";
            if (target.Count > DataLimits.MaxTargetCount)
            {
                Error(field, $"count {target.Count} is more than {DataLimits.MaxTargetCount}; {DataLimits.MaxTargetCount} is used");
                target.SetCount(DataLimits.MaxTargetCount);
                badCounts.Add(target.ID);
            }
            // Id 0 needs its own test, since GetRefObject returns the empty kind for it when the
            // catalogue has one. With no catalogue, ids cannot be checked and the target stays.
            if (catalogue != null && (target.ID == GameObjectsSet.EmptyId || catalogue.GetRefObject(target.ID) == null))
            {
                Error(field, UnknownId(target.ID) + "; the target is left out");
                mission.Targets.CleanById(target.ID);
            }
            else if (target.Count <= 0)
            {
                Error(field, $"count {target.Count}; a target needs a count above 0");
                badCounts.Add(target.ID);
            }
        }
        // Only the first target takes part in play; one that is not on the board makes the level won at once.
        if (mission.GetLevelType() == LevelType.FishLevel)
        {
            var target = mission.Targets.ObjectsList[0];
            // Both lists are searched because a target may be a bubble or an overlay. A mismatch,
            // say 5 asked and 3 placed, is reported but the count is left as it is.
            int placed = layout.featuredCells!.Concat(layout.overlays!).Count(c => c.ID == target.ID);
            if (placed == 0)
                Error("levelMission.targets", $"kind {target.ID} is not placed in the layout; the level would be won at once");
            else if (placed != target.Count && !badCounts.Contains(target.ID))
                Error("levelMission.targets", $"asks for {target.Count} of kind {target.ID}, but the layout holds {placed}");
        }
    }

    private bool TooLong(int? count, int max, string field, string what)
    {
        // DataLimits.TooLong supplies the message, or null when the count is within the limit.
        if (count is not int n || DataLimits.TooLong(n, max, what) is not { } tooLong) return false;
        Error(field, tooLong + "; the level cannot be played");
        return true;
    }

    private float Ranged(string field, float value, float min, float max, float fallback)
    {
        // Both bounds are allowed. Anything else, NaN and infinity included, gets the fallback and
        // not the nearest bound: a scale of 5 becomes 1, not 4.
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        Error(field, $"{value} is outside {min} to {max}; {fallback} is used");
        return fallback;
    }

    /// <summary>
    /// Reports without stopping; the caller decides whether to return null, skip an entry or carry
    /// on with a corrected value.
    /// </summary>
    private void Error(string field, string message) => loader.Report(file, field, message);
}
