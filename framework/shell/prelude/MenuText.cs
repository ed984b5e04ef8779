/*
 * Gives the boot its localized texts, each looked up by key through LocalizationManager at the
 * moment it is read. Plain texts are properties that call Of with a key; texts that name a file or
 * an error are methods that also pass the value to put in.
 */
using Tesk.Localization;

namespace Tesk;

/// <summary>The texts of the sheet "MENU" that the boot shows.</summary>
internal static class MenuText
{
    public const string Sheet = "MENU";

    public static string Warning => Of("LC_MENU_WARNING");
    public static string NetworkError => Of("LC_MENU_NETWORK_ERROR");
    public static string UnderMaintenance => Of("LC_MENU_UNDER_MAINTENANCE");
    public static string NoConnection => Of("LC_MENU_FAILED_TO_CONNECT_SERVER");
    public static string AppUpdateNeeded => Of("LC_MENU_REQUIRE_UPDATE_APP_PERMISSION");
    public static string ConnectingBalanceServer => Of("LC_MENU_PRELUDE_CONNECT_BALANCE_SERVER");
    public static string ConnectingGameServer => Of("LC_MENU_PRELUDE_CONNECT_GAME_SERVER");
    public static string Extracting => Of("LC_MENU_PRELUDE_EXTRACT_FILE");
    public static string LaunchFailed => Of("LC_MENU_PRELUDE_FAILED_TO_LAUNCH");
    public static string CheckingPacks => Of("LC_MENU_AAB_EXTRA_CHECKING");
    public static string DownloadingPack => Of("LC_MENU_AAB_EXTRA_DOWNLOADING");
    public static string ExtractingPack => Of("LC_MENU_AAB_EXTRA_EXTRACT");
    public static string LeaveQuestion => Of("LC_MENU_JP_AGREEMENT_ASK");
    public static string GoBack => Of("LC_MENU_JP_AGREEMENT_ASK_BACK");
    public static string ExitGame => Of("LC_MENU_JP_AGREEMENT_ASK_EXIT_GAME");

    /// <summary>
    /// The value takes the place of each "{0}" in the text by plain replacement. A text without
    /// "{0}" is shown as it is, and the value is then lost.
    /// </summary>
    public static string Checking(string what) => Of("LC_MENU_PRELUDE_CHECK_FILE", what);

    public static string Updating(string what) => Of("LC_MENU_PRELUDE_UPDATE_FILE", what);

    public static string ExtractionFailed(string error) => Of("LC_MENU_PRELUDE_FAILED_TO_EXTRACT_FILE", error);

    public static string UpdateFailed(string file) => Of("LC_MENU_PRELUDE_FAILED_TO_UPDATE_FILE", file);

    /// <summary>
    /// An exception selects another key than a file name does, and its message becomes the value.
    /// </summary>
    public static string UpdateFailed(Exception error) => Of("LC_MENU_PRELUDE_FAILED_TO_UPDATE_FILE_IO_EX", error.Message);

    /// <summary>
    /// Nothing is kept between calls, so a text read after the localization has changed comes from
    /// the new state; a caller that stores the string keeps the old one.
    /// </summary>
    private static string Of(string key) => LocalizationManager.TextOrKey(key);

    // A downloaded patch may hold any text, and a stray brace in it must not stop the boot that could mend it.
    private static string Of(string key, string value) => Of(key).Replace("{0}", value);
}
