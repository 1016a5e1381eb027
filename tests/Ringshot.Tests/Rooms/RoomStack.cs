/*
 * Reads a layered list of rooms from the project text and checks source code against it by pattern
 * matching, without compiling anything. Parse gives each room a level and a group, RoomOf maps a
 * namespace to its room, and MayUse decides whether one room may use another. Faults ties them
 * together: it strips comments and strings, gathers the types of each namespace, then tests the
 * uses found in each file.
 */
using System.Text.RegularExpressions;

namespace Ringshot.Tests.Rooms;

/// <summary>
/// The stack of the game's rooms as the game project writes it down, and the uses of one room by another
/// that go against it: a using line, a name from an enclosing namespace, or a name written out in full.
/// </summary>
internal sealed partial class RoomStack
{
    private const string Root = "Ringshot";
    private readonly Dictionary<string, (int Level, int Group)> rooms = [];

    private RoomStack() { }

    /// <summary>The lines of the project's stack comment that start with "|", top first.</summary>
    public static RoomStack Parse(string project)
    {
        var stack = new RoomStack();
        var lines = StackLine().Matches(project).Select(m => m.Groups[1].Value).ToList();
        int group = 0;
        for (int i = 0; i < lines.Count; i++)
            foreach (var part in lines[i].Split(','))
            {
                // The group number runs on across lines, so it is unique to each comma-separated
                // part. With "A, B" above "C + D", A is level 2 group 1, B is level 2 group 2, and
                // C and D share level 1 group 3.
                group++;
                foreach (var room in part.Split('+'))
                    stack.rooms[room.Trim()] = (lines.Count - i, group);
            }
        return stack;
    }

    public IReadOnlyCollection<string> Rooms => rooms.Keys;

    /// <summary>The room a namespace belongs to: the root, the longest room it lies in, or null for none.</summary>
    public string? RoomOf(string ns)
    {
        if (ns == Root) return Root;
        if (!ns.StartsWith(Root + ".", StringComparison.Ordinal)) return null;
        var inner = ns[(Root.Length + 1)..];
        // The added dot keeps a room from claiming a namespace that merely begins with the same
        // letters. Ringshot.Scenes.Landscape.Snow lies in both Scenes and Scenes.Landscape, and
        // the longer name wins.
        return rooms.Keys.Where(r => inner == r || inner.StartsWith(r + ".", StringComparison.Ordinal))
            .OrderByDescending(r => r.Length).FirstOrDefault();
    }

    public bool MayUse(string from, string to)
    {
        // The root is settled before the lookup because it is not an entry in the stack. Other
        // names must be rooms, or the dictionary throws.
        if (from == to || to == Root) return true;
        if (from == Root) return false;
        var (a, b) = (rooms[from], rooms[to]);
        return a.Group == b.Group || b.Level < a.Level;
    }

    /// <summary>Every use that goes against the stack, and every game namespace that stands in no room.</summary>
    public IReadOnlyList<string> Faults(IReadOnlyList<(string Path, string Text)> sources)
    {
        var files = sources.Select(s => (s.Path, Code: Comments().Replace(s.Text, " "))).ToList();
        // Filled from all the files before any is checked, since a file may use a type that is
        // declared in a later one.
        var declared = new Dictionary<string, HashSet<string>>();
        foreach (var (_, code) in files)
            if (Namespace().Match(code) is { Success: true } ns)
                declared.TryAdd(ns.Groups[1].Value, []);
        foreach (var (_, code) in files)
            if (Namespace().Match(code) is { Success: true } ns)
                declared[ns.Groups[1].Value].UnionWith(Declaration().Matches(code).Select(m => m.Groups[1].Value));

        var faults = new List<string>();
        foreach (var (path, code) in files)
        {
            if (Namespace().Match(code) is not { Success: true } nsMatch) continue;
            var ns = nsMatch.Groups[1].Value;
            if (RoomOf(ns) is not { } from)
            {
                faults.Add($"{path}: namespace {ns} stands in no room of the stack");
                continue;
            }
            var body = code[(nsMatch.Index + nsMatch.Length)..];
            var uses = Using().Matches(code).Select(m => (Ns: m.Groups[1].Value, How: "using"))
                .Concat(Qualified().Matches(body).Select(m => (Ns: m.Groups[1].Value, How: "full name")));
            var words = Word().Matches(body).Select(m => m.Value).ToHashSet();
            var parts = ns.Split('.');
            // Starts at two parts because the bare root is open to every room. For
            // Ringshot.Scenes.Landscape.Snow it tries Ringshot.Scenes and then
            // Ringshot.Scenes.Landscape, whose types C# resolves without a using line.
            for (int i = 2; i < parts.Length; i++)
            {
                var enclosing = string.Join('.', parts[..i]);
                var named = declared.GetValueOrDefault(enclosing)?.Where(words.Contains).Order().ToList() ?? [];
                if (named.Count > 0) uses = uses.Append((enclosing, "enclosing namespace: " + string.Join(", ", named)));
            }
            foreach (var (used, how) in uses)
            {
                if (used.StartsWith(Root + ".Engine", StringComparison.Ordinal)) continue;
                if (RoomOf(used) is { } to && !MayUse(from, to))
                    faults.Add($"{path}: {from} uses {to} ({how} {used})");
            }
        }
        return faults;
    }

    [GeneratedRegex(@"^\s*\|\s*(.+?)\s*$", RegexOptions.Multiline)]
    private static partial Regex StackLine();

    /// <summary>
    /// Strings are matched along with comments so that a // inside a string does not start a
    /// comment.
    /// </summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""", RegexOptions.Singleline)]
    private static partial Regex Comments();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    /// <summary>
    /// The optional second keyword makes "record struct X" yield X and not "struct".
    /// </summary>
    [GeneratedRegex(@"\b(?:class|record|struct|interface|enum)\s+(?:struct\s+|class\s+)?([A-Za-z_]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(Ringshot(?:\.\w+)*)\s*;", RegexOptions.Multiline)]
    private static partial Regex Using();

    [GeneratedRegex(@"(?<![\w.])(Ringshot(?:\.\w+)+)")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();
}
