/*
 * Checks GuiSlider, which turns a row of panels as a ring and marks the current one with a full
 * dot. The nested World builds a canvas with a slider, its panels and one dot per panel, then runs
 * a frame so that the slider lays them out. The tests let time pass or call MoveLeft, then compare
 * panel positions, dots and the current index.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class CarouselTests
{
    private sealed class World : GameWorld
    {
        public readonly GuiSlider Slider;
        public readonly Sprite Full = new("full", "full", 8, 8), Empty = new("empty", "empty", 8, 8);

        public World(int panels, float changeTime = 3f)
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var go = GameObject.CreateUI("Carousel", canvas.Transform);
            go.RectTransform!.SizeDelta = new Vector2(1000, 400);
            Slider = go.AddComponent<GuiSlider>();
            Slider.changeTime = changeTime;
            Slider.fullNav = Full;
            Slider.emptyNav = Empty;
            // Panels all start at X 0, so the spacing seen later is the slider's own work. The Y
            // of 20 is there to show that a move leaves the height alone.
            for (int i = 0; i < panels; i++)
            {
                var panel = GameObject.CreateUI("Panel" + i, go.Transform).RectTransform!;
                panel.SizeDelta = new Vector2(1000, 400);
                panel.AnchoredPosition = new Vector2(0, 20);
                Slider.sliderTransforms.Add(panel);
                Slider.navs.Add(GameObject.CreateUI("Dot" + i, go.Transform).AddComponent<Image>());
            }
            // Panels and dots must be in the lists before this first frame, in which the slider
            // places them one width of 1000 apart.
            Host.Step();
        }

        public float[] Xs => Slider.sliderTransforms.Select(p => p.AnchoredPosition.X).ToArray();

        /// <summary>
        /// Index of the first dot with the full picture, or -1 when there is none.
        /// </summary>
        public int FullDot => Slider.navs.FindIndex(n => n.Sprite == Full);
    }

    [Fact]
    public void Three_panels_turn_as_a_ring_and_after_three_moves_the_first_is_shown_again()
    {
        var w = new World(3);
        Assert.Equal(new[] { 0f, 1000f, 2000f }, w.Xs);
        Assert.Equal(0, w.FullDot);

        // The extra 0.3 s lets the first move finish; the later steps of 3 s then also end between
        // two moves, where positions are exact.
        w.Host.StepSeconds(3.3f);
        Assert.Equal(new[] { -1000f, 0f, 1000f }, w.Xs);
        Assert.Equal(1, w.FullDot);
        Assert.All(w.Slider.sliderTransforms, p => Assert.Equal(20f, p.AnchoredPosition.Y));

        // The panel that leaves slot 0 re-enters from the far right.
        w.Host.StepSeconds(3f);
        Assert.Equal(new[] { 1000f, -1000f, 0f }, w.Xs);

        w.Host.StepSeconds(3f);
        Assert.Equal(new[] { 0f, 1000f, -1000f }, w.Xs);
        Assert.Equal(0, w.FullDot);
    }

    /// <summary>
    /// Six times the change time passes, so a slider that turned with a single panel would show it.
    /// </summary>
    [Fact]
    public void One_panel_never_moves()
    {
        var w = new World(1, changeTime: 0.5f);
        w.Host.StepSeconds(3f);
        Assert.Equal(new[] { 0f }, w.Xs);
        Assert.Equal(0, w.Slider.current);
    }

    [Fact]
    public void A_move_asked_for_while_one_runs_is_ignored()
    {
        // A change time of 100 s keeps the automatic turn out of this test.
        var w = new World(3, changeTime: 100f);
        int done = 0;
        w.Slider.MoveLeft(0.5f, () => done++);
        w.Host.Step(3);
        // This falls into the running move. Neither its step nor its callback may happen, so done
        // stays at 1 and current at 1.
        w.Slider.MoveLeft(0.5f, () => done++);
        w.Host.StepSeconds(1f);
        Assert.Equal(1, done);
        Assert.Equal(1, w.Slider.current);
        Assert.Equal(new[] { -1000f, 0f, 1000f }, w.Xs);

        // Without a duration the move is complete on return; no frame is run before the check.
        w.Slider.MoveLeft();
        Assert.Equal(new[] { 1000f, -1000f, 0f }, w.Xs);
        Assert.Equal(2, w.FullDot);
    }
}
