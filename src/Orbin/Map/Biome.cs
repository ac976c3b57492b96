using System.Numerics;
using Orbin.Engine;

namespace Orbin.Map;

/// <summary>
/// One background section of the map with its share of the level buttons, laid out along its curve.
/// The map's builder runs <see cref="Create"/> once, as an editor would have.
/// </summary>
public sealed class Biome : Component
{
    public Template? levelButtonTemplate;

    /// <summary>Number of buttons.</summary>
    public int count;

    /// <summary>Buttons of this biome, first level first.</summary>
    public List<LevelButton> levelButtons = new();

    public bool snapButtonsToCurve;
    public bool snapButtonsToCurveOld;

    /// <summary>Where the buttons went on the curve, in the biome's local space.</summary>
    public List<Vector3> pos = new();

    public CatmullRomSpline? curve;

    /// <summary>Checks an edit: a negative count is taken as none, and turning snapping on snaps once.</summary>
    public void OnValidate()
    {
        count = Math.Max(0, count);
        if (snapButtonsToCurve && !snapButtonsToCurveOld) SetButtonsPositionOnCurve();
        snapButtonsToCurveOld = snapButtonsToCurve;
    }

    public Vector2 BiomeSize => GameObject.RectTransform?.Size ?? Vector2.Zero;

    /// <summary>Makes <see cref="count"/> fresh buttons, where the old ones stood when there were as many.</summary>
    public void Create()
    {
        levelButtons.RemoveAll(b => !b.IsAlive());
        var kept = levelButtons.Count == count ? levelButtons.Select(b => b.Transform.LocalPosition).ToList() : null;
        foreach (var b in levelButtons) DestroyImmediate(b.GameObject);
        levelButtons.Clear();
        for (int i = 0; i < count; i++)
        {
            var made = kept != null ? CreateButton(kept[i]) : CreateButton();
            if (made != null) levelButtons.Add(made);
        }
        if (snapButtonsToCurve) SetButtonsPositionOnCurve();
    }

    public LevelButton? CreateButton() => CreateButton(Vector3.Zero);

    public LevelButton? CreateButton(Vector3 position)
    {
        if (levelButtonTemplate == null) return null;
        var go = levelButtonTemplate.Instantiate(null, Transform);
        go.Transform.LocalPosition = position;
        return go.GetComponent<LevelButton>();
    }

    /// <summary>Puts button i on the i-th of the points spread evenly along the curve.</summary>
    public void SetButtonsPositionOnCurve()
    {
        if (!curve.IsAlive()) return;
        pos = curve.GetPositions(levelButtons.Count);
        for (int i = 0; i < levelButtons.Count && i < pos.Count; i++)
            if (levelButtons[i].IsAlive()) levelButtons[i].Transform.LocalPosition = pos[i];
    }
}
