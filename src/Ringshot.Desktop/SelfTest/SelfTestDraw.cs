/*
 * Opens a window, renders a fixed 3D scene with text for a set number of frames, saves the final
 * picture and reports timings. Run owns the window and the audio device and returns the exit code,
 * while Draw creates and releases what the scene uses. Fonts, shaders and meshes must go before
 * the window closes, because raylib frees them through its graphics context. Nothing in the scene
 * moves, so runs can compare instanced cones with cones drawn one by one.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Audio;
using Ringshot.Desktop.Capture;
using Ringshot.Desktop.Native;
using Ringshot.Desktop.Rendering;
using Ringshot.Desktop.Text;

namespace Ringshot.Desktop.SelfTest;

/// <summary>
/// Proves the desktop pieces together in a real window: a lit, fogged, instanced field of 500 cones,
/// a glowing torus and text in the system font, then a capture of the last frame. Reached only
/// through the RINGSHOT_SELFTEST_DRAW environment variable, for the window tests.
/// </summary>
public static class SelfTestDraw
{
    public const string EnvironmentVariable = "RINGSHOT_SELFTEST_DRAW";
    private const int ConeCount = 500;

    /// <summary>
    /// Serves as both background and fog colour, so that fogged ground blends into the sky.
    /// </summary>
    private static readonly Vector3 Sky = new(0.62f, 0.78f, 0.92f);

    /// <summary>Runs the test; prints one summary line on stdout, or one error line on stderr. Returns the exit code.</summary>
    public static int Run(SelfTestOptions options)
    {
        var display = DisplayCheck.Probe();
        if (!display.IsAvailable) return Fail($"cannot open a window: {display.Message}");

        // Open gives null on success and a message otherwise. A failure returns before the try
        // block, so CloseWindow runs only for a window that opened.
        if (WindowStart.Open(options.Width, options.Height, "Ringshot self-test", verbose: false, "ringshot: ") is { } problem) return Fail($"cannot open a window: {problem}");
        try
        {
            // Declared inside the try so that the device is disposed before the finally block
            // closes the window. A warning is printed but does not fail the test.
            using var audio = AudioDevice.Open();
            if (audio.Warning is not null) Console.Error.WriteLine($"ringshot: {audio.Warning}");
            return Draw(options, audio);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static unsafe int Draw(SelfTestOptions options, AudioDevice audio)
    {
        using var fonts = FontSet.Load();
        using var plainShader = LitShader.Load(instanced: false);
        using var instancedShader = LitShader.Load(instanced: true);
        if (!plainShader.IsValid || !instancedShader.IsValid) return Fail("the lit shader did not compile");
        // Both shaders get the same light and fog, so the cones are lit alike in either drawing
        // mode.
        foreach (var shader in new[] { plainShader, instancedShader })
        {
            shader.SetLight(new Vector3(-0.4f, -1f, -0.3f), new Vector3(0.85f, 0.8f, 0.7f), new Vector3(0.35f, 0.4f, 0.45f));
            shader.SetFog(Sky, 15f, 55f);
        }

        var cone = MeshUpload.Upload(SelfTestMeshes.Cone());
        var ground = MeshUpload.Upload(SelfTestMeshes.Ground(120f, 48));
        var torus = Raylib.GenMeshTorus(0.15f, 3f, 12, 24);
        var plain = Raylib.LoadMaterialDefault();
        var instanced = Raylib.LoadMaterialDefault();
        plain.Shader = plainShader.Shader;
        instanced.Shader = instancedShader.Shader;
        var placements = SelfTestMeshes.Field(ConeCount, 25);
        var transforms = new Matrix4x4[placements.Length];
        // Converted once, before any frame is timed, since the cones stay where they are.
        MatrixConvert.ToRaylib(placements, transforms);
        // With row vectors the left matrix applies first: the torus turns about its own centre and
        // is then moved into place.
        var ring = MatrixConvert.ToRaylib(Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(0, 3.5f, -4f));
        var camera = new Camera3D(new Vector3(0, 5, 12), new Vector3(0, 1, -10), Vector3.UnitY, 50f, CameraProjection.Perspective);
        var sound = PlayTone(audio);

        var frameTimes = new List<double>(options.Frames);
        var firstFrame = TimeSpan.Zero;
        for (var frame = 0; frame < options.Frames; frame++)
        {
            // The measured time runs past EndDrawing, so it includes the buffer swap and any
            // waiting done there.
            var started = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(Sky.X, Sky.Y, Sky.Z, 1f));
            Raylib.BeginMode3D(camera);
            plainShader.SetCamera(camera.Position);
            instancedShader.SetCamera(camera.Position);
            // Shading and colour are set again in each frame because the torus leaves this shared
            // shader and material glowing and gold.
            plainShader.SetShading(Shading.Lit);
            plain.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
            Raylib.DrawMesh(ground, plain, Matrix4x4.Identity);
            // One call draws all the cones here; the other branch makes 500 calls with the plain
            // material.
            if (options.Instanced)
                Raylib.DrawMeshInstanced(cone, instanced, transforms, transforms.Length);
            else
                foreach (var transform in transforms) Raylib.DrawMesh(cone, plain, transform);
            plainShader.SetShading(Shading.Glow);
            plain.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(255, 205, 60, 255);
            Raylib.DrawMesh(torus, plain, ring);
            Raylib.EndMode3D();
            // Hearts, arrows, accents and the euro sign exercise glyphs beyond ASCII, in bold here
            // and regular below.
            fonts.Draw("Ringshot \u2665 3   \u2190 aim \u2192", new Vector2(16, 12), 36, true, Color.White);
            fonts.Draw("Caf\u00e9 d\u00e9j\u00e0 vu \u2022 gold 120 \u20ac", new Vector2(16, 56), 24, false, new Color(40, 40, 60, 255));
            Raylib.EndDrawing();
            frameTimes.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            // Counts from process start, so runtime start-up and loading are included. StartTime
            // is local time, hence DateTime.Now.
            if (frame == 0) firstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
        }

        // The result is checked only after the clean-up below, so a failed capture still releases
        // everything.
        var capture = FrameCapture.SaveScreen(options.CapturePath);

        if (sound is { } played) Raylib.UnloadSound(played);
        // The default shader has to be in place before UnloadMaterial runs, or the using
        // declarations would release the lit shaders a second time.
        plain.Shader = DefaultShader();
        instanced.Shader = DefaultShader();
        Raylib.UnloadMaterial(plain);
        Raylib.UnloadMaterial(instanced);
        Raylib.UnloadMesh(torus);
        Raylib.UnloadMesh(ground);
        Raylib.UnloadMesh(cone);
        if (!capture.Succeeded) return Fail(capture.Message);

        frameTimes.Sort();
        // With an even count this is the upper of the two middle values: index 2 of 4. At least
        // one frame must have been drawn.
        var median = frameTimes[frameTimes.Count / 2];
        Console.WriteLine(
            $"self-test: first frame {firstFrame.TotalMilliseconds:F0} ms after start; {options.Frames} frames at " +
            $"{options.Width}x{options.Height}, {(options.Instanced ? "instanced" : "one draw per cone")}: median {median:F1} ms " +
            $"({1000 / median:F0} fps); font {(fonts.HasGameFont ? "DejaVu Sans" : "raylib default")}; sound {(audio.IsReady ? "on" : "off")}; saved {capture.Message}");
        return 0;
    }

    // A short tone built in memory, as the game's synthesised sounds will be.
    private static Sound? PlayTone(AudioDevice audio)
    {
        // Without a working device there is no sound, and the caller then has nothing to unload.
        if (!audio.IsReady) return null;
        const int rate = 22050;
        // A tenth of a second: 2205 samples, which hold 66 whole cycles at 660 Hz, so the tone
        // ends close to zero.
        var samples = new float[rate / 10];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.2f * MathF.Sin(MathF.Tau * 660f * i / rate);
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.EncodeMono16(samples, rate));
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the wave can go at once. The sound itself
        // is the caller's to unload.
        Raylib.UnloadWave(wave);
        Raylib.PlaySound(sound);
        return sound;
    }

    // UnloadMaterial also unloads a material's own shader; the lit shaders are unloaded by their owners.
    private static unsafe Shader DefaultShader() => new() { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };

    /// <summary>
    /// Returns the exit code so that callers can report and leave in one statement.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine($"ringshot: {message}");
        return 1;
    }
}
