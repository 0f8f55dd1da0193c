using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The paid raid entries: each variant costs gold, marks the run as that variant (so its score reaches the right
/// leaderboard) and loads the raid scene drawn for this visit of the menu.
/// </summary>
public partial class LeaderBoard
{
    public const int Game50Price = 500;
    public const int Game100Price = 1000;

    /// <summary>Build indexes of the raid up to 50 (the first four) and of the raid up to 100 (the next four).</summary>
    public const int FirstRaid50Index = 94;
    public const int FirstRaid100Index = 98;
    public const int RaidVariants = 4;

    /// <summary>Build index of the scene the next paid entry into the raid up to 50 loads; drawn at start.</summary>
    public int levelGenerator1;

    /// <summary>The same for the raid up to 100.</summary>
    public int levelGenerator2;

    /// <summary>The popup shown when the balance cannot pay an entry.</summary>
    public GameObject? noMany;

    /// <summary>
    /// Picks this visit's scene of each raid variant, so repeated entries go to the same one; the menu's start does it
    /// before the sign-in.
    /// </summary>
    public void DrawRaidScenes()
    {
        levelGenerator1 = GameRandom.Range(FirstRaid50Index, FirstRaid50Index + RaidVariants);
        levelGenerator2 = GameRandom.Range(FirstRaid100Index, FirstRaid100Index + RaidVariants);
    }

    /// <summary>The raid up to 50, for 500 gold.</summary>
    public void SetGame50()
    {
        if (Pay(Game50Price))
        {
            endlessGame1 = true;
            Scenes.LoadScene(levelGenerator1);
        }
    }

    /// <summary>The raid up to 100, for 1000 gold.</summary>
    public void SetGame100()
    {
        if (Pay(Game100Price))
        {
            endlessGame2 = true;
            Scenes.LoadScene(levelGenerator2);
        }
    }

    /// <summary>Takes the price from the balance, or shows the not-enough-gold popup and takes nothing.</summary>
    private bool Pay(int price)
    {
        if (GameController.Gold < price)
        {
            noMany?.SetActive(true);
            noMany?.GetComponent<Popup>()?.Open();
            return false;
        }

        GameController.ChangeGold(-price);
        return true;
    }
}
