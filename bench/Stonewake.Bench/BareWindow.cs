using Raylib_cs;
using Stonewake.Desktop.Hosting;

namespace Stonewake.Bench;

/// <summary>The yardstick: a raylib program that opens the game's window, shows one cleared frame and exits.</summary>
public static class BareWindow
{
    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DesktopHostOptions.WindowWidth, DesktopHostOptions.WindowHeight, "Stonewake bench");
        Raylib.SetTargetFPS(DesktopHostOptions.DefaultFrameRate);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        StartupReport.Write(Console.Out);
        Raylib.CloseWindow();
    }
}
