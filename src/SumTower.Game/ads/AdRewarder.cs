using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What the two ad components share: the scene references a reward works on, and the rewards themselves by ad type.
/// A missing reference stops the reward at that step with an error in the log; the game carries on.
/// </summary>
public abstract class AdRewarder : Component
{
    public const int Resurrection = 0;
    public const int Restart = 1;
    public const int DoubleGold = 2;
    public const int Gold100 = 3;
    public const int Gold500 = 4;
    public const int Gold1000 = 5;
    public const int Gold1500 = 6;
    public const int Gold2000 = 7;
    public const int FreeRaid50 = 8;
    public const int FreeRaid100 = 9;

    /// <summary>The build indexes of the two raids' scenes: 94–97 up to 50, 98–101 up to 100.</summary>
    public const int Raid50First = 94;
    public const int Raid100First = 98;
    public const int RaidVariants = 4;

    /// <summary>The lives a resurrection gives back, whatever the upgrades.</summary>
    public const int ResurrectionLives = 3;

    /// <summary>The lose popup (carries a <see cref="Popup"/>).</summary>
    public GameObject? lose;

    /// <summary>Where a resurrected hero stands.</summary>
    public Transform? playerPos;

    /// <summary>The hero, found by tag "Player" at start.</summary>
    public GameObject? player;

    public GameObject? blade;

    /// <summary>The tower, found by tag "Tower" at start when the scene has one.</summary>
    public Tower? tower;

    /// <summary>Played on resurrection.</summary>
    public AudioSource? explossion;

    protected void FindSceneObjects()
    {
        player = GameObject.FindWithTag("Player");
        if (RewAd.rewAdTower)
        {
            tower = GameObject.FindWithTag("Tower")?.GetComponent<Tower>();
        }
    }

    /// <summary>The fixed gold of types 3 to 7, or 0 for any other type.</summary>
    public static int GoldOf(int type) => type switch
    {
        Gold100 => 100,
        Gold500 => 500,
        Gold1000 => 1000,
        Gold1500 => 1500,
        Gold2000 => 2000,
        _ => 0,
    };

    /// <summary>
    /// Grants the reward of ad <paramref name="type"/>; types outside 0 to 9 grant nothing. Only the primary service
    /// marks a free raid entry for its leaderboard (a raid scene's marker does it for the fallback).
    /// </summary>
    protected void Grant(int type, bool primary)
    {
        switch (type)
        {
            case Resurrection:
                Resurrect();
                break;
            case Restart:
                Scenes.LoadScene(Scenes.GetActiveScene()?.name ?? string.Empty);
                break;
            case DoubleGold:
                GameController.ChangeGold(GameController.rewardGold);
                Scenes.LoadScene(Scenes.GetActiveScene()?.name ?? string.Empty);
                break;
            case Gold100:
                GameController.ChangeGold(GoldOf(type));
                break;
            case Gold500 or Gold1000 or Gold1500 or Gold2000:
                GameController.ChangeGold(GoldOf(type));
                Scenes.LoadScene(0);
                break;
            case FreeRaid50:
                if (primary)
                {
                    LeaderBoard.endlessGame1 = true;
                }

                Scenes.LoadScene(Raid50First + GameRandom.Range(0, RaidVariants));
                break;
            case FreeRaid100:
                if (primary)
                {
                    LeaderBoard.endlessGame2 = true;
                }

                Scenes.LoadScene(Raid100First + GameRandom.Range(0, RaidVariants));
                break;
        }
    }

    private void Resurrect()
    {
        var popup = lose?.GetComponent<Popup>();
        if (popup is null)
        {
            Debug.LogError($"{GetType().Name} on '{name}' has no lose popup to close.");
            return;
        }

        popup.Close();
        Player.oneDie = true;
        if (player is null || playerPos is null)
        {
            Debug.LogError($"{GetType().Name} on '{name}' has no hero or no place to put it back.");
            return;
        }

        var at = playerPos.position;
        player.transform.position = new Vector3(at.X, at.Y, 0f);
        var shield = player.GetComponent<Player>()?.invulnerable?.GetComponent<SpriteRenderer>();
        if (shield is not null)
        {
            shield.enabled = true;
        }

        GameController.countGold = 0;
        Player.health = ResurrectionLives;
        if (blade is null)
        {
            Debug.LogError($"{GetType().Name} on '{name}' has no blade to give back.");
            return;
        }

        blade.SetActive(true);
        tower?.AdAllEnemyDie();
        explossion?.Play();
    }
}
