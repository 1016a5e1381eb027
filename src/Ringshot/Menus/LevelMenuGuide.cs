using System.Globalization;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Progress;
using Ringshot.Replays;
using Ringshot.Engine.Storage;

namespace Ringshot.Menus;

/// <summary>
/// What level select tells the player beyond its buttons: a lock on every locked level, which on a click says
/// which level to win first; how many levels of each world are won; and, once the player has moved on since
/// the page was last chosen, the page of the level to play next. It runs after <see cref="GM_levelmenu"/> has
/// set the buttons up.
/// </summary>
public sealed class LevelMenuGuide : Component
{
    public const float NoticeSeconds = 2.5f;
    public const string Watch = "WATCH";


    public GM_levelmenu? menu;
    public SceneObject[] locks = [];
    public Text[] wonCounts = [];
    /// <summary>The first and last level of each page's world, in page order.</summary>
    public (int First, int Last)[] pageLevels = [];
    public SceneObject? notice;
    public Text? noticeText;

    /// <summary>The best of the won level last pointed at (hovered or focused).</summary>
    public Text? bestLine;

    /// <summary>Plays that level's best replay in the window; shown while it has one.</summary>
    public SceneObject? watch;

    private float noticeLeft;
    private int shownBest;

    protected override void Start()
    {
        if (menu is null) return;
        for (int page = 0; page < wonCounts.Length && page < pageLevels.Length; page++)
        {
            var (first, last) = pageLevels[page];
            int won = 0;
            for (int level = first; level <= last; level++)
                if (Prefs.Get(PrefKeys.Completed(level)) == 1) won++;
            wonCounts[page].Value = won.ToString(CultureInfo.InvariantCulture) + " of " + (last - first + 1).ToString(CultureInfo.InvariantCulture) + " won, "
                + WorldStars.Line(Prefs, first, last);
        }
        ShowStars(menu);
        TurnToTheNextLevel(menu);
        notice?.SetActive(false);
        ShowLocks(menu);
    }

    protected override void Update()
    {
        if (menu is null) return;
        ShowLocks(menu);
        ShowBestOfPointed(menu);
        if (noticeLeft <= 0f) return;
        noticeLeft -= DeltaTime;
        if (noticeLeft <= 0f) notice?.SetActive(false);
    }

    private void ShowLocks(GM_levelmenu levels)
    {
        for (int i = 0; i < locks.Length && i < levels.buttons.Length; i++)
        {
            bool locked = !levels.buttons[i].Interactable;
            if (locks[i].ActiveSelf != locked) locks[i].SetActive(locked);
        }
    }

    /// <summary>Each won level's stars under its number: lit up to its record's stars.</summary>
    private void ShowStars(GM_levelmenu levels)
    {
        for (int i = 0; i < levels.buttons.Length; i++)
        {
            int earned = LevelRecords.Read(Prefs, i + 1)?.Stars ?? 0;
            bool won = Prefs.Get(PrefKeys.Completed(i + 1)) == 1;
            var stars = levels.buttons[i].Owner.Children.Select(child => child.GetComponent<Image>()).OfType<Image>().Where(image => image.Shape == ImageShape.Star).ToList();
            for (int s = 0; s < stars.Count; s++)
            {
                stars[s].Owner.SetActive(won);
                stars[s].Color = s < earned ? NamedColors.StarEarned : stars[s].Color;
            }
        }
    }

    /// <summary>The best of the won level under the pointer or the focus stays shown until another is pointed at.</summary>
    private void ShowBestOfPointed(GM_levelmenu levels)
    {
        int pointed = Array.FindIndex(levels.buttons, b => b.Owner.ActiveInHierarchy && (b.Hovered || b.Focused)) + 1;
        if (pointed == 0 || pointed == shownBest || LevelRecords.Read(Prefs, pointed) is not { } best) return;
        shownBest = pointed;
        if (bestLine is not null)
            bestLine.Value = string.Create(CultureInfo.InvariantCulture,
                $"LEVEL {pointed} BEST: {best.Stars} {(best.Stars == 1 ? "STAR" : "STARS")}, {best.Shots} {(best.Shots == 1 ? "SHOT" : "SHOTS")}, {best.SecondsLeft:F1} S LEFT");
        watch?.SetActive(BestReplay(pointed) is not null);
    }

    /// <summary>The best replay of the level in the data folder, or null when there is none.</summary>
    private string? BestReplay(int level) =>
        Prefs.Directory is { } folder && PlainFile.Exists(ReplayShelf.BestOf(folder, level)) ? ReplayShelf.BestOf(folder, level) : null;

    /// <summary>WATCH: the host shows the best replay of the level whose best is shown.</summary>
    public void WatchBest()
    {
        if (BestReplay(shownBest) is { } path) Engine.ReplayToWatch = path;
    }

    /// <summary>The player turned the page: it stays chosen until the next level to play changes.</summary>
    public void PageChosen()
    {
        if (menu is not null) Prefs.Set(PrefKeys.LevelMenuNext, menu.a);
    }

    /// <summary>A click on the lock of level n's button: it says which level opens it.</summary>
    public void LockedLevelClicked(int level)
    {
        if (noticeText is not null) noticeText.Value = "Win level " + (level - 1).ToString(CultureInfo.InvariantCulture) + " first";
        notice?.SetActive(true);
        noticeLeft = NoticeSeconds;
    }

    /// <summary>
    /// The page a player chose stays while the next level to play is the one it was chosen with; once the player
    /// has moved on, level select opens where the next level is.
    /// </summary>
    private void TurnToTheNextLevel(GM_levelmenu levels)
    {
        int next = levels.a;
        if (Prefs.Get(PrefKeys.LevelMenuNext) == next || pageLevels.Length == 0) return;
        // Button a opens level a + 1; past the last world's levels the last page is where the player is.
        int page = Array.FindIndex(pageLevels, range => next + 1 <= range.Last);
        switch (page < 0 ? pageLevels.Length - 1 : page)
        {
            case 0: levels.level_activator_1(); break;
            case 1: levels.level_activator_2(); break;
            default: levels.level_activator_3(); break;
        }
        Prefs.Set(PrefKeys.LevelMenuNext, next);
    }
}
