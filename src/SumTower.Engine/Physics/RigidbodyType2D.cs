namespace SumTower.Engine;

public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and velocity; held out of solid colliders.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or <see cref="Rigidbody2D.MovePosition"/>; nothing pushes it.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}
