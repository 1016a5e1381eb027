using Ringshot.Sounds;

namespace Ringshot.LevelPlay;

/// <summary>The shots fired in this attempt, and the sounds of play, which the projectiles and the level's own steps cue here.</summary>
public abstract partial class LevelManager
{
    /// <summary>Shots fired since the level started.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>A shot leaves the cannon: it is counted and booms.</summary>
    internal void Fired()
    {
        ShotsFired++;
        Cue(GameSound.Boom);
    }

    /// <summary>Plays one of the game's sound effects, if the player has the sound on.</summary>
    internal void Cue(GameSound sound) => GameSounds.Play(Scene.Engine, sound);
}
