using Raylib_cs;
using WexaVelm.Game;
using WexaVelm.Platform;

namespace WexaVelm.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args);

    /// <summary>The whole program; tests call it in-process for headless runs.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }
        using var engine = new Engine(options.ToEngineOptions());
        engine.Log.AddSink(line => Console.Error.WriteLine(WexaVelm.Platform.Log.Format(line)));
        GameSetup.Configure(engine, options);
        return options.Headless ? RunHeadless(engine, options) : RunWindowed(engine, options);
    }

    static int RunHeadless(Engine engine, LaunchOptions options)
    {
        return HeadlessHost.Run(engine, options);
    }

    static int RunWindowed(Engine engine, LaunchOptions options)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "WEXA · VELM");
        Raylib.SetTargetFPS(60);
        engine.Start();
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && (options.QuitAfter is not { } limit || engine.Time.Time < limit))
        {
            engine.Step(options.FixedStep ?? Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(8, 8, 12, 255));
            foreach (var label in engine.Scenes.FindAll<Label>())
                Raylib.DrawText(label.Text, Raylib.GetScreenWidth() / 2 - Raylib.MeasureText(label.Text, 60) / 2, Raylib.GetScreenHeight() / 2 - 30, 60, Raylib_cs.Color.Red);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
