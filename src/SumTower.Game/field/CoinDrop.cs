using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>How a boss or a pinata drops its ten coins: moved onto the plane at its place, then woken.</summary>
public static class CoinDrop
{
    /// <summary>Moves every coin to <paramref name="at"/>, with z 0.</summary>
    public static void Move(Vector3 at, params ReadOnlySpan<GameObject?> coins)
    {
        var place = new Vector3(at.X, at.Y, 0f);
        foreach (var c in coins)
        {
            if (c is not null)
            {
                c.transform.position = place;
            }
        }
    }

    /// <summary>Activates every coin.</summary>
    public static void Show(params ReadOnlySpan<GameObject?> coins)
    {
        foreach (var c in coins)
        {
            c?.SetActive(true);
        }
    }
}
