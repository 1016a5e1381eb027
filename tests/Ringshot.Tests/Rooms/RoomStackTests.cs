namespace Ringshot.Tests.Rooms;

/// <summary>The game's rooms keep to the one-way stack that the game project writes down.</summary>
public class RoomStackTests
{
    private static readonly RoomStack Stack =
        RoomStack.Parse(File.ReadAllText(Path.Combine(SourceTree.Root, "src", "Ringshot", "Ringshot.csproj")));

    [Fact]
    public void The_game_uses_no_room_above_or_beside_its_own()
    {
        var folder = Path.Combine(SourceTree.Root, "src", "Ringshot");
        var sources = SourceTree.Files(folder).Select(p => (Path.GetRelativePath(folder, p), File.ReadAllText(p))).ToList();
        Assert.True(sources.Count > 100, $"found only {sources.Count} source files under {folder}");
        Assert.Empty(Stack.Faults(sources));
    }

    [Fact]
    public void The_stack_names_every_room_of_the_game_once()
    {
        Assert.Equal(
            ["Ads", "Autoplay", "LevelPlay", "Levels", "Menus", "Progress", "Projectiles", "Replays", "Scenery", "Scenes", "Scenes.Art", "Scenes.Landscape", "Sounds", "Tools", "Worlds"],
            Stack.Rooms.Order());
    }

    public static TheoryData<string, string, string?> Uses => new()
    {
        // A room above, by its using line.
        { "Menus", "using Ringshot.Scenes;\nnamespace Ringshot.Menus;\nclass A { }", "Menus uses Scenes" },
        // A room beside on the same line.
        { "Ads", "using Ringshot.Scenery;\nnamespace Ringshot.Ads;\nclass A { }", "Ads uses Scenery" },
        // A room above, by a name written out in full.
        { "Levels", "namespace Ringshot.Levels;\nclass A { Ringshot.LevelPlay.LevelManager? gm; }", "Levels uses LevelPlay" },
        // A room above through its static using of a type.
        { "Worlds", "using static Ringshot.Menus.Palette;\nnamespace Ringshot.Worlds;\nclass A { }", "Worlds uses Menus" },
        // The enclosing namespace of a lower room is a room above it.
        { "Landscape", "namespace Ringshot.Scenes.Landscape.Snow;\nclass A { Widgets? w; }", "Scenes.Landscape uses Scenes" },
        // A namespace that stands in no room.
        { "Stray", "namespace Ringshot.Stray;\nclass A { }", "stands in no room" },
        // The root is the floor: it uses no room.
        { "Root", "using Ringshot.Levels;\nnamespace Ringshot;\nclass A { }", "Ringshot uses Levels" },
        // Down the stack, within the hub, and the engine: all allowed.
        { "Down", "using Ringshot.Levels;\nusing Ringshot.Engine.Scenes;\nnamespace Ringshot.Menus;\nclass A { }", null },
        { "Hub", "using Ringshot.Projectiles;\nnamespace Ringshot.LevelPlay;\nclass A { }", null },
        { "Hub back", "using Ringshot.LevelPlay;\nnamespace Ringshot.Projectiles;\nclass A { }", null },
        // A name in a comment or a string is no use.
        { "Comment", "namespace Ringshot.Levels;\n// see Ringshot.Scenes.GameScenes\nclass A { string s = \"Ringshot.Menus.X\"; }", null },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_use_against_the_stack_is_named(string name, string source, string? fault)
    {
        var widgets = ("Scenes/Widgets.cs", "namespace Ringshot.Scenes;\npublic static class Widgets { }");
        var faults = Stack.Faults([widgets, (name + ".cs", source)]);
        if (fault is null) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.StartsWith(name + ".cs: ", StringComparison.Ordinal) && f.Contains(fault, StringComparison.Ordinal));
    }
}
