namespace SumTower.Game;

/// <summary>
/// The one rule behind every unlock counter: a counter of n means items 1 to n are open, and winning item n (the
/// newest open one) opens item n + 1. Levels of the four groups and the level groups themselves all work this way.
/// </summary>
internal static class Unlocks
{
    /// <summary>The counter as saved (1 when nothing was saved yet).</summary>
    public static int Load(string key) => ProgressKeys.GetInt(key);

    /// <summary>
    /// Opens item <paramref name="itemNum"/> + 1 when <paramref name="itemNum"/> is the newest open item, writing the
    /// counter to its key. Returns whether it advanced.
    /// </summary>
    public static bool Advance(ref int counter, string key, int itemNum)
    {
        // the saved value is the truth: a counter still at its program-start 1 (its display has not run in this
        // program run) must never write a lower count over progress the player already has
        counter = Load(key);
        if (itemNum != counter)
        {
            return false;
        }

        counter = Saturating.Add(itemNum, 1);
        ProgressKeys.SetInt(key, counter);
        return true;
    }
}
