namespace SumTower.Game;

/// <summary>States of the hero's body.</summary>
public enum CharacterState
{
    Idle,
    DeathForward,
}
