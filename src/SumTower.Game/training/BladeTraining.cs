using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The battle's blade, counting the tower's plates into the training's sum instead of the battle's.</summary>
public sealed class BladeTraining : Blade
{
    /// <summary>The training field's sum logic (a scene reference).</summary>
    public new TrainingLogic? mathLogic;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (mathLogic is null)
        {
            return;
        }

        if (other.CompareTag("TowerFire"))
        {
            Plate(mathLogic.numberTower1, mathLogic.TowerFire);
        }

        if (other.CompareTag("TowerFire2"))
        {
            Plate(mathLogic.numberTower2, mathLogic.TowerFire2);
        }

        if (other.CompareTag("TowerFire3"))
        {
            Plate(mathLogic.numberTower3, mathLogic.TowerFire3);
        }

        if (other.CompareTag("TowerFire4"))
        {
            Plate(mathLogic.numberTower4, mathLogic.TowerFire4);
        }
    }

    private void Plate(int number, GameObject? plate)
    {
        mathLogic!.numberMath += number;
        TouchMark.Paint(plate, true);
        mathLogic.feedback?.PlateTouched(number, plate);
    }
}
