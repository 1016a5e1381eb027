namespace Ringshot;

/// <summary>The scenes' names as the loader and the build know them, in build order.</summary>
public static class SceneNames
{
    public const string Startup = "startup";
    public const string MainMenu = "mainMenu";
    public const string LevelMenu = "level_menu";
    public const string General = "GeneralScene";
    public const string Forest = "GeneralScene_forest";
    public const string Snow = "kar_GeneralScene";
}
