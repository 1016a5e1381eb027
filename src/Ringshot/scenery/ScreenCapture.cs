using System.Globalization;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;

namespace Ringshot.Scenery;

/// <summary>
/// The developer's screenshot key: Space saves the screen as a numbered PNG under the game's data folder.
/// The running number lives in the saved progress, so later runs carry on where earlier ones stopped. A
/// picture that could not be saved (a full disk) shows a short notice on screen for a few seconds.
/// </summary>
public sealed class ScreenCapture : Component
{
    public const string NotSaved = "Screenshot not saved";
    public const float NoticeSeconds = 3f;

    private readonly string pathToYourFile = "Assets/Screenshots";
    private readonly string fileName = "SS";
    private readonly string fileType = ".png";

    /// <summary>The notice shown when a picture could not be saved (it reads <see cref="NotSaved"/>); hidden otherwise.</summary>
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
        if (Input.GetKeyDown(Key.Space)) TakeScreenshot();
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
            ShowNotice();
            return;
        }
        Engine.Capture.CaptureNextFrame(path, _ => ShowNotice());
        CurrentScreenshot = number == int.MaxValue ? number : number + 1;
    }

    private void ShowNotice()
    {
        notice?.SetActive(true);
        noticeLeft = NoticeSeconds;
    }

    /// <summary>The folder, name, number and type run together with no separator, as the game has always named them.</summary>
    private string PathFor(int number) =>
        Path.Combine(Engine.DataDirectory, pathToYourFile + fileName + number.ToString(CultureInfo.InvariantCulture) + fileType);
}
