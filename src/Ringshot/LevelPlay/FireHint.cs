using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Progress;

namespace Ringshot.LevelPlay;

/// <summary>
/// The first time level 1 opens, a card says how to fire and points at FIRE; it goes with the first shot
/// and never comes back (the saved progress remembers it).
/// </summary>
public sealed class FireHint : Component
{
    public const int Level = 1;

    public LevelManager? GM;
    public SceneObject? card;
    public Text? text;

    /// <summary>The card's words, naming the player's fire key ("Click FIRE or press A when the ring lines up").</summary>
    public static string Words(string fireKey) => $"Click FIRE or press {fireKey} when the ring lines up";

    private Key? named;

    protected override void Start()
    {
        bool show = Prefs.Get(PrefKeys.Level) == Level && Prefs.Get(PrefKeys.FireHintSeen) == 0;
        card?.SetActive(show);
        NameFireKey();
    }

    protected override void Update()
    {
        if (card is not { ActiveSelf: true }) return;
        if (GM is not { ShotsFired: > 0 })
        {
            NameFireKey();
            return;
        }
        card.SetActive(false);
        Prefs.Set(PrefKeys.FireHintSeen, 1);
    }

    // The player may choose another fire key on the pause menu's settings while the card shows.
    private void NameFireKey()
    {
        var key = Engine.Settings.FireKey;
        if (key == named) return;
        named = key;
        text?.Value = Words(key.ToString());
    }
}
