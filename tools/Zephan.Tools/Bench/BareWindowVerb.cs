using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Zephan.Desktop;

namespace Zephan.Tools;

/// <summary>
/// The floor of the game's start: a window that opens and shows one picture, and prints when that was since the process
/// began. The bench starts it beside the game.
/// </summary>
sealed class BareWindowVerb : IVerb
{
    public Command Describe()
    {
        var command = new Command("bare-window", "Opens a window, shows one picture and prints the milliseconds since the start.") { Hidden = true };
        command.SetAction(_ =>
        {
            using var window = new GameWindow(Launch.WindowSize);
            window.Show();
            window.Draw(static (canvas, _, _) => canvas.Clear(SKColors.SkyBlue));
            using var process = Process.GetCurrentProcess();
            var shown = TimeProvider.System.GetLocalNow().DateTime - process.StartTime;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"shown {shown.TotalMilliseconds:0} ms"));
            return 0;
        });
        return command;
    }
}
