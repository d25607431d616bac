/*
 * Holds event names, parameter names and parameter-like words as plain strings, with nothing in
 * the type to tell which is which or which belong together. They are compile-time constants: the
 * compiler copies each value into the code that uses it, so an assembly built against an old value
 * keeps it until it is rebuilt.
 */
namespace Vantrel.Common;

/// <summary>The studio's table of game analytics event and parameter names (nothing in the game sends them).</summary>
public static class KelmoEvents
{
    public const string LEVEL_UP = "level_up";

    /// <summary>
    /// The value is camel case, unlike the snake case of its neighbours, so it cannot be derived by
    /// lowercasing the constant's name.
    /// </summary>
    public const string NEW_LEVEL = "newLevel";

    public const string CURRENCY_CHANGED = "currency_changed";

    public const string ROUND_CURR_GAINED = "round_currencies_gained";

    public const string EXP = "exp";

    public const string GOLD = "gold";

    public const string QUEST_CURR_GAINED = "quest_currencies_gained";

    public const string QUEST_COMPLETED = "quest_completed";

    public const string QUEST_ID = "quest_id";

    /// <summary>
    /// The value ends in "used" where the constant says CONSUMED; the free and ad counterparts
    /// follow the same pattern.
    /// </summary>
    public const string GOLD_REVIVE_CONSUMED = "gold_revive_used";

    public const string FREE = "free";

    public const string AD = "ad";

    public const string FREE_REVIVE_CONSUMED = "free_revive_used";

    public const string AD_REVIVE_CONSUMED = "ad_revive_used";

    public const string ROUND_GOLD_REVIVE_COUNT = "round_gold_revive_count";

    public const string ROUND_GOLD_REVIVE_PRICE = "round_gold_revive_price";

    /// <summary>
    /// The value has no "all" in it: searching for "round_all_revive_count" finds nothing.
    /// </summary>
    public const string ROUND_ALL_REVIVE_COUNT = "round_revive_count";

    public const string COUNT = "count";

    public const string REWARDED_AD_REQUEST = "rewarded_ad_request";

    public const string INTERSTITIAL_AD_REQUEST = "interstitial_ad_request";

    public const string AD_PLACEMENT = "placement";

    public const string QUEST_DOUBLE_REWARDS = "quest_double_rewards";

    public const string ROUND_DOUBLE_REWARDS = "round_double_rewards";

    /// <summary>
    /// The value puts the verb first, so it does not share the "shopitem_" prefix of the purchase
    /// results below.
    /// </summary>
    public const string SHOP_ITEM_BUY_REQUEST = "buy_shopitem_request";

    public const string SHOP_ITEM_NAME = "shopitem_name";

    public const string SHOP_ITEM_PURCHASE_SUCCESFULL = "shopitem_purchase_succesfull";

    public const string SHOP_ITEM_PURCHASE_FAILED = "shopitem_purchase_failed";

    public const string SKIN_UNLOCKED = "skin_unlocked";

    public const string SKIN_ID = "skin_id";

    public const string SKIN_EQUIPPED = "skin_equipped";

    public const string BIOME_UNLOCKED = "biome_unlocked";

    public const string BIOME_EQUIPPED = "biome_equipped";

    public const string BIOME_ID = "biome_id";
}
