using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The tower-skin selection: stores the chosen skin under "Tower" and keeps its shine on.</summary>
public sealed class SetTower : SkinHighlight
{
    public SetTower()
    {
        key = ProgressKeys.Tower;
        shines = new GameObject?[ProgressKeys.TowerSkinCount + 1];
    }

    /// <summary>The highlights: <c>RadialShine</c> belongs to skin 0, <c>RadialShine1</c> … to skins 1 ….</summary>
    public GameObject?[] RadialShine => shines;

    public void SetTowers(int index) => Select(index);
}
