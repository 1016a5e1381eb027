/*
 * Reports the settings each level ends up with by starting its world's scene headlessly and
 * reading the level manager afterwards, instead of printing the level table itself. Collect walks
 * the worlds and their table rows and hands each level to Read, which starts a host of its own and
 * returns one Entry. ToJson and ToTable then render the same entries and touch no scene. Both
 * write floats through Format, so a value reads alike in either form.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Ringshot.LevelPlay;
using Ringshot.Levels;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Tools;

/// <summary>
/// What each level's own level_systems sets up, read back from a headless copy of its world's scene:
/// the label, the three keys it stores and every field of the parameter record.
/// </summary>
public sealed class LevelReport
{
    /// <summary>
    /// Keys and Fields are lists of pairs, so both outputs keep the order in which Read gathered
    /// them. Smoke stays null for a level without smoke, and the outputs then leave that part out.
    /// </summary>
    public sealed record Entry(int Level, string World, string Scene, string Label, IReadOnlyList<(string Key, int Value)> Keys,
        IReadOnlyList<(string Name, object Value)> Fields, SmokeSetting? Smoke = null);

    /// <summary>Where a world's smoke stands after the level's configuration, and its size and particle budget.</summary>
    public sealed record SmokeSetting(Vector3 Position, float StartSizeMultiplier, int MaxParticles);

    private static readonly string[] StoredKeys = [PrefKeys.CircleNumber, PrefKeys.BallActive, PrefKeys.WindActive];

    /// <summary>Every level of the built worlds, or only the one asked for; empty when no built world has it.</summary>
    public static IReadOnlyList<Entry> Collect(int? onlyLevel = null)
    {
        var entries = new List<Entry>();
        var registry = GameScenes.CreateRegistry();
        foreach (var world in WorldCatalogue.All)
        {
            foreach (var row in world.Table.Rows)
            {
                // A null onlyLevel fails the pattern and lets every row through. The test comes
                // before Read, so no scene is started for a level that was not asked for.
                if (onlyLevel is int wanted && wanted != row.Level) continue;
                entries.Add(Read(registry, world, row.Level));
            }
        }
        return entries;
    }

    /// <summary>
    /// Each level gets a new in-memory store and a new host, so nothing one level stores can show
    /// up in the next one's entry.
    /// </summary>
    private static Entry Read(SceneRegistry registry, World world, int level)
    {
        var prefs = PrefStore.InMemory();
        // The level reaches the scene only through the store, so it has to be set before the host
        // starts.
        prefs.Set(PrefKeys.Level, level);
        var host = new HeadlessHost(registry, prefs);
        host.Start(world.SceneName);
        // Single throws unless the scene holds exactly one level manager.
        var gm = host.Scene.ComponentsOf<LevelManager>().Single();
        // Looks each name up by reflection among the public instance fields of LevelManager. A
        // name in the list that matches no such field ends in a null reference here, so renaming a
        // field means changing the list too.
        var fields = LevelRecordFields.Names
            .Select(name => (name, typeof(LevelManager).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(gm)!))
            .ToList();
        // Matches only when the manager is a k_GameManager whose smoke is set; otherwise the entry
        // carries null.
        var smoke = gm is k_GameManager { smoke: { } effect }
            ? new SmokeSetting(effect.Owner.Position, effect.StartSizeMultiplier, effect.MaxParticles)
            : null;
        // The keys are read after the start, so they show what the store holds once the scene has
        // set itself up.
        return new Entry(level, world.Name, world.SceneName, gm.txt_level_number?.Value ?? "",
            StoredKeys.Select(k => (k, prefs.Get(k))).ToList(), fields, smoke);
    }

    /// <summary>One JSON array; floats as the shortest decimal that reads back as the same single-precision value.</summary>
    public static string ToJson(IReadOnlyList<Entry> entries)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it, before the buffer is read below.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartArray();
            foreach (var e in entries)
            {
                json.WriteStartObject();
                json.WriteNumber("level", e.Level);
                json.WriteString("world", e.World);
                json.WriteString("scene", e.Scene);
                json.WriteString("label", e.Label);
                json.WriteStartObject("keys");
                foreach (var (key, value) in e.Keys) json.WriteNumber(key, value);
                json.WriteEndObject();
                json.WriteStartObject("fields");
                foreach (var (name, value) in e.Fields)
                {
                    json.WritePropertyName(name);
                    switch (value)
                    {
                        case bool b: json.WriteBooleanValue(b); break;
                        // Written raw to keep the single-precision text: 0.1f gives 0.1, where
                        // widening it to double would give 0.10000000149011612. NaN and infinities
                        // are not JSON, so the writer rejects them with an exception.
                        case float f: json.WriteRawValue(Format(f)); break;
                        // Suits integers, whose invariant text is already a JSON number; a field
                        // type whose text is not valid JSON needs a case of its own.
                        default: json.WriteRawValue(Convert.ToString(value, CultureInfo.InvariantCulture)!); break;
                    }
                }
                json.WriteEndObject();
                if (e.Smoke is { } smoke)
                {
                    json.WriteStartObject("smoke");
                    WriteFloat(json, "x", smoke.Position.X);
                    WriteFloat(json, "y", smoke.Position.Y);
                    WriteFloat(json, "z", smoke.Position.Z);
                    WriteFloat(json, "start_size_multiplier", smoke.StartSizeMultiplier);
                    json.WriteNumber("max_particles", smoke.MaxParticles);
                    json.WriteEndObject();
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteFloat(Utf8JsonWriter json, string name, float value)
    {
        json.WritePropertyName(name);
        json.WriteRawValue(Format(value));
    }

    /// <summary>A readable table: one block per level.</summary>
    public static string ToTable(IReadOnlyList<Entry> entries)
    {
        var text = new StringBuilder();
        foreach (var e in entries)
        {
            text.Append(CultureInfo.InvariantCulture, $"level {e.Level} ({e.World}, {e.Scene})  label \"{e.Label}\"  ");
            text.AppendLine(string.Join("  ", e.Keys.Select(k => $"{k.Key}={k.Value}")));
            if (e.Smoke is { } smoke)
            {
                text.AppendLine(CultureInfo.InvariantCulture,
                    $"    smoke at ({Format(smoke.Position.X)}, {Format(smoke.Position.Y)}, {Format(smoke.Position.Z)})  start size x{Format(smoke.StartSizeMultiplier)}  max particles {smoke.MaxParticles}");
            }
            // Four fields to a line, each padded to 19 characters for the name and 13 for the
            // value, so ten fields take lines of 4, 4 and 2. Longer text is not cut but pushes the
            // rest of its line right.
            foreach (var chunk in e.Fields.Chunk(4))
                text.AppendLine("    " + string.Join("", chunk.Select(f => $"{f.Name,-19}{FormatValue(f.Value),-13}")));
        }
        return text.ToString();
    }

    public static string Format(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Booleans are spelled out because .NET would print True and False, unlike the JSON output.
    /// </summary>
    private static string FormatValue(object value) => value switch
    {
        bool b => b ? "true" : "false",
        float f => Format(f),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
