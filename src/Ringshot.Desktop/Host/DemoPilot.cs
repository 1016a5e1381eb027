using System.Numerics;
using Ringshot.Autoplay;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Host;

/// <summary>
/// The attract mode's player. Each frame it turns what the devices said into the input the game gets:
/// on the main menu a tap on PLAY, in a level the autoplayer's fire key or taps, on the end panel (after
/// a pause to show the result and the gold count-up) a tap on NEXT, on level select (where NEXT leads
/// after the last level) the way back to the first world and a tap on level 1, so that the demo plays on,
/// and a tap on a full-screen ad's close button once it may be closed. A tap is a touch that begins in one frame and ends in the next, as a
/// mouse click is. It only makes input. The first real key press or click hands the game back to the
/// player for good, and that frame's real input goes through.
/// </summary>
public sealed class DemoPilot(double endPanelSeconds = DemoPilot.EndPanelSeconds)
{
    public const double EndPanelSeconds = 1.5;
    public const double MenuSeconds = 1.0;
    public const string PlayButton = "btn_play";
    public const string NextLevelButton = "btn_next_level";
    public const string FirstLevelButton = "btn_level_1";
    public const string PageBackCaption = "BACK";

    /// <summary>The demo's own finger: the mouse is touch 0 and real fingers count up from 1.</summary>
    public const int TouchId = -1;

    private enum Situation { Waiting, Menu, Playing, Over, Ad, LevelSelect }

    private AutoPlayer player = new();
    private Scene? scene;
    private Situation situation;
    private double waited;
    private Vector2? lifting;

    /// <summary>False once a real key or click has taken over.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>The input to step the engine with this frame, which is <paramref name="frameTime"/> long.</summary>
    public InputSnapshot Next(Engine engine, InputSnapshot real, float frameTime)
    {
        if (!Active) return real;
        if (real.AnyActivity)
        {
            Active = false;
            return HandBack(real);
        }
        if (lifting is Vector2 at)
        {
            lifting = null;
            return Finger(at, TouchPhase.Ended, real);
        }
        if (!ReferenceEquals(scene, engine.ActiveScene))
        {
            scene = engine.ActiveScene;
            player = new AutoPlayer();
        }
        return Decide(engine, real, frameTime);
    }

    private InputSnapshot Decide(Engine engine, InputSnapshot real, float frameTime)
    {
        if (engine.Ads.IsFullScreenShowing)
        {
            Enter(Situation.Ad, frameTime);
            return engine.Ads.CurrentFullScreen is { CloseAvailable: true } ad ? Tap(AdCloseCentre(ad.CloseButton, engine.ScreenSize), real) : Idle(real);
        }
        if (scene is null)
        {
            Enter(Situation.Waiting, frameTime);
            return Idle(real);
        }
        if (Shown(scene, PlayButton) is { } play)
        {
            Enter(Situation.Menu, frameTime);
            return waited >= MenuSeconds ? Tap(Centre(engine, play), real) : Idle(real);
        }
        if (scene.Name == GameScenes.LevelMenu)
        {
            Enter(Situation.LevelSelect, frameTime);
            var target = Shown(scene, FirstLevelButton) ?? PageBack(scene);
            return waited >= MenuSeconds && target is not null ? Tap(Centre(engine, target), real) : Idle(real);
        }
        var input = player.Decide(scene, frameTime);
        if (input.LevelOver)
        {
            Enter(Situation.Over, frameTime);
            return waited >= endPanelSeconds && Shown(scene, NextLevelButton) is { } next ? Tap(Centre(engine, next), real) : Idle(real);
        }
        Enter(Situation.Playing, frameTime);
        if (input.Tap is { } button) return Tap(Centre(engine, button), real);
        return input.Fire ? Fire(real, engine.Settings.FireKey) : Idle(real);
    }

    // Counts how long the same situation has lasted; a new one, or a tap, starts the count again.
    private void Enter(Situation now, float frameTime)
    {
        if (now != situation) waited = 0;
        else waited += frameTime;
        situation = now;
    }

    // The shown paging button that leads towards the first world.
    private static SceneObject? PageBack(Scene scene) =>
        scene.ComponentsOf<Button>().Select(button => button.Owner).FirstOrDefault(owner => owner.ActiveInHierarchy
            && owner.Name.StartsWith("btn_lvl_", StringComparison.Ordinal) && owner.GetComponentInChildren<Ringshot.Platform.Ui.Text>()?.Value == PageBackCaption);

    private static SceneObject? Shown(Scene scene, string name) => scene.Find(name) is { ActiveInHierarchy: true } found ? found : null;

    private static Vector2 Centre(Engine engine, SceneObject widget) => engine.Ui.RectOf(widget).Center * engine.Ui.Scale;

    // Full-screen ads are laid out on the 1920x1080 reference screen stretched over the whole window.
    private static Vector2 AdCloseCentre(AdRect close, Vector2 screen) =>
        new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2) * screen / new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);

    private InputSnapshot Tap(Vector2 at, InputSnapshot real)
    {
        lifting = at;
        waited = 0;
        return Finger(at, TouchPhase.Began, real);
    }

    private static InputSnapshot Finger(Vector2 at, TouchPhase phase, InputSnapshot real) =>
        new() { Touches = [new Touch(TouchId, at, phase)], Pointer = real.Pointer };

    // The demo fires with the player's own fire key, which the settings may have moved off A.
    private static InputSnapshot Fire(InputSnapshot real, Key fireKey) => new() { Pressed = [fireKey], Held = [fireKey], Pointer = real.Pointer };

    private static InputSnapshot Idle(InputSnapshot real) => new() { Pointer = real.Pointer };

    // A tap still under way is called off, so no button is left half pressed.
    private InputSnapshot HandBack(InputSnapshot real)
    {
        if (lifting is not Vector2 at) return real;
        lifting = null;
        return new InputSnapshot
        {
            Pressed = real.Pressed,
            Held = real.Held,
            Touches = [new Touch(TouchId, at, TouchPhase.Canceled), .. real.Touches],
            Pointer = real.Pointer,
        };
    }
}
