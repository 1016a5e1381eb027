using System.Text.Json;
using Ringshot.Tools;

namespace Ringshot.Tests.Levels;

/// <summary>
/// Every level's every parameter as the game applies it, against the committed output of `ringshot levels --json`
/// (fixtures/levels.json). A deliberate change of a level rewrites the fixture with that command.
/// </summary>
public class LevelTableFixtureTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "levels", "fixtures", "levels.json");

    [Fact]
    public void EveryLevelAppliesEveryFieldAsTheFixtureHoldsIt()
    {
        using var expected = JsonDocument.Parse(File.ReadAllText(Fixture));
        using var actual = JsonDocument.Parse(LevelReport.ToJson(LevelReport.Collect()));
        var differences = new List<string>();

        var want = expected.RootElement.EnumerateArray().ToList();
        var have = actual.RootElement.EnumerateArray().ToList();
        Assert.Equal(want.Select(Level), have.Select(Level));
        for (int i = 0; i < want.Count; i++) Compare("level " + Level(want[i]), want[i], have[i], differences);

        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    private static int Level(JsonElement entry) => entry.GetProperty("level").GetInt32();

    /// <summary>Walks both objects: the same properties, and each plain value written alike.</summary>
    private static void Compare(string where, JsonElement want, JsonElement have, List<string> differences)
    {
        if (want.ValueKind == JsonValueKind.Object && have.ValueKind == JsonValueKind.Object)
        {
            var names = want.EnumerateObject().Select(p => p.Name).Union(have.EnumerateObject().Select(p => p.Name));
            foreach (var name in names)
            {
                bool inWant = want.TryGetProperty(name, out var w), inHave = have.TryGetProperty(name, out var h);
                if (inWant && inHave) Compare(where + " " + name, w, h, differences);
                else differences.Add($"{where} {name}: {(inWant ? "missing" : "not in the fixture")}");
            }
            return;
        }
        if (want.GetRawText() != have.GetRawText()) differences.Add($"{where}: {want.GetRawText()} in the fixture, {have.GetRawText()} now");
    }
}
