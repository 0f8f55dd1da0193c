using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Shows a ring over a target while its sprite is tinted red, so a touched target reads as touched for players who
/// do not tell red from white.
/// </summary>
public sealed class MarkIndicator : Component
{
    public SpriteRenderer? watched;
    public GameObject? mark;

    protected override void LateUpdate()
    {
        if (watched is null || mark is null)
        {
            return;
        }

        var c = watched.color;
        bool red = c.r > 0.8f && c.g < 0.5f && c.b < 0.5f;
        if (mark.activeSelf != red)
        {
            mark.SetActive(red);
        }
    }
}
