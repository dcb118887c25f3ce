/*
 * Fixes the text of event and parameter names as compile-time constants. Nearly all take their
 * value from nameof, so the identifier is itself the reported text, and renaming a constant
 * changes the name that readers of the data see. AnalyticService puts event names at the head of
 * its lines, but writes its parameter labels as literals of its own.
 */
namespace Brinefall.Game.Ui;

/// <summary>The names of the analytics events.</summary>
public static class AnalyticsKeys
{
    public const string video_ads_available = nameof(video_ads_available);
    /// <summary>
    /// Heads the line for a started interstitial: placement "shop" gives "video_ads_started
    /// interstitial shop start".
    /// </summary>
    public const string video_ads_started = nameof(video_ads_started);
    public const string video_ads_watch = nameof(video_ads_watch);
    public const string payment_succeed = nameof(payment_succeed);
    /// <summary>
    /// This and the two keys below go through AnalyticService.Level, which puts a space and the
    /// level's name and type after them. A space inside a key would blur where the event name ends.
    /// </summary>
    public const string level_start = nameof(level_start);
    public const string level_get_reward = nameof(level_get_reward);
    public const string level_finish = nameof(level_finish);
    public const string tutorial = nameof(tutorial);
    public const string skin_unlock = nameof(skin_unlock);
    public const string soft_currency = nameof(soft_currency);
    public const string hard_currency = nameof(hard_currency);
    public const string structure_create = nameof(structure_create);
    public const string upgrade = nameof(upgrade);
    public const string reset_upgrade = nameof(reset_upgrade);
    public const string technical = nameof(technical);
    public const string rate_us = nameof(rate_us);
    public const string return_bonus = nameof(return_bonus);
    public const string use_bonus = nameof(use_bonus);
    public const string speed_up = nameof(speed_up);
    /// <summary>
    /// AnalyticsParameters has a constant with the same name and value, so qualify it by class:
    /// here it names an event, there a parameter of one.
    /// </summary>
    public const string kill_enemy = nameof(kill_enemy);
    public const string scene_change = nameof(scene_change);
}

/// <summary>The names of the events' parameters.</summary>
public static class AnalyticsParameters
{
    public const string ad_type = nameof(ad_type);
    public const string placement = nameof(placement);
    public const string result = nameof(result);
    public const string connection = nameof(connection);
    public const string level_number = nameof(level_number);
    public const string level_name = nameof(level_name);
    public const string level_count = nameof(level_count);
    public const string level_diff = nameof(level_diff);
    public const string level_loop = nameof(level_loop);
    public const string level_random = nameof(level_random);
    public const string level_type = nameof(level_type);
    /// <summary>
    /// The purchase line in AnalyticService spells this same text as a literal, so renaming the
    /// constant alone would leave the log line as it was.
    /// </summary>
    public const string inap_id = nameof(inap_id);
    public const string currency = nameof(currency);
    public const string price = nameof(price);
    public const string inapp_type = nameof(inapp_type);
    public const string game_mode = nameof(game_mode);
    public const string time = nameof(time);
    /// <summary>
    /// Case is part of the value: this one is reported in camel case, unlike its neighbours with
    /// underscores.
    /// </summary>
    public const string allTimeInGame = nameof(allTimeInGame);
    public const string progress = nameof(progress);
    /// <summary>
    /// The lower-case word is a C# keyword and can't be a plain identifier. The value is therefore
    /// a literal, since nameof would yield "Continue" with a capital.
    /// </summary>
    public const string Continue = "continue";
    public const string step_name = nameof(step_name);
    public const string skin_type = nameof(skin_type);
    public const string skin_name = nameof(skin_name);
    public const string skin_rarity = nameof(skin_rarity);
    public const string unlock_type = nameof(unlock_type);
    public const string location_name = nameof(location_name);
    public const string location_level = nameof(location_level);
    public const string payer = nameof(payer);
    public const string hard_balance = nameof(hard_balance);
    public const string soft_balance = nameof(soft_balance);
    public const string soft_balance_exp = nameof(soft_balance_exp);
    public const string kill_enemy = nameof(kill_enemy);
    public const string soft_income = nameof(soft_income);
    public const string hard_income = nameof(hard_income);
    public const string is_creating = nameof(is_creating);
    public const string category = nameof(category);
    public const string item_id = nameof(item_id);
    public const string value = nameof(value);
    public const string structure_name = nameof(structure_name);
    public const string structure_number = nameof(structure_number);
    public const string structure_count = nameof(structure_count);
    /// <summary>
    /// Separate from structure_count: the two strings differ, so values sent under one are not
    /// merged with the other.
    /// </summary>
    public const string structure_count_global = nameof(structure_count_global);
    public const string create_type = nameof(create_type);
    public const string upgrade_category = nameof(upgrade_category);
    public const string upgrade_name = nameof(upgrade_name);
    public const string upgrade_type = nameof(upgrade_type);
    public const string upgrade_level = nameof(upgrade_level);
    public const string first_start = nameof(first_start);
    public const string show_reason = nameof(show_reason);
    public const string rate_result = nameof(rate_result);
    public const string multiply = nameof(multiply);
    public const string bonus_name = nameof(bonus_name);
    public const string use_type = nameof(use_type);
    /// <summary>
    /// Not interchangeable with multiply above, which is reported as a different parameter.
    /// </summary>
    public const string multiplier = nameof(multiplier);
}
