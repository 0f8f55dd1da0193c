using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// The view into the world. The camera sits at its transform's position (typically z = −10) and looks along +z
/// towards the play field at z = 0, so a point's depth is its z minus the camera's z. Screen coordinates are pixels of
/// the scene's laid-out screen, origin bottom-left, y up. The camera's rotation about the view axis turns the view
/// (a shake); its scale is ignored.
/// </summary>
public sealed class Camera : Component
{
    private float? aspectOverride;
    private VisualsState? registry;

    /// <summary>Orthographic (2D, the default) or perspective.</summary>
    public bool orthographic = true;

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float orthographicSize = 5f;

    /// <summary>Vertical field of view in degrees, when perspective.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;

    public float farClipPlane = 1000f;

    public Color backgroundColor = Color.Rgb(49, 77, 121);

    /// <summary>Cameras draw in increasing depth; the lowest one clears the screen with its background.</summary>
    public float depth;

    /// <summary>Width over height; follows the laid-out screen unless set. <see cref="ResetAspect"/> follows it again.</summary>
    public float aspect
    {
        get => aspectOverride ?? ScreenAspect();
        set => aspectOverride = value > 0f && float.IsFinite(value) ? value : null;
    }

    public void ResetAspect() => aspectOverride = null;

    public int pixelWidth => Math.Max(1, Run.Screen.width);

    public int pixelHeight => Math.Max(1, Run.Screen.height);

    private ProgramRun Run => VisualsState.RunOf(this);

    private float ScreenAspect()
    {
        var s = Run.Screen;
        return s.height <= 0 ? 1f : (float)s.width / s.height;
    }

    /// <summary>
    /// The first active camera tagged "MainCamera" in creation order, else the first active camera, else null.
    /// </summary>
    public static Camera? main
    {
        get
        {
            var state = VisualsState.Find(ProgramRun.Current);
            if (state is null)
            {
                return null;
            }

            Camera? firstActive = null;
            var list = state.cameras;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!c.isActiveAndEnabled)
                {
                    continue;
                }

                if (c.gameObject.CompareTag("MainCamera"))
                {
                    return c;
                }

                firstActive ??= c;
            }

            return firstActive;
        }
    }

    /// <summary>Active cameras of the current run in drawing order (increasing depth, then creation order).</summary>
    public static void GetAllCameras(List<Camera> results)
    {
        results.Clear();
        var state = VisualsState.Find(ProgramRun.Current);
        if (state is null)
        {
            return;
        }

        foreach (var c in state.cameras)
        {
            if (!c.isActiveAndEnabled)
            {
                continue;
            }

            // insertion keeps equal depths in creation order
            int at = results.Count;
            while (at > 0 && results[at - 1].depth > c.depth)
            {
                at--;
            }

            results.Insert(at, c);
        }
    }

    protected internal override void Awake()
    {
        registry = VisualsState.For(Run);
        registry.cameras.Add(this);
    }

    protected internal override void OnDestroy() => registry?.cameras.Remove(this);

    /// <summary>Half height of the view in world units at a distance in front of the camera.</summary>
    public float HalfHeightAt(float distance)
    {
        if (orthographic)
        {
            return orthographicSize;
        }

        float fov = Math.Clamp(fieldOfView, 0.01f, 179f) * Mathf.Deg2Rad;
        return MathF.Max(distance, 1e-6f) * MathF.Tan(fov * 0.5f);
    }

    /// <summary>Screen pixels per world unit at a world depth (z); constant when orthographic.</summary>
    public float PixelsPerUnitAt(float worldZ)
    {
        float half = HalfHeightAt(worldZ - transform.position.Z);
        return half <= 0f ? 0f : pixelHeight / (2f * half);
    }

    /// <summary>
    /// The world point under a screen pixel, <paramref name="screen"/>.Z world units in front of the camera (the result's
    /// z is the camera's z plus that distance). Orthographic views ignore the distance for x and y.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float nx = (screen.X / pixelWidth * 2f) - 1f;
        float ny = (screen.Y / pixelHeight * 2f) - 1f;
        return ViewToWorld(nx, ny, screen.Z);
    }

    /// <summary>The screen pixel of a world point; its Z is the point's distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        WorldToView(world, out float nx, out float ny, out float d);
        return new Vector3((nx + 1f) * 0.5f * pixelWidth, (ny + 1f) * 0.5f * pixelHeight, d);
    }

    /// <summary>The world point at a viewport position (0..1 across the view, bottom-left origin), Z in front.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ViewToWorld((viewport.X * 2f) - 1f, (viewport.Y * 2f) - 1f, viewport.Z);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        WorldToView(world, out float nx, out float ny, out float d);
        return new Vector3((nx + 1f) * 0.5f, (ny + 1f) * 0.5f, d);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / pixelWidth, screen.Y / pixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z);

    /// <summary>The world-space rectangle the camera sees at a world depth (z): min corner and size.</summary>
    public void GetViewRect(float worldZ, out Vector2 min, out Vector2 size)
    {
        var pos = transform.position;
        float hh = HalfHeightAt(worldZ - pos.Z);
        float hw = hh * aspect;
        min = new Vector2(pos.X - hw, pos.Y - hh);
        size = new Vector2(hw * 2f, hh * 2f);
    }

    private Vector3 ViewToWorld(float nx, float ny, float distance)
    {
        var pos = transform.position;
        float hh = HalfHeightAt(distance);
        float hw = hh * aspect;
        var offset = Turn(new Vector2(nx * hw, ny * hh), transform.rotation);
        return new Vector3(pos.X + offset.X, pos.Y + offset.Y, pos.Z + distance);
    }

    private void WorldToView(Vector3 world, out float nx, out float ny, out float distance)
    {
        var pos = transform.position;
        distance = world.Z - pos.Z;
        float hh = HalfHeightAt(distance);
        float hw = hh * aspect;
        var local = Turn(new Vector2(world.X - pos.X, world.Y - pos.Y), -transform.rotation);
        nx = hw == 0f ? 0f : local.X / hw;
        ny = hh == 0f ? 0f : local.Y / hh;
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        float r = degrees * Mathf.Deg2Rad;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }
}
