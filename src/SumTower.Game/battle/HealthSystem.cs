using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Draws the hero's lives as a row of icons and caps the lives at the number of icons.</summary>
public sealed class HealthSystem : Component
{
    /// <summary>How many icons there are, and the most lives the hero may hold.</summary>
    public int numberOfLives = Player.StartLives;

    public List<Image> lives = [];

    /// <summary>Art keys of a full and an empty life.</summary>
    public string? fullLive;
    public string? emptyLive;

    public Player? player;

    protected override void Start() =>
        player ??= GameObject.FindWithTag("Player")?.GetComponent<Player>() ?? FindObjectOfType<Player>();

    protected override void Update()
    {
        if (Player.health > numberOfLives)
        {
            Player.health = numberOfLives;
        }

        for (int i = 0; i < lives.Count; i++)
        {
            var icon = lives[i];
            if (icon is null)
            {
                continue;
            }

            icon.sprite = i < Player.health ? fullLive : emptyLive;
            icon.enabled = i < numberOfLives;
        }
    }
}
