using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Shows the coin-magnet gadget on the hero while it is on: a glow round the hero and a magnet bobbing overhead.</summary>
public sealed class MagnetAura : Component
{
    public GameObject? aura;
    public Transform? magnet;

    /// <summary>Height the magnet bobs about, over the hero's sword hand, clear of the tower's plates.</summary>
    public float bobHeight = 0.8f;

    private float t;

    protected override void Update()
    {
        bool on = Player.magnetGold;
        aura?.SetActive(on);
        if (magnet is null)
        {
            return;
        }

        magnet.gameObject.SetActive(on);
        if (on)
        {
            t += Time.deltaTime;
            var p = magnet.localPosition;
            magnet.localPosition = new Vector3(p.X, bobHeight + (0.08f * MathF.Sin(t * 3f)), p.Z);
            magnet.localRotation = 10f * MathF.Sin(t * 1.7f);
        }
    }
}
