using System.Globalization;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;

namespace Ringshot.Scenery;

/// <summary>
/// The developer's screenshot key: Space saves the screen as a numbered PNG under the game's data folder.
/// The running number lives in the saved progress, so later runs carry on where earlier ones stopped.
/// </summary>
public sealed class ScreenCapture : Component
{
    private readonly string pathToYourFile = "Assets/Screenshots";
    private readonly string fileName = "SS";
    private readonly string fileType = ".png";

    /// <summary>The number the next picture gets.</summary>
    public int CurrentScreenshot
    {
        get => Prefs.Get(PrefKeys.ScreenShot);
        set => Prefs.Set(PrefKeys.ScreenShot, value);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) TakeScreenshot();
    }

    private void TakeScreenshot()
    {
        int number = CurrentScreenshot;
        string path = PathFor(number);
        // Clearing the saved progress starts the count at 0 again: skip the numbers already on disk
        // so that no earlier picture is ever overwritten.
        while (File.Exists(path)) path = PathFor(++number);
        Engine.Capture.CaptureNextFrame(path);
        CurrentScreenshot = number + 1;
    }

    /// <summary>The folder, name, number and type run together with no separator, as the game has always named them.</summary>
    private string PathFor(int number) =>
        Path.Combine(Engine.DataDirectory, pathToYourFile + fileName + number.ToString(CultureInfo.InvariantCulture) + fileType);
}
