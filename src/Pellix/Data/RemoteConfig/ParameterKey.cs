/*
 * Translates a Parameter into the key text that its value is stored and looked up under. The
 * enum's numeric value indexes one array, so both configurations and RemoteDefault.Key arrive at
 * the same text.
 */
namespace Pellix.Data.RemoteConfig;

public static class ParameterKey
{
    /// <summary>
    /// The entry at index n belongs to the Parameter whose value is n. Inserting, removing or
    /// reordering entries without the same change in the enum silently gives later parameters the
    /// wrong keys.
    /// </summary>
    private static readonly string[] Keys =
    [
        "daily_missions_version",
        "levels_version",
        "speed_up_delay",
        "piggy_bank_config",
        "initial_theme",
        "coloring_connections_version",
        "colorings_resources_version",
        "progress_missions_version",
        "ads_config",
        "interstitial_display_periods",
        "rate_us_config",
        "shows_ads",
        "ads_loading_timeout",
        "probability_showing_subscription",
        "is_progress_missions_enabled",
        "collision_sound_name",
        "bonus_begin_level_number",
        "delay_before_next",
        "is_destruction_particles_enabled",
        "is_hit_particles_enabled",
        "default_constructor_blocks",
        "default_constructor_actions",
        "is_color_wave_shader_enabled",
        "levels_loading_config",
        "is_parse_on_background",
        "probability_showing_offerwall",
        "blocked_color_bomb_click_text",
        "single_thrower_click_text",
        "login_to_game_center_on_first_launch",
        "share_config",
        "dark_theme_background",
        "diamonds_collection_container",
        "subscription_close_button",
        "levels_bonuses_version",
        "balls_config",
        "throwers_delay",
        "piggy_bank_bonus_diamonds",
        "receives_piggy_bank_bonus_diamonds_on_level_completion",
        "bonus_button_periods",
        "shop_diamonds_order",
        "shop_diamonds_data",
        "shop_pop_up_diamonds_order",
        "shop_pop_up_diamonds_data",
        "is_show_facebook_button",
    ];

    /// <summary>
    /// Valid values run from 0 to 43: 8 gives "ads_config", while 44 or -1 throws. The range test
    /// turns an undefined enum value into an ArgumentException that names the number.
    /// </summary>
    public static string GetKey(Parameter param) =>
        (int)param >= 0 && (int)param < Keys.Length
            ? Keys[(int)param]
            : throw new ArgumentException($"Parameter {(int)param} not supported by RemoteConfig", nameof(param));
}
