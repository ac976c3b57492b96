using System.Numerics;
using Orbin.Board;
using Orbin.Boosters;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Tests.Board;
using Orbin.Tests.Level;
using Orbin.UI;
using Orbin.UI.Header;
using Orbin.UI.Shop;

namespace Orbin.Tests.Boosters;

/// <summary>
/// A real level in the real board scene with boosters in the player's store, played through the pointer: booster
/// buttons of the footer, shots from the shooter.
/// </summary>
internal sealed class BoosterLevel
{
    public const int Fireball = 300000, Multicolor = 300001, Eye = 300002;

    /// <param name="stock">Stored units per booster kind id before the level opens.</param>
    /// <param name="rows">When given, the level's bubbles are replaced by this drawing (see <see cref="Draw"/>).</param>
    public BoosterLevel(Dictionary<int, int> stock, params string[] rows) : this(stock, true, rows) { }

    /// <param name="waitForStart">Whether to wait until the first bubble sits in the shooting slot.</param>
    public BoosterLevel(Dictionary<int, int> stock, bool waitForStart, params string[] rows)
    {
        Play = new LevelPlay(1, () =>
        {
            foreach (var (id, count) in stock) Prefs.SetInt(Key(id), count);
            if (rows.Length > 0) GameData.Levels!.GetLevelConstructSet(0)!.featuredCells = Draw(rows);
        }, waitForStart);
    }

    public LevelPlay Play { get; }

    public BubbleGrid Grid => Play.Grid;

    public IReadOnlyList<Booster> Boosters => BubblesPlayer.Instance.BoosterHolder!.Boosters;

    /// <summary>The booster shop that is open, if any.</summary>
    public ShopBoosterWindowController? OpenShop =>
        GuiController.Instance!.PopupsList.Select(w => w.GetComponent<ShopBoosterWindowController>()).LastOrDefault(c => c.IsAlive());

    public static string Key(int id) => BubblesPlayer.savePrefix + "booster" + id;

    public Booster Booster(int id) => BubblesPlayer.Instance.BoosterHolder!.GetBoosterById(id)!;

    /// <summary>A click on the booster's footer button.</summary>
    public Booster Press(int id)
    {
        Play.Host.ClickOn(Button(id).GameObject);
        return Booster(id);
    }

    /// <summary>The booster's footer button.</summary>
    public FooterBoosterHelper Button(int id) =>
        FooterGuiController.Instance!.BoostersParent!.GameObject.GetComponentsInChildren<FooterBoosterHelper>().Single(h => h.booster == Booster(id));

    public GridCell Cell(int row, int column) => Grid.Rows[row][column]!;

    /// <summary>Aims straight up from the shooter, then shoots and waits for the board to take input again.</summary>
    public bool ShootUp() => Play.ShootAt(BoardSceneParts.ShooterPosition + new Vector3(0f, 6f, 0f));

    /// <summary>Puts the finger down straight above the shooter and keeps it there, so the aim shows its targets.</summary>
    public void AimUp()
    {
        var at = Play.Screen(BoardSceneParts.ShooterPosition + new Vector3(0f, 6f, 0f));
        Play.Host.PointerDown(at);
        Play.Host.Step(2);
    }

    /// <summary>The bubble kind in a cell, or 0 when it is empty.</summary>
    public int Kind(int row, int column) => Cell(row, column).Mainobject?.ID ?? GameObjectsSet.EmptyId;

    /// <summary>Rows of cells separated by spaces from row 0: '.' empty, r y b colours, S stone.</summary>
    public static List<CellData> Draw(string[] rows)
    {
        var legend = new Dictionary<char, int> { ['r'] = 10, ['y'] = 12, ['b'] = 14, ['S'] = 16 };
        return BoardText.Cells(rows, legend);
    }
}
