/*
 * Holds fixed event names as plain strings, in a form that fits the evt argument of
 * AnalyticsService.LogEvent, which hands the name unchanged to its providers. The fields are
 * static readonly, not const, so code reads them at run time and they cannot serve as case labels
 * or attribute arguments.
 */
namespace Vantrel.Common;

/// <summary>The library's table of common analytics event names (nothing in the game sends them).</summary>
public static class CommonEvents
{
    /// <summary>
    /// An ordinary non-empty string, not a null or a skip marker: LogEvent does no check on the
    /// name, so passing this one sends an event called "none".
    /// </summary>
    public static readonly string NONE = "none";

    public static readonly string SCREEN_MAIN_MENU = "screen_main_menu";

    public static readonly string SCREEN_OPTIONS = "screen_options";

    public static readonly string SCREEN_ACHIEVEMENTS = "screen_achievements";

    public static readonly string SCREEN_PAUSE = "screen_pause";

    public static readonly string BUTTON_CREDITS = "button_credits";

    public static readonly string BUTTON_HAND = "button_hand";

    public static readonly string GAME_QUIT = "game_quit";

    public static readonly string GAME_RESTART = "game_restart";

    public static readonly string GAME_ACHIEVEMENTS = "game_achievements";

    public static readonly string APP_LAUNCH = "app_launch";

    public static readonly string APP_END = "app_end";

    public static readonly string APP_CRASH = "app_crash";

    public static readonly string BUTTON_MORE_GAMES = "button_more_games";

    public static readonly string BUTTON_RATE_APP = "button_rate_app";

    /// <summary>
    /// Distinct from BUTTON_RATE_APP: "rate_us_button" and "button_rate_app" are two separate event
    /// names.
    /// </summary>
    public static readonly string RATE_US_BUTTON = "rate_us_button";

    public static readonly string INAPP_TRANSACTION = "inapp_transaction";

    public static readonly string INAPP_ITEM = "inapp_item";

    public static readonly string INAPP_FAILED = "inapp_failed";

    public static readonly string INAPP_RESTORE_FAILED = "inapp_restore_failed";

    public static readonly string INAPP_RESTORE_SUCCESS = "inapp_restore_success";

    public static readonly string START_ANALYTICS = "start_analytics";

    public static readonly string USER_DEVICE = "user_device";

    public static readonly string AD_PROVIDER_ERROR = "ad_provider_error";

    public static readonly string AD_CONFIGURATION_ERROR = "ad_configuration_error";

    public static readonly string NO_MORE_ADS = "no_more_ads";

    public static readonly string REWARDED_VIDEOS_TIMEOUT = "rewarded_videos_timeout";

    public static readonly string REWARDED_VIDEOS_COMPLETED = "rewarded_videos_completed";

    public static readonly string OS_VERSION = "os_version";

    public static readonly string FPS = "fps";

    public static readonly string DEVICE_SPECS = "device_specs";

    public static readonly string BOOT_STARTED = "boot_started";

    public static readonly string BOOT_DONE = "boot_done";

    public static readonly string ASSETBUNDLE_DOWNLOADED = "assetbundle_downloaded";

    public static readonly string ASSETBUNDLE_ERROR = "assetbundle_error";

    /// <summary>
    /// The one value here with capitals, so an ordinal comparison with "ios_version" fails.
    /// </summary>
    public static readonly string IOS_VERSION = "iOS_version";

    /// <summary>
    /// The value has an "app" that the field name lacks, and it differs from GAME_QUIT
    /// ("game_quit") and APP_END ("app_end").
    /// </summary>
    public static readonly string ON_QUIT = "on_app_quit";

    /// <summary>
    /// AnalyticsApplicationEvents does not use this name; it reports a pause through
    /// OnApplicationPause with a bool.
    /// </summary>
    public static readonly string ON_PAUSE = "on_app_pause";

    public static readonly string ON_FOCUS = "on_app_focus";
}
