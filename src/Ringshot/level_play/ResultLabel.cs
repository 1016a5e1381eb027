using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.LevelPlay;

/// <summary>
/// How long the result message shows: a message written for a shot that cost a heart stays a few seconds and
/// fades out, and a continue clears it at once; any other message (the win's) stands. The texts and colours
/// are the projectiles'; only the message's opacity is this component's.
/// </summary>
public sealed class ResultLabel : Component
{
    public const float HoldSeconds = 2.5f;
    public const float FadeSeconds = 0.5f;

    public LevelManager? GM;
    public Text? label;

    private int missesSeen, continuesSeen;
    private string? fading;
    private float shownFor;

    protected override void Update()
    {
        if (GM is not { } gm || label is null) return;
        if (gm.Misses > missesSeen)
        {
            missesSeen = gm.Misses;
            fading = label.Value;
            shownFor = 0f;
            Show(1f);
        }
        if (gm.Continues > continuesSeen)
        {
            continuesSeen = gm.Continues;
            fading = null;
            Show(0f);
        }
        if (fading is null) return;
        if (label.Value != fading)
        {
            // A new message that no heart paid for: the win's, which stays.
            fading = null;
            Show(1f);
            return;
        }
        shownFor += DeltaTime;
        Show(Math.Clamp((HoldSeconds + FadeSeconds - shownFor) / FadeSeconds, 0f, 1f));
    }

    private void Show(float opacity)
    {
        if (label is not null && label.Color.A != opacity) label.Color = label.Color with { A = opacity };
    }
}
