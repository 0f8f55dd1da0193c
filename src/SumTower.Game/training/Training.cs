using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The training's first panel gives way, after a few seconds of reading, to the exercise and its guides.</summary>
public sealed class Training : Component
{
    /// <summary>Seconds the first panel stays up.</summary>
    public const float FirstPanelSeconds = 4f;

    public GameObject? start;
    public GameObject? mid;
    public GameObject? mid2;

    protected override void Start() => Invoke(nameof(Mid), FirstPanelSeconds);

    public void Mid()
    {
        start?.SetActive(false);
        mid?.SetActive(true);
        mid2?.SetActive(true);
    }
}
