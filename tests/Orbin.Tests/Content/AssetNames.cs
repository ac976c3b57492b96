/*
 * Holds the expected asset stems as plain lists, with pixel sizes for the sprites only. The sprite
 * table is built once, when the class is first used, by expanding numbered and per-colour names in
 * BuildSprites and adding the fixed names in groups of one size. The clip lists and ad cards carry
 * no sizes.
 */
namespace Orbin.Tests.Content;

/// <summary>Every picture and clip the game may ask for, by file stem, with the sizes the scenes count on.</summary>
public static class AssetNames
{
    /// <summary>
    /// Keep this above Sprites: static initialisers run in textual order, and BuildSprites loops
    /// over this array, which would still be null if it came later.
    /// </summary>
    public static readonly string[] Bubbles = ["red", "orange", "yellow", "green", "blue", "purple"];

    /// <summary>Sprite stems under content/sprites with their pixel size; 0 means any size.</summary>
    public static readonly IReadOnlyDictionary<string, (int Width, int Height)> Sprites = BuildSprites();

    public static readonly string[] AdCards = ["ad_card_0", "ad_card_1"];

    public static readonly string[] Effects =
        ["pop", "bounce", "coin", "bonus1", "bonus2", "menu_click", "menu_popup", "menu_check", "screen_change", "shoot", "refuse"];

    public static readonly string[] Music = ["music_map", "music_board"];

    private static Dictionary<string, (int, int)> BuildSprites()
    {
        var d = new Dictionary<string, (int, int)>();
        // Dictionary.Add throws on a repeated key, so a stem listed twice would make the whole
        // class fail to initialise. Give each name to one group only.
        void Add(int w, int h, params string[] names) { foreach (var n in names) d.Add(n, (w, h)); }
        // Each colour yields three stems, such as bubble_red, symbol_red and
        // bubble_red_colourblind, so the six colours make 18 entries.
        foreach (var b in Bubbles) Add(128, 128, $"bubble_{b}", $"symbol_{b}", $"bubble_{b}_colourblind");
        Add(128, 128, "symbol_multicolor");
        Add(128, 128, "stone", "stone_hit1", "stone_hit2", "blocker", "fish", "fish_swim", "anchor",
            "booster_fireball", "booster_multicolor", "booster_eye", "booster_eye_overlay", "selector", "cell", "cell_empty", "cell_marker");
        Add(0, 0, "fish_gui", "aim_dot",
            "booster_fireball_gui", "booster_fireball_hover", "booster_multicolor_gui", "booster_multicolor_hover", "booster_eye_gui", "booster_eye_hover",
            "particle_pop", "particle_hit", "particle_collect");
        // The numbering starts at 0, giving background_0 to background_5 here and map_biome_0 to
        // map_biome_7 below. The map pictures are taller, 2400 pixels against 1920.
        for (int i = 0; i < 6; i++) Add(1080, 1920, $"background_{i}");
        for (int i = 0; i < 8; i++) Add(1080, 2400, $"map_biome_{i}");
        Add(0, 0, "ui_panel", "ui_panel_dark", "ui_button", "ui_button_pressed", "ui_button_disabled", "ui_button_green", "ui_button_red",
            "ui_close", "ui_star_full", "ui_star_empty", "ui_coin", "ui_heart", "ui_clock", "ui_top_row", "ui_infinity", "ui_music", "ui_music_off",
            "ui_sound", "ui_sound_off", "ui_settings", "ui_plus", "ui_minus", "ui_lock", "ui_score_strip", "ui_score_fill", "ui_score_light",
            "ui_loading_bar", "ui_loading_fill", "ui_toggle_on", "ui_toggle_off", "ui_white", "ui_header", "ui_footer", "ui_moves_badge",
            "ui_target_badge", "ui_shop_card", "ui_video", "ui_hand",
            "map_button_open", "map_button_locked", "map_button_current", "map_avatar", "map_header");
        Add(256, 256, "app_icon");
        return d;
    }
}
