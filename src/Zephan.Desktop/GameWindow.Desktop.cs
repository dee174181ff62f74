/*
 * Gives the game the desktop's services through SDL: clipboard, locale, text input and the folder
 * dialog. Most are plain calls, but the folder dialog answers through a native callback. Its
 * FolderRequest travels as a GCHandle, and the answer goes back to the game by Stage.Later.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zephan.Desktop;

sealed unsafe partial class GameWindow : IDesktop
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>As the game started: it is asked while the game opens, on the thread that readies it.</summary>
    public string Locale { get; }

    static string PreferredLocale()
    {
        var count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        // Both strings are copied before the list is freed. Examples are "en_US", "de_" for a
        // locale without a country, and "" when there is no list.
        var first = count > 0 ? $"{PtrToStringUTF8(locales[0]->language)}_{PtrToStringUTF8(locales[0]->country)}" : "";
        SDL_free(locales);
        return first;
    }

    public void SetTypingArea(Rect? area)
    {
        if (area is not { } field)
        {
            SDL_StopTextInput(window);
            return;
        }

        var place = Screen.PlaceIn(Size);
        var scale = place.Height / Screen.Height;
        var (corner, size) = (place.Min + field.Min * scale, field.Size * scale);
        // The game measures up from the bottom and SDL down from the top. In a window 800 high, a
        // field with its scaled corner at 50 and height of 30 gets y = 800 - 50 - 30 = 720.
        var box = new SDL_Rect { x = (int)corner.X, y = (int)(Size.Y - corner.Y - size.Y), w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window, &box, 0);
        SDL_StartTextInput(window);
    }

    public bool ChooseFolder(Action<string?> chosen)
    {
        var request = new FolderRequest(chosen);
        // The handle keeps the request alive while only native code refers to it; OnFolderChosen
        // frees it.
        SDL_ShowOpenFolderDialog(&OnFolderChosen, GCHandle.ToIntPtr(GCHandle.Alloc(request)), window, (byte*)null, false);
        request.IsShown = true;
        return !request.WasRefused;
    }

    // Called on any thread; with no list of files, and at once, where the desktop has no such dialog.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnFolderChosen(nint userData, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(userData);
        var request = (FolderRequest)handle.Target!;
        handle.Free();

        var folder = files is null ? null : Marshal.PtrToStringUTF8((nint)files[0]);
        // No list before IsShown is set means a refusal: ChooseFolder returns false and Chosen is
        // not called. After that, a failure or a cancelled dialog calls Chosen with null.
        request.WasRefused = files is null && !request.IsShown;
        if (!request.WasRefused)
            Stage.Later(() => request.Chosen(folder));
    }

    sealed record FolderRequest(Action<string?> Chosen)
    {
        public bool IsShown { get; set; }
        public bool WasRefused { get; set; }
    }
}
