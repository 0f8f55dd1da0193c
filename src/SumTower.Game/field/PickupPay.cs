using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What every coin does when collected: the chime, the gold into the balance and into the run's count. Once the lose
/// popup is up the run is settled and its panel shows the totals, so no coin is caught behind it.
/// </summary>
public static class PickupPay
{
    /// <summary>The scene's shared sound source (tag "Sound"), or the fallback when the scene has none.</summary>
    public static AudioSource? SharedSound(AudioSource? fallback) =>
        GameObject.FindWithTag("Sound")?.GetComponent<AudioSource>() ?? fallback;

    /// <summary>The hero (tag "Player") has lost and the lose popup shows: coins stay where they are.</summary>
    public static bool Closed => GameObject.FindWithTag("Player")?.GetComponent<Player>() is { LoseShowing: true };

    /// <summary>
    /// Plays the sound, pays <paramref name="amount"/> and deactivates <paramref name="collected"/>; does nothing
    /// while <see cref="Closed"/>.
    /// </summary>
    public static void Collect(AudioSource? sound, int amount, GameObject? collected)
    {
        if (Closed)
        {
            return;
        }

        sound?.Play();
        GameController.ChangeGold(amount);
        GameController.countGold = Saturating.Add(GameController.countGold, amount);
        collected?.SetActive(false);
    }
}
