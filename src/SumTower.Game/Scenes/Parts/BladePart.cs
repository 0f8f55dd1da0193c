using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>The blade the pointer swipes with: its touch circle, its body and its trail looks.</summary>
public static class BladePart
{
    /// <summary>Reach of the blade's touch, centre to edge.</summary>
    public const float Radius = 0.25f;

    /// <summary>
    /// The blade, wired to the scene's sum logic, wearing the selected trail.
    /// </summary>
    public static BladeHandles Build(EffectHandles effects, MathLogic mathLogic)
    {
        var go = new GameObject("Blade") { tag = "Blade" };
        Trigger(go, Radius).enabled = false;
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        var blade = go.AddComponent<Blade>();
        blade.bladeTrailTemplates.Add(effects.Trail);
        blade.blade = go;
        blade.mathLogic = mathLogic;
        return new BladeHandles(go, blade);
    }
}
