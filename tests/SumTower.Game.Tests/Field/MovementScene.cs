using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

/// <summary>A run-and-jump hero (named and tagged "Player") on an optional floor, the floor on the layer "Ground".</summary>
public sealed class MovementScene
{
    public const int GroundLayer = 8;
    public const int OtherLayer = 9;
    public const float JumpForce = 6f;

    public GameHost Host = null!;
    public PlayerMovement Movement = null!;
    public Rigidbody2D Body = null!;
    public GameObject Hero = null!;
    public GameObject? Floor;

    /// <summary>
    /// Builds the scene. With a floor the hero stands on a long static strip under gravity; without one it floats
    /// with no gravity, so it never lands.
    /// </summary>
    public static MovementScene Start(bool floor, int floorLayer = GroundLayer, Action? configure = null)
    {
        var scene = new MovementScene();
        scene.Host = GameTestHost.WithBuilder(_ =>
        {
            LayerMask.SetLayerName(GroundLayer, "Ground");
            LayerMask.SetLayerName(OtherLayer, "Scenery");

            if (floor)
            {
                scene.Floor = new GameObject("Floor") { layer = floorLayer };
                scene.Floor.transform.position = new Vector3(500f, -0.5f, 0f);
                scene.Floor.AddComponent<BoxCollider2D>().size = new Vector2(2000f, 1f);
            }

            scene.Hero = new GameObject("Player") { tag = "Player" };
            scene.Hero.transform.position = new Vector3(0f, 0.5f, 0f);
            var probe = scene.Hero.AddComponent<BoxCollider2D>();
            scene.Body = scene.Hero.AddComponent<Rigidbody2D>();
            scene.Body.gravityScale = floor ? 1f : 0f;
            scene.Body.freezeRotation = true;
            scene.Movement = scene.Hero.AddComponent<PlayerMovement>();
            scene.Movement.jumpForce = JumpForce;
            scene.Movement.groundCol = probe;
            scene.Movement.groundLayer = LayerMask.GetMask("Ground");
            configure?.Invoke();
        });

        // let the hero settle onto the floor
        scene.Host.Step(10);
        return scene;
    }

    /// <summary>Holds the space key for one frame.</summary>
    public void SpaceFrame()
    {
        Host.Run.Input.SetKey(KeyCode.Space, true);
        Host.Step();
        Host.Run.Input.SetKey(KeyCode.Space, false);
    }

    /// <summary>Presses the pointer where the hero is, for one frame, and leaves it held.</summary>
    public void PointerDownFrame() => Host.PointerDownAt(Hero.transform.position);
}
