using Ringshot.Platform.Audio;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;
using Ringshot.Worlds;

namespace Ringshot.Sounds;

/// <summary>
/// Plays the game's sound effects: each is made the first time it is wanted and kept, and it sounds only
/// while the player has the sound on (the saved "sound" key is 1), as the ring-pass chime does.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip>[] Clips = Enum.GetValues<GameSound>().Select(s => new Lazy<AudioClip>(() => SoundRecipes.Make(s))).ToArray();

    public static AudioClip Clip(GameSound sound) => Clips[(int)sound].Value;

    /// <summary>Makes every effect and every world's bed now, so that none is made in the middle of a frame; for a spare thread at start-up.</summary>
    public static void Prepare()
    {
        foreach (var clip in Clips) _ = clip.Value;
        foreach (var world in WorldCatalogue.All) _ = world.Ambience.Value;
    }

    /// <summary>Whether the player has the sound on.</summary>
    public static bool On(Engine engine) => engine.Prefs.Get(PrefKeys.Sound) == 1;

    public static void Play(Engine? engine, GameSound sound)
    {
        if (engine is null || !On(engine)) return;
        engine.PlaySound(Clip(sound), 1f);
    }
}
