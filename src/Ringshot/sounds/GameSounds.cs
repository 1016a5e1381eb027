using Ringshot.Platform.Audio;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;

namespace Ringshot.Sounds;

/// <summary>
/// Plays the game's sound effects: each is made the first time it is wanted and kept, and it sounds only
/// while the player has the sound on (the saved "sound" key is 1), as the ring-pass chime does.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip>[] Clips = Enum.GetValues<GameSound>().Select(s => new Lazy<AudioClip>(() => SoundRecipes.Make(s))).ToArray();

    public static AudioClip Clip(GameSound sound) => Clips[(int)sound].Value;

    /// <summary>Whether the player has the sound on.</summary>
    public static bool On(Engine engine) => engine.Prefs.Get(PrefKeys.Sound) == 1;

    public static void Play(Engine? engine, GameSound sound)
    {
        if (engine is null || !On(engine)) return;
        engine.PlaySound(Clip(sound), 1f);
    }
}
