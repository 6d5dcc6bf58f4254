/*
 * Asks the system for the player's folder and language and hands links to the browser, with a
 * failed link only logged.
 */
using SDL;
using static SDL.SDL3;

namespace Gloamvault.Desktop;

/// <summary>The player's own folder, language and browser.</summary>
internal static unsafe class UserProfile
{
    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet.
    /// </summary>
    public static string DataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

    public static string Locale
    {
        get
        {
            int count;
            SDL_Locale** locales = SDL_GetPreferredLocales(&count);
            // The first locale is the most preferred: "en" with "GB" gives "en-GB", and with no
            // country "en-" is trimmed to "en".
            string locale =
                locales is null || count == 0
                    ? ""
                    : $"{PtrToStringUTF8(locales[0]->language)}-{PtrToStringUTF8(locales[0]->country)}".TrimEnd('-');
            SDL_free(locales);
            return locale;
        }
    }

    public static void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Info($"Could not open {link}: {SDL_GetError()}");
    }
}
