using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The marker of a raid-up-to-50 scene: a run here counts for that raid's leaderboard, however it was entered.</summary>
public sealed class InitGame50 : Component
{
    protected override void Start() => LeaderBoard.endlessGame1 = true;
}
