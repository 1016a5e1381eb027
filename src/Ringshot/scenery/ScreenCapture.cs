using System.Globalization;
using Ringshot.Platform.Capture;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;

namespace Ringshot.Scenery;

/// <summary>
/// The developer's screenshot key: Space (or F12) saves the screen as a numbered PNG under the game's data folder.
/// The running number lives in the saved progress, so later runs carry on where earlier ones stopped. Once
/// the picture is written, a short notice with the file's name shows for a few seconds and the log gets its
/// full path; a picture that could not be saved (a full disk) shows the same notice in red, saying so.
/// </summary>
public sealed class ScreenCapture : Component
{
    public const string Saved = "Screenshot saved";
    public const string NotSaved = "Screenshot not saved";
    public const float NoticeSeconds = 3f;

    private static readonly Rgba SavedColor = new(0.05f, 0.06f, 0.12f, 0.85f);
    private static readonly Rgba NotSavedColor = new(0.55f, 0.08f, 0.08f, 0.85f);

    private readonly string pathToYourFile = "Assets/Screenshots";
    private readonly string fileName = "SS";
    private readonly string fileType = ".png";

    /// <summary>The notice: a plate whose label reads <see cref="Saved"/> or <see cref="NotSaved"/> and the file's name; hidden otherwise.</summary>
    public SceneObject? notice;

    private float noticeLeft;

    /// <summary>The number the next picture gets.</summary>
    public int CurrentScreenshot
    {
        get => Prefs.Get(PrefKeys.ScreenShot);
        set => Prefs.Set(PrefKeys.ScreenShot, value);
    }

    protected override void Start() => notice?.SetActive(false);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.F12)) TakeScreenshot();
        if (noticeLeft <= 0f) return;
        noticeLeft -= DeltaTime;
        if (noticeLeft <= 0f) notice?.SetActive(false);
    }

    private void TakeScreenshot()
    {
        // A count below 0 (a damaged save) starts again at 0; the count stops at the largest number.
        int number = Math.Max(0, CurrentScreenshot);
        string path = PathFor(number);
        // Clearing the saved progress starts the count at 0 again: skip the numbers already on disk
        // so that no earlier picture is ever overwritten.
        while (File.Exists(path) && number < int.MaxValue) path = PathFor(++number);
        if (File.Exists(path))
        {
            ShowNotice(new CaptureReport(path, "every number is taken"));
            return;
        }
        var log = Log;
        Engine.Capture.CaptureNextFrame(path, report =>
        {
            if (report.Saved) log.Write($"screenshot saved to {report.Path}");
            ShowNotice(report);
        });
        CurrentScreenshot = number == int.MaxValue ? number : number + 1;
    }

    // A failure has already been reported where the picture was written; here the player sees it. The scene
    // may have been left in the frame the picture was taken.
    private void ShowNotice(CaptureReport report)
    {
        if (notice is null || !Scene.IsStarted) return;
        if (notice.GetComponentInChildren<Text>() is { } label) label.Value = (report.Saved ? Saved : NotSaved) + ": " + Path.GetFileName(report.Path);
        if (notice.GetComponent<Image>() is { } plate) plate.Color = report.Saved ? SavedColor : NotSavedColor;
        notice.SetActive(true);
        noticeLeft = NoticeSeconds;
    }

    /// <summary>The folder, name, number and type run together with no separator, as the game has always named them.</summary>
    private string PathFor(int number) =>
        Path.Combine(Engine.DataDirectory, pathToYourFile + fileName + number.ToString(CultureInfo.InvariantCulture) + fileType);
}
