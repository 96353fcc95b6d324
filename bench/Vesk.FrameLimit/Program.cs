/*
 * Draws a synthetic scene with a requested number of draw calls and triangles, and writes the
 * frame times as JSON. Main parses the options, loads the shaders and meshes, runs the frames with
 * an optional shadow pass before the main one, and passes times, submitted counts and processor
 * time to Write. Spheres chooses a mesh to match the triangle budget and Place draws it once per
 * call. Raylib needs its window first, so loading comes after InitWindow and unloading before
 * CloseWindow.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vesk.FrameLimit;

/// <summary>
/// Draws what a game frame submits, and nothing more: a ground quad over the whole view, then the rest
/// of the main pass's draw calls and triangles as spheres standing on it, and the shadow pass's counts
/// into a square depth target first; one plain lit shader, at the window's size, uncapped. Its frame
/// times are the limit the game's frames are held against.
/// `Vesk.FrameLimit --frames N --main D T --shadow D T --shadow-size S --stats PATH [--width W --height H]`
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 2 with a usage line when the options don't parse, before any window is opened, and 0
    /// once the statistics are written.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = Options.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine("usage: Vesk.FrameLimit --frames N --main DRAWS TRIANGLES [--shadow DRAWS TRIANGLES --shadow-size S] [--width W --height H] --stats PATH");
            return 2;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(options.Width, options.Height, "frame limit");
        // Zero means no frame cap, so raylib does not wait at the end of a frame.
        RL.SetTargetFPS(0);
        var shader = RL.LoadShaderFromMemory(LimitShaders.Vertex, LimitShaders.Lit);
        var depth = RL.LoadShaderFromMemory(LimitShaders.Vertex, LimitShaders.Depth);
        // A plane of one by one segments has two triangles and takes one draw call. That is why
        // the spheres get one draw and two triangles less than the main pass's totals.
        var ground = RL.LoadModelFromMesh(RL.GenMeshPlane(400, 400, 1, 1));
        SetShader(ground, shader);

        var mainModel = Spheres(options.MainDraws - 1, options.MainTriangles - 2, shader);
        var shadowModel = Spheres(options.ShadowDraws, options.ShadowTriangles, depth);
        // Without a shadow pass the target stays default with Id 0, which the clean-up below uses
        // to tell that there is nothing to unload.
        var target = options.ShadowDraws > 0 ? RL.LoadRenderTexture(options.ShadowSize, options.ShadowSize) : default;
        var camera = new Camera3D(new Vector3(0, 13, -13), new Vector3(0, 0, 1), Vector3.UnitY, 45f, CameraProjection.Perspective);
        // For an orthographic camera the 40 is the height of the view in world units, not an
        // angle.
        var light = new Camera3D(new Vector3(8, 30, -10), Vector3.Zero, Vector3.UnitY, 40f, CameraProjection.Orthographic);
        var viewLocation = RL.GetShaderLocation(shader, "viewPosition");
        // Once is enough, as the camera never moves during the run.
        RL.SetShaderValue(shader, viewLocation, camera.Position, ShaderUniformDataType.Vec3);

        var times = new List<double>(options.Frames);
        var cpuAtStart = TimeSpan.Zero;
        // Closing the window ends the run early, so times can hold fewer entries than the frames
        // asked for.
        for (var frame = 0; frame < options.Frames && !RL.WindowShouldClose(); frame++)
        {
            var started = Stopwatch.GetTimestamp();
            // Processor time counts from the first settled frame: with 600 frames that is frame
            // 10, so start-up, loading and the first ten frames stay out of the average.
            if (frame == SettleFrames(options.Frames))
            {
                using var self = Process.GetCurrentProcess();
                cpuAtStart = self.TotalProcessorTime;
            }

            if (options.ShadowDraws > 0)
            {
                RL.BeginTextureMode(target);
                // White stands for the farthest depth, matching what the depth shader writes for
                // distant fragments.
                RL.ClearBackground(Color.White);
                RL.BeginMode3D(light);
                Place(shadowModel, options.ShadowDraws);
                RL.EndMode3D();
                RL.EndTextureMode();
            }

            RL.BeginDrawing();
            RL.ClearBackground(new Color(20, 22, 28, 255));
            RL.BeginMode3D(camera);
            // The spheres go before the ground, so the ground's fragments behind them fail the
            // depth test.
            Place(mainModel, options.MainDraws - 1);
            RL.DrawModel(ground, Vector3.Zero, 1f, new Color(90, 130, 60, 255));
            RL.EndMode3D();
            RL.EndDrawing();
            // EndDrawing submits the batch and swaps the buffers, so the time covers both passes
            // and the swap.
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        double cpuPerFrame;
        using (var self = Process.GetCurrentProcess())
        {
            // A full run of 600 frames divides by 590. Max keeps the divisor at one or more when
            // the run stops early.
            cpuPerFrame = (self.TotalProcessorTime - cpuAtStart).TotalMilliseconds / Math.Max(1, times.Count - SettleFrames(options.Frames));
        }

        // Reports what was really drawn, as a sphere only comes near the requested triangles. It
        // is computed before the models are unloaded because TriangleCount reads the mesh's own
        // memory.
        var submitted = new
        {
            main_draws = options.MainDraws,
            main_triangles = (options.MainDraws - 1) * TriangleCount(mainModel) + 2,
            shadow_draws = options.ShadowDraws,
            shadow_triangles = options.ShadowDraws * TriangleCount(shadowModel),
        };
        RL.UnloadModel(ground);
        Unload(mainModel);
        Unload(shadowModel);
        if (target.Id != 0)
        {
            RL.UnloadRenderTexture(target);
        }

        RL.UnloadShader(shader);
        RL.UnloadShader(depth);
        RL.CloseWindow();
        Write(options.Stats, times, submitted, cpuPerFrame);
        return 0;
    }

    // The first frames compile shaders and fill caches, as the game's statistics leave out theirs.
    private static int SettleFrames(int frames) => Math.Min(10, frames / 10);

    /// <summary>
    /// Writes the statistics over the settled frames, sorted by time. The number to skip comes from
    /// the frames recorded, so a run closed after 50 frames leaves out 5.
    /// </summary>
    private static void Write(string path, List<double> times, object submitted, double cpuPerFrame)
    {
        var settled = times.Skip(SettleFrames(times.Count)).Order().ToArray();
        // Nearest rank: with 590 frames p95 is ceil(560.5) = 561, so index 560. The clamp keeps
        // the index in range, and an empty list gives 0 instead of failing.
        double At(double p) => settled.Length == 0 ? 0 : settled[Math.Clamp((int)Math.Ceiling(p / 100 * settled.Length) - 1, 0, settled.Length - 1)];
        using var process = Process.GetCurrentProcess();
        var document = new Dictionary<string, object>
        {
            ["frames"] = settled.Length,
            ["frame_ms"] = new Dictionary<string, double>
            {
                ["p50"] = Math.Round(At(50), 3),
                ["p95"] = Math.Round(At(95), 3),
                ["p99"] = Math.Round(At(99), 3),
                ["mean"] = Math.Round(settled.Length == 0 ? 0 : settled.Average(), 3),
                ["max"] = Math.Round(settled.Length == 0 ? 0 : settled[^1], 3),
            },
            ["submitted"] = submitted,
            ["cpu_ms_per_frame"] = Math.Round(cpuPerFrame, 3),
            ["peak_rss_mb"] = Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1),
        };
        File.WriteAllText(path, JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = true }));
    }

    // Spheres of about the triangles a draw call holds on average; one mesh drawn as often as there are calls.
    private static Model? Spheres(int draws, int triangles, Shader shader)
    {
        // No draws means no model; Place, TriangleCount and Unload each accept null.
        if (draws <= 0)
        {
            return null;
        }

        // For 100 draws and 50,000 triangles each sphere gets 500.
        var each = Math.Max(8, triangles / draws);
        // A sphere of side by side segments has about 2 * side * side triangles, so 500 gives
        // sqrt(250) = 15.8, rounded to 16 and about 512 triangles. Three is the least that still
        // makes a sphere.
        var side = Math.Max(3, (int)MathF.Round(MathF.Sqrt(each / 2f)));
        var model = RL.LoadModelFromMesh(RL.GenMeshSphere(0.7f, side, side));
        SetShader(model, shader);
        return model;
    }

    /// <summary>
    /// Model is passed by value, but Materials is a pointer, so the write reaches the caller's
    /// model as well.
    /// </summary>
    private static unsafe void SetShader(Model model, Shader shader) => model.Materials[0].Shader = shader;

    /// <summary>
    /// Looks at the first mesh only, which is enough because each model here is loaded from a
    /// single mesh.
    /// </summary>
    private static unsafe int TriangleCount(Model? model) => model is { } m ? m.Meshes[0].TriangleCount : 0;

    private static void Unload(Model? model)
    {
        if (model is { } m)
        {
            RL.UnloadModel(m);
        }
    }

    // On a grid over the part of the ground the camera sees, near to far, so every one is drawn in view.
    private static void Place(Model? model, int count)
    {
        if (model is not { } m || count <= 0)
        {
            return;
        }

        // The factor 1.6 makes the grid wider than deep: 100 spheres give ceil(12.65) = 13 columns
        // and 8 rows.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 1.6f));
        var rows = (int)MathF.Ceiling(count / (float)columns);
        for (var i = 0; i < count; i++)
        {
            var x = ((i % columns) + 0.5f) / columns;
            // The integer division picks the row. The added half puts each sphere in the middle of
            // its cell, so both fractions stay between 0 and 1.
            var z = ((i / columns) + 0.5f) / Math.Max(1, rows);
            // Spreads the cells over x from -11 to 11 and z from -6 to 8.
            var position = new Vector3((x - 0.5f) * 22f, 0.5f, ((z - 0.5f) * 14f) + 1f);
            RL.DrawModel(m, position, 1f, new Color(180, 150, 110, 255));
        }
    }

    /// <summary>
    /// The parsed command line. Zero shadow draws, the default, turns the shadow pass off.
    /// </summary>
    private sealed record Options(int Frames, int Width, int Height, int MainDraws, int MainTriangles, int ShadowDraws, int ShadowTriangles, int ShadowSize, string Stats)
    {
        public static Options? Parse(string[] args)
        {
            int frames = 600, width = 1280, height = 720, mainDraws = 0, mainTriangles = 0, shadowDraws = 0, shadowTriangles = 0, shadowSize = 512;
            string? stats = null;
            static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
            for (var i = 0; i < args.Length; i++)
            {
                // How many arguments follow this one. A known switch with too few values fails its
                // guard and falls to the default case, so it ends in the usage line like an
                // unknown switch.
                var more = args.Length - i - 1;
                switch (args[i])
                {
                    case "--frames" when more >= 1: frames = Int(args[++i]); break;
                    case "--width" when more >= 1: width = Int(args[++i]); break;
                    case "--height" when more >= 1: height = Int(args[++i]); break;
                    case "--main" when more >= 2: mainDraws = Int(args[++i]); mainTriangles = Int(args[++i]); break;
                    case "--shadow" when more >= 2: shadowDraws = Int(args[++i]); shadowTriangles = Int(args[++i]); break;
                    case "--shadow-size" when more >= 1: shadowSize = Int(args[++i]); break;
                    case "--stats" when more >= 1: stats = args[++i]; break;
                    default: return null;
                }
            }

            // The statistics path is required, at least one frame must be drawn, and the main pass
            // needs one draw for the ground.
            return stats == null || mainDraws < 1 || frames < 1 ? null : new Options(frames, width, height, mainDraws, mainTriangles, shadowDraws, shadowTriangles, shadowSize, stats);
        }
    }
}
