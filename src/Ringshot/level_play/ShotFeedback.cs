using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;

namespace Ringshot.LevelPlay;

/// <summary>
/// Short cues on the play screen beyond the result labels: a ring pass flashes the screen green and pops its
/// mark; a shot that costs a heart flashes it red and shakes the hearts. The marks show the level's rings,
/// hollow while still to pass and filled once passed. A player who asked for fewer flashes gets neither
/// the flashes nor the shake.
/// </summary>
public sealed class ShotFeedback : Component
{
    public const float FlashSeconds = 0.45f;
    public const float ShakeSeconds = 0.4f;
    private const float FlashPeak = 0.35f;
    private const float ShakeReach = 14f;
    private const float PopSeconds = 0.35f;
    private static readonly Rgba PassColor = new(0.3f, 1f, 0.45f);
    private static readonly Rgba MissColor = new(1f, 0.15f, 0.1f);
    private static readonly Rgba ToPass = new(1f, 0.84f, 0.2f, 0.18f);

    public LevelManager? GM;
    public Image? flash;
    public SceneObject? shaken;
    public Image[] marks = [];

    private int passesSeen, missesSeen, ringsSeen;
    private float flashLeft, shakeLeft, popLeft;
    private int popped = -1;
    private Rgba flashColor;
    private Vector2 restPosition;

    /// <summary>Seconds left of the flash now showing; 0 when none.</summary>
    public float FlashLeft => flashLeft;

    /// <summary>Seconds left of the shake of the hearts; 0 when still.</summary>
    public float ShakeLeft => shakeLeft;

    protected override void Start()
    {
        if (shaken?.GetComponent<RectTransform>() is { } rect) restPosition = rect.Position;
        flash?.Owner.SetActive(false);
    }

    protected override void Update()
    {
        if (GM is not { } gm) return;
        if (gm.RingPasses > passesSeen)
        {
            passesSeen = gm.RingPasses;
            if (!Engine.Settings.ReduceFlashes) Flash(PassColor);
            popped = LowestBit(gm.RingsPassed & ~ringsSeen);
            ringsSeen = gm.RingsPassed;
            popLeft = PopSeconds;
        }
        if (gm.Misses > missesSeen)
        {
            missesSeen = gm.Misses;
            if (!Engine.Settings.ReduceFlashes)
            {
                Flash(MissColor);
                shakeLeft = ShakeSeconds;
            }
        }
        StepFlash();
        StepShake();
        ShowMarks(gm);
    }

    private void Flash(Rgba color)
    {
        flashColor = color;
        flashLeft = FlashSeconds;
    }

    private void StepFlash()
    {
        if (flash is null) return;
        flashLeft = MathF.Max(0f, flashLeft - DeltaTime);
        bool showing = flashLeft > 0f;
        if (flash.Owner.ActiveSelf != showing) flash.Owner.SetActive(showing);
        if (showing) flash.Color = flashColor with { A = FlashPeak * flashLeft / FlashSeconds };
    }

    private void StepShake()
    {
        if (shaken?.GetComponent<RectTransform>() is not { } rect) return;
        shakeLeft = MathF.Max(0f, shakeLeft - DeltaTime);
        float reach = ShakeReach * shakeLeft / ShakeSeconds;
        // Three quick swings that die away.
        rect.Position = restPosition + new Vector2(reach * MathF.Sin(shakeLeft * 48f), 0);
    }

    private void ShowMarks(LevelManager gm)
    {
        int rings = Math.Clamp(Prefs.Get(PrefKeys.CircleNumber), 0, marks.Length);
        popLeft = MathF.Max(0f, popLeft - DeltaTime);
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = marks[i];
            bool shown = i < rings;
            if (mark.Owner.ActiveSelf != shown) mark.Owner.SetActive(shown);
            if (!shown) continue;
            bool passed = (gm.RingsPassed & (1 << i)) != 0;
            mark.Color = passed ? PassColor : ToPass;
            float pop = i == popped ? 1f + 0.6f * popLeft / PopSeconds : 1f;
            mark.Owner.LocalScale = new Vector3(pop);
        }
    }

    private static int LowestBit(int bits) => bits == 0 ? -1 : System.Numerics.BitOperations.TrailingZeroCount(bits);
}
