using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Plays the blade's slice and pops the badge when its monster gets marked, so every touch is heard as well as seen.</summary>
public sealed class SliceSound : Component
{
    public Enemy? enemy;
    public AudioSource? source;
    public Pop? pop;
    private bool wasMarked;

    protected override void OnEnable() => wasMarked = enemy?.touchBlade ?? false;

    protected override void Update()
    {
        if (enemy is null)
        {
            return;
        }

        bool marked = enemy.touchBlade;
        if (marked && !wasMarked)
        {
            source?.Play();
            pop?.Play();
        }

        wasMarked = marked;
    }
}
