using System.Numerics;
using Orbin.Data;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Map;
using Orbin.Scenes.Windows;
using Orbin.Shared;

namespace Orbin.Scenes;

/// <summary>
/// The level map scene (build index 0) as an editor would have laid it out: a scroll view over eight stacked
/// biomes (one a chapter, two for each of the two long last chapters) carrying the level buttons along the sand
/// path, the player's marker, and the header.
/// </summary>
public static partial class MapScene
{
    public const string Name = "Map";
    public const int BiomeCount = 8;
    public const float BiomeWidth = Canvas.ReferenceWidth;
    public const float BiomeHeight = 2400f;
    public const float ButtonSize = 140f;

    // The sand path baked into every biome, in pixels up from the biome's bottom edge.
    private const float PathCentreX = 540f;
    private const float PathAmplitude = 300f;
    private const float PathPeriod = 1200f;
    private const float CurveStep = 100f;

    public static readonly Template LevelButtonTemplate = new("LevelButton", BuildLevelButton);

    public static void Register() => SceneRunner.Register(GameInfo.MapScene, Name, Build);

    /// <summary>Centre of the sand path at <paramref name="y"/> pixels above a biome's bottom edge.</summary>
    public static float PathX(float y) => PathCentreX + PathAmplitude * MathF.Sin(2f * MathF.PI * y / PathPeriod);

    /// <summary>How many of <paramref name="levels"/> buttons biome <paramref name="biome"/> carries; the remainder goes to the upper ones.</summary>
    public static int ButtonsInBiome(int biome, int levels) =>
        levels / BiomeCount + (biome >= BiomeCount - levels % BiomeCount ? 1 : 0);

    private static void Build()
    {
        SoundMasterTemplate.CreateForScene(isMap: true);

        var canvasGo = GameObject.CreateUI("MapCanvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        var root = canvasGo.Transform;

        var view = UiKit.Rect(root, "ScrollView");
        view.Stretch();
        // The view ends under the header's rim, so the top level's button can scroll out from beneath it
        // and no bare strip shows through the header's shadow.
        view.OffsetMax = new Vector2(0, -(HeaderHeight - HeaderShadow));
        // The scroll view catches the pointer over the whole screen; the picture itself is clear.
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = true;
        scroll.Horizontal = false;

        var map = UiKit.Rect(view, "Map");
        map.AnchorMin = map.AnchorMax = new Vector2(0.5f, 0f);
        map.Pivot = new Vector2(0.5f, 0f);
        // The player's own levels, once the level editor is switched on, are a chapter above the shipped ones.
        var own = EditorEntry.IsOn ? UserLevels.Files() : [];
        int biomes = BiomeCount + (own.Count > 0 ? 1 : 0);
        map.SizeDelta = new Vector2(BiomeWidth, BiomeHeight * biomes);
        scroll.Content = map;
        var controller = map.GameObject.AddComponent<MapController>();

        int levels = GameData.LevelListCount;
        for (int k = 0; k < BiomeCount; k++)
            controller.biomeList.Add(BuildBiome(map, view, k, ButtonsInBiome(k, levels)));
        if (own.Count > 0)
        {
            var chapter = BuildBiome(map, view, BiomeCount, own.Count).GameObject.AddComponent<UserChapter>();
            chapter.files = own;
            controller.chapterBiomes = 1;
        }

        BuildAvatar(root);
        BuildHeader(root);
        var popups = ScenePopups.Build(AdsTemplate.CreateForScene()).GameObject;
        popups.AddComponent<MuteKey>();
        popups.AddComponent<BackKey>().NothingOpen = MapGuiController.AskToQuit;
        var focus = popups.AddComponent<MenuFocus>();
        focus.ConfirmWithNothingOpen = () => MapController.Instance?.OpenActiveLevel();
        focus.ScrollWithNothingOpen = d => MapController.Instance?.ScrollByKeys(d);
        SceneLoaderTemplate.CreateForScene();
    }

    private static Biome BuildBiome(RectTransform map, RectTransform view, int k, int buttons)
    {
        var rt = UiKit.Rect(map, "Biome_" + k);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(BiomeWidth, BiomeHeight);
        rt.AnchoredPosition = new Vector2(0, BiomeHeight * (k + 0.5f));
        var picture = rt.GameObject.AddComponent<Image>();
        picture.Sprite = SpriteLibrary.Get("map_biome_" + k % BiomeCount);
        picture.RaycastTarget = false;
        var culling = rt.GameObject.AddComponent<ViewCulling>();
        culling.picture = picture;
        culling.view = view;

        var biome = rt.GameObject.AddComponent<Biome>();
        var curve = rt.GameObject.AddComponent<CatmullRomSpline>();
        curve.biome = biome;
        curve.handlesPositions = PathHandles(buttons);
        curve.Rebuild();
        biome.curve = curve;
        biome.levelButtonTemplate = LevelButtonTemplate;
        biome.count = buttons;
        biome.snapButtonsToCurve = true;
        biome.Create();
        biome.OnValidate();
        return biome;
    }

    /// <summary>
    /// Points on the sand path in the biome's local space (origin at its centre), from half a button spacing
    /// above the bottom edge to as far below the top, so spacing stays even across the seams.
    /// </summary>
    private static List<Vector3> PathHandles(int buttons)
    {
        var list = new List<Vector3>();
        if (buttons <= 0) return list;
        float margin = BiomeHeight / (2f * buttons);
        float from = margin, to = BiomeHeight - margin;
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / CurveStep));
        for (int i = 0; i <= steps; i++)
        {
            float y = to > from ? from + (to - from) * i / steps : from;
            list.Add(new Vector3(PathX(y) - BiomeWidth / 2, y - BiomeHeight / 2, 0));
            if (to <= from) break;
        }
        return list;
    }

    private static GameObject BuildLevelButton()
    {
        var go = GameObject.CreateUI("LevelButton");
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(ButtonSize, ButtonSize);
        var picture = go.AddComponent<Image>();
        picture.Sprite = SpriteLibrary.Get("map_button_locked");
        var button = go.AddComponent<Button>();
        // Locked buttons have their own grey picture; the disabled tint would only darken it.
        button.Colors = button.Colors with { DisabledColor = Color.White };

        var lb = go.AddComponent<LevelButton>();
        lb.button = button;
        lb.ActiveButtonSprite = SpriteLibrary.Get("map_button_open");
        lb.LockedButtonSprite = SpriteLibrary.Get("map_button_locked");
        lb.CurrentButtonSprite = SpriteLibrary.Get("map_button_current");
        lb.FullStarSprite = SpriteLibrary.Get("ui_star_full");
        lb.EmptyStarSprite = SpriteLibrary.Get("ui_star_empty");

        var number = UiKit.BrightLabel(UiKit.Rect(rt, "Number", Vector2.Zero, new Vector2(ButtonSize, ButtonSize)), 62f, UiKit.Outline);
        lb.numberText = number;

        lb.LeftStar = Star("LeftStar", rt, new Vector2(-52, 74), 16f);
        lb.MiddleStar = Star("MiddleStar", rt, new Vector2(0, 90), 0f);
        lb.RightStar = Star("RightStar", rt, new Vector2(52, 74), -16f);
        return go;
    }

    private static Image Star(string name, RectTransform parent, Vector2 position, float angle)
    {
        var rt = UiKit.Rect(parent, name);
        rt.SizeDelta = new Vector2(60, 60);
        rt.AnchoredPosition = position;
        rt.LocalRotation = angle;
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get("ui_star_empty");
        image.RaycastTarget = false;
        rt.GameObject.SetActive(false);
        return image;
    }

    private static void BuildAvatar(Transform root)
    {
        var group = UiKit.Rect(root, "Avatar");
        group.SizeDelta = new Vector2(ButtonSize, ButtonSize);
        var avatar = group.GameObject.AddComponent<RotateAvatar>();
        avatar.Group = group;

        // The pin's point rests on the button's rim.
        var pin = UiKit.Rect(group, "Pin");
        pin.Pivot = new Vector2(0.5f, 0f);
        pin.SizeDelta = new Vector2(128, 160);
        pin.AnchoredPosition = new Vector2(0, PinRest);
        var pinImage = pin.GameObject.AddComponent<Image>();
        pinImage.Sprite = SpriteLibrary.Get("map_avatar");
        pinImage.RaycastTarget = false;

        // The round window of the pin, drawn again on its own so it can stay upright when the pin turns over.
        var mask = UiKit.Rect(group, "Mask");
        mask.SizeDelta = new Vector2(WellSize, WellSize);
        mask.AnchoredPosition = new Vector2(0, PinRest + WellHeight);
        var well = UiKit.Rect(mask, "Player");
        well.Stretch();
        var player = well.GameObject.AddComponent<Image>();
        player.Sprite = WellSprite();
        player.RaycastTarget = false;
        avatar.maskRect = mask;
        avatar.playerImage = player;
    }

    private const float PinRest = 58f;
    private const float WellSize = 84f;

    // The window's centre in the marker picture: 62 px below its top edge, in a picture 160 px tall.
    private const float WellHeight = 160f - 62f;

    private static Sprite? WellSprite()
    {
        var pin = SpriteLibrary.Get("map_avatar");
        if (pin == null) return null;
        int size = (int)WellSize;
        return new Sprite("map_avatar_window", pin.Texture, size, size, pin.PixelsPerUnit, null, default,
            x: 64 - size / 2, y: 62 - size / 2);
    }
}
