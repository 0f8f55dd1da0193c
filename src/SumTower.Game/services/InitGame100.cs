using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The marker of a raid-up-to-100 scene: a run here counts for that raid's leaderboard, however it was entered.</summary>
public sealed class InitGame100 : Component
{
    protected override void Start() => LeaderBoard.endlessGame2 = true;
}
