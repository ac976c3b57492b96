/*
 * Checks that the colour-blind mode gives coloured bubbles their symbol and their alternative
 * picture on the board, in the shooter's queue and at the aimed cell, and that switching it off
 * undoes this. Each test starts a level through BoosterLevel, sets the static ColourBlindMode.On
 * and waits for the start before it looks at anything. Bubbles carry the symbol in a BubbleSymbol,
 * the footer button in a SymbolBadge.
 */
using Orbin.Board;
using Orbin.Engine;
using Orbin.Shooting;
using Orbin.Tests.Boosters;
using Orbin.UI;

namespace Orbin.Tests.Board;

public class ColourBlindModeTests
{
    private static SpriteRenderer? Mark(GameObject go) => go.GetComponent<BubbleSymbol>()?.Mark;

    /// <summary>
    /// The mark must be enabled, hold the named sprite and belong to an active object, since an
    /// enabled renderer on a hidden object shows nothing.
    /// </summary>
    private static bool ShowsSymbol(GameObject go, string symbol) =>
        Mark(go) is { Enabled: true, Sprite: { } s } && s.Name == symbol && go.ActiveInHierarchy;

    [Fact]
    public void With_the_mode_on_every_bubble_on_the_board_in_the_queue_and_at_the_aims_landing_cell_wears_its_symbol_in_the_safe_palette_and_stones_stay_plain()
    {
        var w = new BoosterLevel(new() { [BoosterLevel.Multicolor] = 1 }, false, "r r y y b b S", " r y b b S S");
        ColourBlindMode.On = true;
        w.Play.WaitForStart();

        // An IconSprite tells coloured bubbles from stones. The two rows hold 6 and 4 coloured
        // bubbles, which makes 10, and 1 and 2 stones, which makes 3.
        var colours = w.Grid.Cells!.Select(c => c.Mainobject).OfType<MainObject>().Where(m => m.MOData!.IconSprite != null).ToList();
        Assert.Equal(10, colours.Count);
        foreach (var bubble in colours)
        {
            var data = bubble.MOData!;
            Assert.Equal(data.ColourBlindImageName, bubble.spriteRenderer!.Sprite!.Name);
            Assert.True(ShowsSymbol(bubble.GameObject, data.IconSpriteName!), $"{data.Name} shows no symbol");
            // The symbol has to be drawn above its bubble, or the bubble would cover it.
            Assert.True(Mark(bubble.GameObject)!.SortingOrder > bubble.spriteRenderer.SortingOrder);
        }
        var stones = w.Grid.Cells!.Select(c => c.Mainobject).OfType<MainObject>().Where(m => m.MOData!.IconSprite == null).ToList();
        Assert.Equal(3, stones.Count);
        Assert.All(stones, s => Assert.False(Mark(s.GameObject) is { Enabled: true }));

        foreach (var queued in new[] { BubblesShooter.LoadedBubble!, BubblesShooter.NextBubble! })
        {
            Assert.Equal(queued.MData!.ColourBlindImageName, queued.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            Assert.True(ShowsSymbol(queued.GameObject, queued.MData.IconSpriteName!));
        }

        var loaded = BubblesShooter.LoadedBubble!;
        w.AimUp();
        // Aiming comes first, because the free target cell follows from the aim. Its selector
        // shows the symbol of the loaded bubble.
        var target = BubblesShooter.FreeTargetCell!.TargetSelector!;
        Assert.True(ShowsSymbol(target, loaded.MData!.IconSpriteName!), "the aim's landing cell shows the coming colour's symbol");
    }

    [Fact]
    public void The_multicolour_booster_carries_the_ring_of_symbols_and_switching_off_takes_every_symbol_away_at_once()
    {
        var w = new BoosterLevel(new() { [BoosterLevel.Multicolor] = 1 }, false, "r r y y b b S", " r y b b S S");
        ColourBlindMode.On = true;
        w.Play.WaitForStart();

        w.Press(BoosterLevel.Multicolor);
        w.Play.Host.Step(2);
        var multicolour = BubblesShooter.LoadedBubble!;
        Assert.NotNull(multicolour.booster);
        Assert.True(ShowsSymbol(multicolour.GameObject, "symbol_multicolor"));
        var badge = w.Button(BoosterLevel.Multicolor).boosterImage!.GetComponent<SymbolBadge>()!.Mark!;
        Assert.True(badge.Enabled && badge.Sprite!.Name == "symbol_multicolor", "the footer's multicolour button carries the ring of symbols");

        ColourBlindMode.On = false;
        // One frame is enough for marks and pictures to follow the switch, with no need to rebuild
        // the board.
        w.Play.Host.Step();
        Assert.False(Mark(multicolour.GameObject) is { Enabled: true });
        Assert.False(badge.Enabled);
        foreach (var bubble in w.Grid.Cells!.Select(c => c.Mainobject).OfType<MainObject>())
        {
            Assert.False(Mark(bubble.GameObject) is { Enabled: true });
            // Coloured bubbles go back to their normal picture; stones have no IconSprite and are
            // left out.
            if (bubble.MOData!.IconSprite != null) Assert.Equal(bubble.MOData.ObjectImageName, bubble.spriteRenderer!.Sprite!.Name);
        }
        // The choice is also stored in the preferences, where 0 means off.
        Assert.Equal(0, Prefs.GetInt(ColourBlindMode.PrefsKey));
    }
}
