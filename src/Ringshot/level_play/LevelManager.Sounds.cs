using Ringshot.Sounds;

namespace Ringshot.LevelPlay;

/// <summary>The sounds of play: the projectiles and the level's own steps cue them here.</summary>
public abstract partial class LevelManager
{
    /// <summary>Plays one of the game's sound effects, if the player has the sound on.</summary>
    internal void Cue(GameSound sound) => GameSounds.Play(Scene.Engine, sound);
}
