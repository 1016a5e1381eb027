/*
 * Loads a replay, then either hands it to the window, whose return value becomes the exit code, or
 * plays it through and compares the ending with the recording. The playback's Difference carries
 * the verdict: null means a match, and the exit code, the text line and the JSON all read it that
 * way.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Ringshot.Autoplay;
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Host;
using Ringshot.Engine.Log;
using Ringshot.Replays;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// <c>ringshot replay FILE</c>: headless, plays the replay again and tells whether it ends as recorded (exit 0),
/// differs (exit 1, naming the first frame that does) or cannot be read (exit 2, one line); with --window, shows it.
/// </summary>
public static class ReplayRunner
{
    public const int Same = 0;
    public const int Differs = 1;
    public const int Unreadable = 2;

    public static int Run(ReplayCommand command, TextWriter output, TextWriter errors)
    {
        // Load is given the error writer, so no line is added here when it yields null.
        if (ReplayWindow.Load(command.File, errors) is not { } replay) return Unreadable;
        ReplayPlayback playback;
        try
        {
            // Inside the try, so that a format error raised while showing the replay ends as
            // unreadable, just as one raised by playing it through does.
            if (command.Window) return ReplayWindow.Run(replay, errors);
            playback = ReplayPlayback.PlayThrough(replay, GameScenes.CreateRegistry());
        }
        catch (ReplayFormatException e)
        {
            errors.WriteLine($"ringshot: replay: {Echo.Quote(command.File)}: {e.Message}");
            return Unreadable;
        }
        output.WriteLine(command.Json ? Json(replay, playback) : Text(replay, playback));
        return playback.Difference is null ? Same : Differs;
    }

    private static string Text(Replay replay, ReplayPlayback playback)
    {
        string played = playback.Outcome?.ToString() ?? "not ended";
        string verdict = playback.Difference is { } d ? $"differs from the recording: {d}" : "as recorded";
        return string.Create(CultureInfo.InvariantCulture, $"level {replay.Level}: {played}; {verdict}");
    }

    private static string Json(Replay replay, ReplayPlayback playback)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so this block must close before the
        // buffer is read; otherwise the JSON would come out empty or cut off.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("level", replay.Level);
            w.WriteString("build", replay.Build);
            w.WriteNumber("frames", replay.Frames.Count);
            w.WritePropertyName("outcome");
            if (playback.Outcome is { } o) WriteOutcome(w, o);
            else w.WriteNullValue();
            w.WritePropertyName("recorded");
            WriteOutcome(w, replay.Outcome);
            w.WriteBoolean("matches", playback.Difference is null);
            // A null string is written as JSON null, so the key is there on a match too.
            w.WriteString("difference", playback.Difference);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteOutcome(Utf8JsonWriter w, ReplayOutcome o)
    {
        w.WriteStartObject();
        w.WriteString("result", o.Won ? "won" : "lost");
        w.WriteNumber("hearts", o.Hearts);
        w.WriteNumber("shots", o.Shots);
        w.WritePropertyName("time_left");
        // Written raw to keep the one decimal: 120 tenths gives 12.0, where WriteNumber would give
        // 12. The invariant culture matters, as a decimal comma would not be valid JSON.
        w.WriteRawValue((o.TenthsLeft / 10.0).ToString("F1", CultureInfo.InvariantCulture));
        w.WriteString("hash", o.HashText);
        w.WriteEndObject();
    }
}
