using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps what the camera shows as wide (or as tall, or a blend) as on the reference resolution, whatever the screen's
/// shape: an orthographic camera changes its size, a perspective one its vertical field of view. Acts once, at start.
/// </summary>
public sealed class CameraConstantWidth : Component
{
    private const float DegToRad = 0.017453292f;
    private const float RadToDeg = 57.29578f;

    /// <summary>The reference resolution (width, height) whose visible width or height is kept.</summary>
    public Vector2 DefaultResolution = new(720f, 1280f);

    /// <summary>0 keeps the reference width, 1 the reference height; values between blend.</summary>
    public float WidthOrHeight;

    public Camera? componentCamera;

    /// <summary>The camera's orthographic size at start.</summary>
    public float initialSize;

    /// <summary>Reference width over height.</summary>
    public float targetAspect;

    /// <summary>The camera's vertical field of view at start, in degrees.</summary>
    public float initialFov;

    /// <summary>The horizontal field of view of the reference shape, in degrees.</summary>
    public float horizontalFov = 120f;

    /// <summary>The vertical field of view (degrees) that gives <paramref name="hFovInDeg"/> across at a width-to-height ratio.</summary>
    public static float CalcVerticalFov(float hFovInDeg, float aspectRatio)
    {
        float hFovInRads = hFovInDeg * DegToRad;
        float vFovInRads = 2f * MathF.Atan(MathF.Tan(hFovInRads / 2f) / aspectRatio);
        return vFovInRads * RadToDeg;
    }

    protected override void Start()
    {
        componentCamera = GetComponent<Camera>();
        if (componentCamera is null)
        {
            Debug.LogError($"CameraConstantWidth on '{name}' has no camera to adapt.");
            return;
        }

        initialSize = componentCamera.orthographicSize;
        targetAspect = DefaultResolution.X / DefaultResolution.Y;
        initialFov = componentCamera.fieldOfView;
        horizontalFov = CalcVerticalFov(initialFov, 1f / targetAspect);

        float aspect = componentCamera.aspect;
        if (componentCamera.orthographic)
        {
            float constantWidthSize = initialSize * (targetAspect / aspect);
            componentCamera.orthographicSize = Mathf.Lerp(constantWidthSize, initialSize, WidthOrHeight);
        }
        else
        {
            float constantWidthFov = CalcVerticalFov(horizontalFov, aspect);
            componentCamera.fieldOfView = Mathf.Lerp(constantWidthFov, initialFov, WidthOrHeight);
        }
    }
}
