using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Shows one more crack on the pinata for each hit it has taken.</summary>
public sealed class PinataCracks : Component
{
    public PinatoBall? pinata;

    /// <summary>The overlay, and its picture after one hit and after two.</summary>
    public SpriteRenderer? overlay;
    public string oneHit = ArtKeys.RaidPinataCrack1;
    public string twoHits = ArtKeys.RaidPinataCrack2;

    protected override void Update()
    {
        if (pinata is null || overlay is null)
        {
            return;
        }

        int hits = PinatoBall.StartHealth - pinata.health;
        overlay.enabled = hits > 0;
        overlay.sprite = hits >= 2 ? twoHits : oneHit;
    }
}
