using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Shows a won level's stars on its level-select button: the best rating kept for it, and one star for a level won
/// before ratings were kept (the next one is open). A level not won shows none.
/// </summary>
public sealed class LevelDoneMark : Component
{
    public int group = 1;
    public int levelNum = 1;

    /// <summary>The level's scene name, under which its stars are kept.</summary>
    public string scene = string.Empty;

    public GameObject? star;
    public StarDisplay? stars;

    protected override void Start()
    {
        bool done = levelNum < GroupCompletion.UnlockedIn(group);
        int best = LevelStars.Best(scene);
        bool won = done || best > 0;
        star?.SetActive(won);
        stars?.Show(won ? Math.Max(1, best) : 0);
    }
}
