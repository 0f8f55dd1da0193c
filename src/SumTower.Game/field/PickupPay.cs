using SumTower.Engine;

namespace SumTower.Game;

/// <summary>What every coin does when collected: the chime, the gold into the balance and into the run's count.</summary>
public static class PickupPay
{
    /// <summary>The scene's shared sound source (tag "Sound"), or the fallback when the scene has none.</summary>
    public static AudioSource? SharedSound(AudioSource? fallback) =>
        GameObject.FindWithTag("Sound")?.GetComponent<AudioSource>() ?? fallback;

    /// <summary>Plays the sound, pays <paramref name="amount"/> and deactivates <paramref name="collected"/>.</summary>
    public static void Collect(AudioSource? sound, int amount, GameObject? collected)
    {
        sound?.Play();
        GameController.ChangeGold(amount);
        GameController.countGold = Saturating.Add(GameController.countGold, amount);
        collected?.SetActive(false);
    }
}
