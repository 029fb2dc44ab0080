// The frame-rate yardstick: what this machine's GL gives a plain Raylib program, measured in the
// same minute as the game so a shared, noisy machine shows in both. It draws what every scene of
// the game draws at the least: 300 unlit cubes into an off-screen picture, that picture onto the
// window, one line of text; no frame cap, no vsync.
//
//   dotnet run -c Release --project bench/Yardstick -- [SECONDS [PICTURE.png]]     (default 8 s)
//
// PICTURE.png, when given, is the first frame after the warm-up, to see what was measured.
// It prints one line: "yardstick: fps=F frames=N first_frame_ms=M", F over the frames after the
// first second (the game's --frame-stats leaves the same warm-up out), M from the start of the
// program to the end of its first frame.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

const int Width = 1280, Height = 720, Columns = 20, Rows = 15;
const double WarmUpSeconds = 1;

var seconds = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var asked) && asked > WarmUpSeconds
    ? asked
    : 8;
var picturePath = args.Length > 1 ? Path.GetFullPath(args[1]) : null;
var clock = Stopwatch.StartNew();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(Width, Height, "yardstick");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("yardstick: no window could be opened");
    return 2;
}
Raylib.SetTargetFPS(0);
var picture = Raylib.LoadRenderTexture(Width, Height);

var cubes = new (Vector3 Place, Color Colour)[Columns * Rows];
for (var row = 0; row < Rows; row++)
{
    for (var column = 0; column < Columns; column++)
    {
        var place = new Vector3((column - (Columns - 1) / 2f) * 1.6f, 0.5f + (row % 3) * 0.4f, (row - (Rows - 1) / 2f) * 1.6f);
        var colour = new Color((byte)(60 + column * 9), (byte)(50 + row * 12), (byte)(200 - column * 6), (byte)255);
        cubes[row * Columns + column] = (place, colour);
    }
}

double firstFrameMs = -1, warmStart = 0;
var warmFrames = 0;
while (!Raylib.WindowShouldClose())
{
    var now = clock.Elapsed.TotalSeconds;
    if (firstFrameMs >= 0 && now >= seconds)
        break;
    // The camera circles the field, so every frame is drawn anew and no two are alike.
    var angle = (float)(now * 0.3);
    var camera = new Camera3D(new Vector3(MathF.Sin(angle) * 26, 14, MathF.Cos(angle) * 26), Vector3.Zero, Vector3.UnitY, 50, CameraProjection.Perspective);

    Raylib.BeginTextureMode(picture);
    Raylib.ClearBackground(new Color(12, 14, 20, 255));
    Raylib.BeginMode3D(camera);
    foreach (var (place, colour) in cubes)
        Raylib.DrawCube(place, 1, 1, 1, colour);
    Raylib.EndMode3D();
    Raylib.EndTextureMode();

    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    // Render textures are stored upside down: a negative height flips the picture back.
    Raylib.DrawTextureRec(picture.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
    Raylib.DrawText($"yardstick: {cubes.Length} cubes through an off-screen picture", 16, 16, 20, Color.RayWhite);
    if (picturePath is not null && now >= WarmUpSeconds && warmFrames == 0)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, picturePath);
        Raylib.UnloadImage(image);
    }
    Raylib.EndDrawing();

    if (firstFrameMs < 0)
        firstFrameMs = clock.Elapsed.TotalMilliseconds;
    if (now >= WarmUpSeconds)
    {
        if (warmFrames == 0)
            warmStart = now;
        warmFrames++;
    }
}
var measured = clock.Elapsed.TotalSeconds - warmStart;
var fps = warmFrames > 1 ? (warmFrames - 1) / measured : 0;
Raylib.UnloadRenderTexture(picture);
Raylib.CloseWindow();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"yardstick: fps={fps:0.0} frames={warmFrames} first_frame_ms={firstFrameMs:0}"));
return 0;
