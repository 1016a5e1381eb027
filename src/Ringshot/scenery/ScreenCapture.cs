using System.Globalization;
using Ringshot.Platform.Capture;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;

namespace Ringshot.Scenery;

/// <summary>
/// The developer's screenshot key: Space saves the screen as a numbered PNG under the game's data folder.
/// The running number lives in the saved progress, so later runs carry on where earlier ones stopped.
/// Once the picture is written (or could not be) a short notice with the file's name shows on screen,
/// and a saved picture is written on the log with its full path.
/// </summary>
public sealed class ScreenCapture : Component
{
    public const float NoticeSeconds = 2.5f;

    private readonly string pathToYourFile = "Assets/Screenshots";
    private readonly string fileName = "SS";
    private readonly string fileType = ".png";
    private float noticeLeft;

    /// <summary>The notice's label; its object (or the label's parent, a backing plate) is shown while the notice lasts.</summary>
    public Text? notice;

    /// <summary>The number the next picture gets.</summary>
    public int CurrentScreenshot
    {
        get => Prefs.Get(PrefKeys.ScreenShot);
        set => Prefs.Set(PrefKeys.ScreenShot, value);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) TakeScreenshot();
        if (noticeLeft <= 0f) return;
        noticeLeft -= DeltaTime;
        if (noticeLeft <= 0f) NoticeHolder?.SetActive(false);
    }

    private SceneObject? NoticeHolder => notice?.Owner.Parent ?? notice?.Owner;

    private void TakeScreenshot()
    {
        int number = CurrentScreenshot;
        string path = PathFor(number);
        // Clearing the saved progress starts the count at 0 again: skip the numbers already on disk
        // so that no earlier picture is ever overwritten.
        while (File.Exists(path)) path = PathFor(++number);
        var log = Log;
        Engine.Capture.CaptureNextFrame(path, report =>
        {
            if (report.Saved) log.Write($"screenshot saved to {report.Path}");
            ShowNotice(report);
        });
        CurrentScreenshot = number + 1;
    }

    // A failure has already been reported where the picture was written; here the player sees it. The scene
    // may have been left in the frame the picture was taken.
    private void ShowNotice(CaptureReport report)
    {
        string name = Path.GetFileName(report.Path);
        if (notice is null || !Scene.IsStarted) return;
        notice.Value = report.Saved ? "Screenshot saved: " + name : "Screenshot not saved: " + name + " could not be written";
        NoticeHolder?.SetActive(true);
        noticeLeft = NoticeSeconds;
    }

    /// <summary>The folder, name, number and type run together with no separator, as the game has always named them.</summary>
    private string PathFor(int number) =>
        Path.Combine(Engine.DataDirectory, pathToYourFile + fileName + number.ToString(CultureInfo.InvariantCulture) + fileType);
}
